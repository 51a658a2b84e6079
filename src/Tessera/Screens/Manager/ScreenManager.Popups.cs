/*
 * Runs popups one at a time on top of the layered screens. m_screenQueue holds the turns, while
 * ShowScreen and Hide do the actual showing and closing through screenQueue. AddPopup places a
 * popup and sets its end callback; OnPopupHidden then drops the finished one and starts the next,
 * and RestoreBackup does the same job for a popup laid over another.
 */
namespace Tessera.Screens.Manager;

// The popup queue: its first entry is the popup being shown; the others wait their turn.
public sealed partial class ScreenManager
{
    public void AddPopup(string name, PopupAction action, bool keepDuplicate)
    {
        var screen = Find(name, "Show failed");
        if (!keepDuplicate) m_screenQueue.Remove(screen);
        switch (action)
        {
            case PopupAction.RIGHT_NEXT:
                // With A and B queued, C goes between them: A, C, B. With fewer than two entries
                // the end of the queue is the same place.
                if (m_screenQueue.Count < 2) m_screenQueue.Add(screen); else m_screenQueue.Insert(1, screen);
                break;
            case PopupAction.FORCE_WITHOUT_CLOSE_PREV_POPUP:
                m_backupScreen = m_currentScreen;
                if (m_backupScreen != null)
                {
                    m_screenQueue.Remove(m_backupScreen);
                    screenQueue.Remove(m_backupScreen);
                }
                m_currentScreen = null;
                // With Current cleared, ShowScreen has nothing to deactivate, so the interrupted
                // popup stays as it is beneath the new one.
                Current = null;
                ShowScreen(screen, false);
                break;
            case PopupAction.NORMAL:
                m_screenQueue.Add(screen);
                break;
            case PopupAction.FORCE:
                ForcePopup(screen);
                break;
        }
        // A count of one means nothing else was waiting, so the popup starts now; otherwise
        // OnPopupHidden starts it when its turn comes.
        if (action != PopupAction.FORCE_WITHOUT_CLOSE_PREV_POPUP && m_screenQueue.Count == 1)
        {
            m_currentScreen = m_screenQueue[0];
            ShowScreen(m_currentScreen, false);
        }
        screen.ConfigureEnd(action == PopupAction.FORCE_WITHOUT_CLOSE_PREV_POPUP ? RestoreBackup : OnPopupHidden);
    }

    // The interrupted popup is queued again right after the new one, which shows once the interrupted one has gone.
    void ForcePopup(BaseScreen screen)
    {
        if (m_screenQueue.Count == 0)
        {
            m_screenQueue.Add(screen);
            return;
        }
        var shown = m_screenQueue[0];
        if (m_screenQueue.Count == 1) m_screenQueue.Add(shown); else m_screenQueue.Insert(1, shown);
        // With A and B queued, forcing C gives A, C, A, B. When A has gone, OnPopupHidden removes
        // only its first entry, leaving C, A, B.
        m_screenQueue.Insert(1, screen);
        Hide();
    }

    void OnPopupHidden()
    {
        // HideAll and Clean set this to null, so a popup that ends after them starts no other.
        if (m_currentScreen == null) return;
        m_currentScreen.RemoveEvents();
        m_screenQueue.Remove(m_currentScreen);
        if (m_screenQueue.Count == 0)
        {
            m_currentScreen = null;
            return;
        }
        m_currentScreen = m_screenQueue[0];
        // Set again because the same screen can be queued twice, and RemoveEvents was called on it
        // when its earlier turn ended.
        m_currentScreen.ConfigureEnd(OnPopupHidden);
        ShowScreen(m_currentScreen, false);
    }

    void RestoreBackup()
    {
        if (m_currentScreen != null)
        {
            m_currentScreen.RemoveEvents();
            m_screenQueue.Remove(m_currentScreen);
        }
        // Made Current directly and put last in screenQueue below, so the loop finds the top
        // already in place and does not activate it again.
        Current = m_currentScreen = m_backupScreen;
        if (m_backupScreen == null) return;
        m_screenQueue.Add(m_backupScreen);
        screenQueue.Add(m_backupScreen);
    }
}
