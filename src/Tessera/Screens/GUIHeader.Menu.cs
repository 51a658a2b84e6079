using Tessera.Engine.Tasks;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Core;

namespace Tessera.Screens;

// The settings menu that grows out of the settings button, and the full-screen background
// that closes it. The scores stay where they are: the open menu lies under the header.
public sealed partial class GUIHeader
{
    public void OnSettingPressed()
    {
        SoundManager.Instance.PlayClick();
        if (!m_CanPressSetting) return;
        if (m_ShownButtons) AsyncHideButtons().Forget();
        else AsyncShowButtons().Forget();
    }

    public void OnPressedBackground() => HideButtons();

    /// <summary>Closes the menu when it is open and not moving.</summary>
    public void HideButtons()
    {
        // Closed or still moving, the menu ignores the call, so callers such as OnPausePressed
        // need not check first.
        if (m_ShownButtons && m_CanPressSetting) AsyncHideButtons().Forget();
    }

    public void SwitchSound()
    {
        SoundManager.Instance.PlayClick();
        SoundManager.Instance.SwitchSound();
        ShowSoundState();
    }

    public void SwitchGlyphs()
    {
        SoundManager.Instance.PlayClick();
        ColourGlyphs.Switch();
        ShowGlyphsState();
    }

    public void SwitchFullScreen()
    {
        SoundManager.Instance.PlayClick();
        FullScreen.Switch();
        ShowFullScreenState();
    }

    /// <summary>The list of the keys opens over the game as the menu folds away.</summary>
    public void ShowKeys()
    {
        HideButtons();
        GameManager.Instance.display.m_KeysHelp.Toggle();
    }

    /// <summary>The whole settings panel, the one home and the map open, over the game as the menu folds away.</summary>
    public void OpenSettings()
    {
        HideButtons();
        GameManager.Instance.display.m_Settings.Open();
    }

    /// <summary>The menu's switches show what they are now, after the settings panel changed one.</summary>
    public void ShowSwitchStates()
    {
        ShowSoundState();
        ShowGlyphsState();
        ShowFullScreenState();
        ShowSpeechState();
    }

    async Task AsyncShowButtons()
    {
        ShowFullScreenState();
        ShowSpeechState();
        BeginMovement(shown: true);
        var menu = m_ButtonContainerItem;
        if (menu.scaleOnStart)
        {
            menu.transform.localScale = Vector3.Zero;
            menu.gameObject.SetActive(true);
        }
        MoveItem(menu, toTarget: true);
        if (menu.scaleOnStart) _ = menu.transform.ScaleTo(1f, MOVING_DURATION);
        await GameTasks.Delay(MOVING_DURATION);
        m_CanPressSetting = true;
        EnableBackground(true);
    }

    async Task AsyncHideButtons()
    {
        BeginMovement(shown: false);
        var menu = m_ButtonContainerItem;
        if (menu.scaleOnStart) menu.transform.localScale = Vector3.One;
        MoveItem(menu, toTarget: false);
        if (menu.scaleOnStart) _ = menu.transform.ScaleTo(0f, MOVING_DURATION);
        await GameTasks.Delay(MOVING_DURATION);
        if (menu.scaleOnStart)
        {
            // Only after the delay, since deactivating sooner would cut the fold short.
            menu.transform.localScale = Vector3.Zero;
            menu.gameObject.SetActive(false);
        }
        m_CanPressSetting = true;
    }

    void BeginMovement(bool shown)
    {
        m_CanPressSetting = false;
        EnableBackground(false);
        // Set as the movement starts, so it tells where the menu is heading, not that it has
        // arrived.
        m_ShownButtons = shown;
    }

    void EnableBackground(bool enable)
    {
        m_BackgroundButton.interactable = enable;
        m_BackgroundButtonImage.enabled = enable;
    }

    static void MoveItem(GUIMovementItem item, bool toTarget)
    {
        // Starts from the opposite end: opening leaves from the settings button at (-72, -78),
        // wherever the panel was.
        if (toTarget) item.ApplyOriginalAnchorFromCurrentAnchor();
        else item.ApplyTargetAnchorFromCurrentAnchor();
        item.rectTrans.AnchorMoveTo(toTarget ? item.targetAnchorPosition : item.originalAnchorPosition, MOVING_DURATION);
    }
}
