using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;
using Tessera.Languages;
using Tessera.Screens;
using Tessera.Screens.Manager;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Map;
using Tessera.Presentation;

namespace Tessera.Game;

/// <summary>
/// The presentation hub of the gameplay scene: the game manager reaches every screen through
/// it. It configures the screens once, runs the transition curtain, spawns floating scores
/// and praise words, shakes the camera, tells the player when progress can't be saved, and
/// forwards the rest to the screen that does the work.
/// </summary>
public sealed partial class GameDisplay : BaseBehaviour, IMapHost
{
    public static readonly Vector3 CACHED_ROOT_POSITION = new(1000f, 1000f, 0f);

    public Camera m_Camera;
    public GUIHeader m_Header;
    public Canvas m_DecorCanvas;
    public GUIHome m_Home;
    public MapController m_Map;
    public GUIClassicGameOver m_ClassicGameOver;
    public GUILevelGameOver m_LevelGameOver;
    public GUIWin m_Win;
    public GUIGoal m_GoalController;
    public Image m_TransitionImage;
    public GUIWaiting m_Waiting;
    public GUISaveNotice m_SaveNotice;
    public Template m_FloatingScoreTemplate;
    public Template m_HighlightTextTemplate;
    public Text m_SpawnedCountText;
    public Text m_BlockFitDataText;
    public ScreenManager m_ScreenManager;
    public GUIRating m_Rating;
    public GUIKeysHelp m_KeysHelp;
    public GUIStatistics m_Statistics;
    /// <summary>The one settings panel, opened from home, the map and a game.</summary>
    public GUISettings m_Settings;
    public GUIQuitConfirm m_QuitConfirm;
    /// <summary>Which screen takes the keys, and the ring on the button in focus.</summary>
    public KeyFocus m_KeyFocus;

    public GUIHeader header => m_Header;
    /// <summary>The width of the camera's view in world units, as the window and the layout have it now.</summary>
    public float screenWidth => 2f * m_Camera.orthographicSize * m_Camera.aspect;

    /// <summary>Start-up: the curtain open and off, the home screen loading, every other screen hidden.</summary>
    public void Configure()
    {
        m_TransitionImage.color = m_TransitionImage.color.WithAlpha(0f);
        m_TransitionImage.enabled = false;
        m_Home.Configure();
        m_Home.ShowLoading();
        m_Map.Configure();
        m_ClassicGameOver.Configure();
        m_LevelGameOver.Configure();
        m_Win.Configure();
        m_GoalController.Configure();
        m_Header.Configure();
        m_Header.Hide();
        m_Waiting.Configure();
        m_Rating.Configure();
        m_KeysHelp.Configure();
        m_Statistics?.Configure();
        m_Settings?.Configure();
        m_QuitConfirm?.Configure();
        ConfigureSaveNotice();
        Words.Changed -= SayAgain;
        Words.Changed += SayAgain;
    }

    /// <summary>
    /// Every screen says its texts again in the language just chosen, at once: the ones the
    /// catalogs gave by their messages, and those a screen writes itself (scores, the switches'
    /// states, the open statistics' figures) by writing them again.
    /// </summary>
    void SayAgain()
    {
        ScreenTexts.Relabel(Words.catalog);
        m_Header?.SayAgain();
        m_Settings?.ShowStates();
        m_Header?.ShowSwitchStates();
        if (m_Statistics != null && m_Statistics.isShown) m_Statistics.Refresh();
    }

    public void ShowHeader()
    {
        m_Header.Show();
        m_DecorCanvas.enabled = true;
    }

    public void HideHeader()
    {
        m_Header.Hide();
        m_DecorCanvas.enabled = false;
    }

    public void ShowHome() => m_Home.Show();
    public void HideHome() => m_Home.Hide();

    public void ShowMap() => m_Map.Show();

    /// <summary>The statistics, over whatever is shown.</summary>
    public void ShowStatistics() => m_Statistics.Show();
    public void HideMap() => m_Map.Hide();

    public void UpdateHomeProgress(float progress, float duration, Action onCompleted) =>
        m_Home.UpdateProgress(progress, duration, onCompleted);

    public void ShowWaiting() => m_Waiting.Show();
    public void HideWaiting() => m_Waiting.Hide();

    /// <summary>The classic game-over screen; a daily game's adds its share line under the panel.</summary>
    public void ShowClassicGameOver(int currentScore, int highScore, bool isHighScore, string shareLine = null, bool shareCopied = false)
    {
        m_ClassicGameOver.SetShareLine(shareLine, shareCopied);
        m_ClassicGameOver.Show(currentScore, highScore, isHighScore).Forget();
    }

    public void ShowLevelGameOver() => m_LevelGameOver.Show();

    public void ShowWin(int currentStage) => m_Win.Show(currentStage).Forget();

    /// <summary>Shows a stage's goal; completes when the goal popup has gone.</summary>
    public Task ShowGoal(int goalScore) => m_GoalController.Show(goalScore);

    public void Reset() => m_Header.HideButtons();

    /// <summary>Losing needs nothing of the display itself; the screens come from the loss flow.</summary>
    public void HandleLose() { }
}
