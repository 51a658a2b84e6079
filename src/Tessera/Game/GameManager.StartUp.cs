using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Scenes;
using Tessera.Engine.Tasks;
using Tessera.Languages;
using Tessera.Scenes;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

// Creation, the per-frame state flows and the start-up: from the loading bar to the first screen.
public sealed partial class GameManager
{
    const float k_TransitionTime = 0.2f;
    const float k_AdWaitSeconds = 3f;
    const int k_CellListCapacity = 10;
    const int k_ReferenceWidth = 720;
    /// <summary>The log line that marks a game in play, followed by the mode and the stage or the score.</summary>
    public const string PLAYING_LOG = "GameManager | Playing";

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsAlive) return;
        m_State = GameState.StartUp;
        m_TaskState = TaskState.Idle;
        Application.targetFrameRate = 60;
        if (m_Camera != null) Screen.SetResolution(k_ReferenceWidth, (int)(k_ReferenceWidth / m_Camera.aspect), true);
        StartServiceWaits();
    }

    protected override void Start()
    {
        LogEventOpenGame();
        m_Display.Configure();
        Words.Changed += FollowLanguage;
        if (!SceneManager.IsLoaded(GameScenes.GLOBAL)) SceneManager.LoadSceneAdditive(GameScenes.GLOBAL);
        if (IsPlayServicesAvailable(out _)) InitServices();
        AdsManager.Instance.Configure();
        AdsManager.Instance.RequestInterstitial(-1, null);
    }

    protected override void OnDestroyed()
    {
        Words.Changed -= FollowLanguage;
        base.OnDestroyed();
    }

    // Only a state whose flow has not begun yet has work for the frame.
    protected override bool isAtRest => m_TaskState == TaskState.Running || m_State is not (GameState.Win or GameState.Lose or GameState.StartUp);

    protected override void Update()
    {
        switch (m_State)
        {
            case GameState.Win: Wining(); break;
            case GameState.Lose: Losing().Forget(); break;
            case GameState.StartUp: StartUp().Forget(); break;
        }
    }

    // True when the one-shot flow of the current state may start now.
    bool BeginStateTask()
    {
        if (m_TaskState == TaskState.Running) return false;
        m_TaskState = TaskState.Running;
        return true;
    }

    async Task StartUp()
    {
        if (!BeginStateTask()) return;
        await m_Board.Initialize();
        m_CheckingElements = new List<GridCell>(k_CellListCapacity);
        m_OldCheckingElements = new List<GridCell>(k_CellListCapacity);
        m_WillBreakElements = new List<GridCell>(k_CellListCapacity);
        m_OldBreakElements = new List<GridCell>(k_CellListCapacity);
        m_WillBreakElementsContainOnPlacedBlock = new List<GridCell>(k_CellListCapacity);
        m_SuggestedElements = new List<GridCell>(k_CellListCapacity);
        m_BrokenLines = 0;
        m_PlacedBlockCount = 0;

        int openedGameTime = PrefsUtils.GetInt(Consts.PREFS_OPENED_GAME_TIME, 0);
        float limitLoadingTime = RemoteValues.LoadingTimeLimit(4f);
        m_Display.UpdateHomeProgress(1f, MathF.Abs(limitLoadingTime - Time.realtimeSinceStartup), null);
        await GameTasks.WaitUntil(() => Time.realtimeSinceStartup > limitLoadingTime || ServicesStart.IsReadyToStart());
        m_Display.UpdateHomeProgress(1f, 0.3f, null);
        await GameTasks.Delay(0.3f);
        await WaitForIntroHandOver();

        RemoteConfigure.Instance.FetchBlockSpawningData();
        RemoteConfigure.Instance.FetchRatingRule();
        AnalyticsHelper.SetUserProperty(AnalyticsHelper.PR_SPAWN_ROADMAP, RemoteConfigure.Instance.spawnRuleId.ToString(CultureInfo.InvariantCulture));
        m_Spawner.Initialize(null);
        m_Input.Configure();

        RequestStartUpBanner(openedGameTime);
        if (ShouldShowOpeningInterstitial(openedGameTime)) AdsManager.Instance.ShowInterstitial();
        SoundManager.Instance.PlayBackground();

        if (openOnStart.place != StartPlace.Auto)
        {
            m_State = GameState.Home;
            m_TaskState = TaskState.Idle;
            GoToStartPlace(openOnStart);
            return;
        }
        if (openedGameTime < RemoteValues.GetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 1000000))
        {
            gameMode = GameMode.CLASSIC;
            AsyncEnterGame().Forget();
        }
        else
        {
            RevealHome();
        }
        m_State = GameState.Home;
        m_TaskState = TaskState.Idle;
    }

    /// <summary>
    /// Whether the intro has handed the screen over, given by the intro as the game's scene is
    /// loaded under it; a game started without an intro (a test's) has none to wait for.
    /// </summary>
    public Func<bool> introHandedOver { get; set; }

    /// <summary>The game shows itself only once the intro's curtain has closed over its loading bar.</summary>
    async Task WaitForIntroHandOver()
    {
        if (introHandedOver is { } handedOver) await GameTasks.WaitUntil(handedOver);
    }

    /// <summary>The home screen, and the curtain opened over it when start-up left it closed.</summary>
    void RevealHome()
    {
        m_Display.ShowHome();
        StartupTimeline.MarkOnce("home screen shown");
        if (m_Display.isTransitionShown) m_Display.HideTransition(k_TransitionTime).Forget();
    }

    /// <summary>Goes where the player asked to start, the way the player's own taps would get there.</summary>
    void GoToStartPlace(StartDestination destination)
    {
        switch (destination.place)
        {
            case StartPlace.Home:
                RevealHome();
                break;
            case StartPlace.Classic:
            case StartPlace.DragTest:
                LoadClassicMode();
                break;
            case StartPlace.Daily:
                LoadDailyMode();
                break;
            case StartPlace.Stats:
                RevealHome();
                m_Display.ShowStatistics();
                break;
            case StartPlace.Map:
                m_Display.ShowHome();
                EnterMap();
                break;
            case StartPlace.Stage:
                // As if picked on the map: the stage becomes the one to load.
                PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, destination.stage);
                LoadSurvivalMode();
                break;
        }
    }

    void RequestStartUpBanner(int openedGameTime)
    {
        if (openedGameTime < 2)
            AdsManager.Instance.RequestBannerWithDelay(Consts.DELAY_SHOWING_BANNER_ON_FIRST_TIME - Time.realtimeSinceStartup, null);
        else
            AdsManager.Instance.RequestBanner(null);
    }

    static bool ShouldShowOpeningInterstitial(int openedGameTime)
    {
        if (!TipCardsWanted() || !PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_FIRST_OPEN_ADS, true) || openedGameTime <= 1) return false;
        int loseCountForAds = RemoteValues.GetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 0);
        return loseCountForAds == 0 || PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0) >= loseCountForAds;
    }
}
