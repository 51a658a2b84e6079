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
        m_IsShown = true;
        base.Show(onCompleted);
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

    protected override bool isAtRest => !Input.GetKeyDown(Key.F1);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F1)) Toggle();
    }
}
