using Tessera.Engine;
using Tessera.Game;
using Tessera.Screens.Manager;
using Tessera.Services;

namespace Tessera.Screens;

// Pausing: the pause button of the header and the Escape key open the pause popup during
// play; Escape again resumes. Touch on the board is off while the popup is up. S opens and
// closes the settings menu.
public sealed partial class GUIHeader
{
    public void OnPausePressed()
    {
        SoundManager.Instance.PlayClick();
        if (m_PausePopup.isShown || GameManager.Instance.state != GameState.Playing) return;
        GameManager.Instance.m_Input.m_CanTouch = false;
        HideButtons();
        m_PausePopup.Show();
    }

    protected override bool isAtRest =>
        !(m_PausePopup.isShown && GameManager.Instance.state != GameState.Playing) && !Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.S);

    protected override void Update()
    {
        // A drop still under way when the player paused may end the game: its screens take over.
        if (m_PausePopup.isShown && GameManager.Instance.state != GameState.Playing)
        {
            m_PausePopup.Hide(null);
            return;
        }
        if (!isShown || ScreenManager.TakesCancel()) return;
        var focus = GameManager.Instance.display.m_KeyFocus;
        if (Input.GetKeyDown(Key.S) && (!focus.hasScope || focus.scope == m_MenuScope)) OnSettingPressed();
        // A screen that takes the keys answers Escape itself (the pause popup with resume).
        if (!Input.GetKeyDown(Key.Escape) || focus.hasScope) return;
        if (m_PausePopup.isShown) m_PausePopup.Resume();
        else OnPausePressed();
    }
}
