using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The list of the keys, over whatever the game shows: F1 opens and closes it anywhere, and so
/// does the Keys button of the settings menu; its close button, Enter on it, or Escape closes
/// it. The game under it goes on as it was.
/// </summary>
public sealed partial class GUIKeysHelp : BasePopup
{
    bool m_IsShown;

    public bool isShown => m_IsShown;

    public override void Show(Action onCompleted)
    {
        // The panel for the window is chosen first: the opening fade belongs to it.
        UsePanel(ColumnsFor(CanvasSize) == 2);
        m_IsShown = true;
        base.Show(onCompleted);
        // Opened at its top, laid out for the window as it is now.
        m_Scroll = 0f;
        m_FittedScroll = -1f;
        LateUpdate();
    }

    public override void Hide(Action onCompleted)
    {
        m_IsShown = false;
        base.Hide(onCompleted);
    }

    public void Toggle()
    {
        SoundManager.Instance.PlayClick();
        if (m_IsShown) Hide();
        else Show();
    }

    protected override bool isAtRest => !Input.GetKeyDown(Key.F1) && (!m_IsShown || (CanvasSize == m_FittedCanvas && m_Scroll == m_FittedScroll
        && (scrollRange <= 0f || (Input.wheelDelta == 0f && !Input.anyKey && Input.touchCount == 0))));

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F1)) Toggle();
    }
}
