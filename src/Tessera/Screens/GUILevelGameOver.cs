using System.Globalization;
using Tessera.Languages;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Screens;

/// <summary>
/// A lost stage: the popup names the stage and offers to play it again or to go back to the map.
/// </summary>
public sealed partial class GUILevelGameOver : BasePopup
{

    public Text m_TitleText;

    /// <summary>Fades in, titled with the stage just lost (the last stage entered).</summary>
    public override void Show()
    {
        base.Show();
        m_ContainerCanvasGroup.interactable = true;
        m_TitleText.text = Words.Get("header-level", "level", StageProgress.last.ToString(CultureInfo.InvariantCulture));
    }

    public void Replay() => LeaveThen(GameManager.Instance.ReplayAfterGameOver);

    public void BackToMap() => LeaveThen(() => GameManager.Instance.BackToMap(false, false));

    // One press leaves: the buttons go deaf while the popup fades out under the next flow's curtain.
    void LeaveThen(Action next)
    {
        SoundManager.Instance.PlayClick();
        m_ContainerCanvasGroup.interactable = false;
        Hide();
        next();
    }
}
