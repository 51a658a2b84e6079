using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// The home screen. While the game starts up it is the loading screen with its bar; then it
/// offers the two modes, the settings and Quit; Escape asks "Quit Tessera?".
/// </summary>
public sealed partial class GUIHome : GUIProgressScreen
{
    const float PROGRESS_STEP_TIME = 0.02f;

    public GameObject m_ClassicButtonObject;
    public GameObject m_LevelButtonObject;
    public GameObject m_DailyButtonObject;
    public GameObject m_StatisticsButtonObject;
    /// <summary>The row of Settings and Quit under the mode buttons.</summary>
    public GameObject m_DesktopRowObject;
    public Button m_SettingsButton;
    public Button m_QuitButton;
    public GameObject m_ProgressObject;
    public GameObject m_BestObject;
    public Text m_BestText;
    Canvas m_Canvas;

    protected override float progressStepTime => PROGRESS_STEP_TIME;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    /// <summary>
    /// Whether this player may see the home screen: only after enough openings of the game
    /// (never, with the default threshold), so that newcomers go straight into play.
    /// </summary>
    public static bool IsOfferedToPlayer() =>
        PrefsUtils.GetInt(Consts.PREFS_OPENED_GAME_TIME, 0) >= RemoteValues.GetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 1000000);

    public void Configure() => m_Canvas = GetComponent<Canvas>();

    public void ShowLoading()
    {
        m_Canvas.enabled = true;
        ShowButtons(false);
        ResetProgress();
        StartBob();
    }

    public void Show()
    {
        m_Canvas.enabled = true;
        ShowButtons(true);
        StartBob();
    }

    public void Hide()
    {
        m_Canvas.enabled = false;
        StopBob();
    }

    void ShowButtons(bool show)
    {
        m_ClassicButtonObject.SetActive(show);
        m_LevelButtonObject.SetActive(show);
        m_DailyButtonObject.SetActive(show);
        m_StatisticsButtonObject.SetActive(show);
        m_DesktopRowObject.SetActive(show);
        m_ProgressObject.SetActive(!show);
        ShowBest(show);
    }

    // Only a player who has scored has a best to be shown.
    void ShowBest(bool show)
    {
        int best = PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0);
        m_BestObject.SetActive(show && best > 0);
        m_BestText.text = Words.Number(best);
    }
}
