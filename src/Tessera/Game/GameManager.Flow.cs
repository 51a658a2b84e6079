using Tessera.Engine;
using Tessera.Fitting;
using Tessera.Engine.Tasks;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Game;

// Entering a game, losing, replaying and going home.
public sealed partial class GameManager
{
    public void LoadClassicMode()
    {
        gameMode = GameMode.CLASSIC;
        isDaily = false;
        AsyncEnterGame().Forget();
    }

    /// <summary>Enters the stage stored under "prefs_last_stage", as the map does once a stage is chosen.</summary>
    public void LoadSurvivalMode()
    {
        gameMode = GameMode.SURVIVAL;
        AsyncEnterGame().Forget();
    }

    /// <summary>Enters a game of the current mode behind the curtain.</summary>
    public async Task AsyncEnterGame()
    {
        m_Input.m_CanTouch = false;
        // The music paused at a loss or a win comes back with the next game, however it is entered.
        SoundManager.Instance.PlayBackground();
        await m_Display.ShowTransition(k_TransitionTime);
        ConfigureMode();
        ConfigureElementPositions();
        ResetDropState();

        m_Display.HideHome();
        m_Display.ShowHeader();
        m_Board.gameObject.SetActive(true);
        m_Score.LoadSavedData();
        BeginTally();
        UseGameRandom();
        // The daily game is a player's own from its first drop: it teaches nothing.
        m_Tutorial.Configure(offered: !playsDaily);

        if (gameMode == GameMode.CLASSIC && !playsDaily) HandleTutorial();
        if (!isOnTutorialMode)
        {
            m_Board.LoadBoardData();
            Spawn(m_Spawner.LoadSavedBlocks);
        }
        CheckAvailableSpaceForBlocks();
        m_BoosterController.Configure(m_Spawner);
        bool stage = gameMode == GameMode.SURVIVAL;
        if (stage) m_Display.header.SetStageInfo(m_Board.currentStageInfo);

        await m_Display.HideTransition(k_TransitionTime);
        m_Board.UpdateEarlyGameObstacleCells();
        m_Spawner.ShowBlocks();
        HighlightLastBlock();
        if (stage)
        {
            await m_Display.ShowGoal(m_Board.currentStageInfo.targetScore);
            await ShowBoosterTutorial(m_Board.currentStageInfo.stage);
        }

        m_Input.m_CanTouch = true;
        m_State = GameState.Playing;
        m_TaskState = TaskState.Idle;
        StartupTimeline.MarkOnce("playable board");
        Logger.d(PLAYING_LOG, gameMode, gameMode == GameMode.SURVIVAL ? m_Board.currentStageInfo.stage : m_Score.currentScore);
    }

    // The drop's working state as it must be at the start of every game.
    void ResetDropState()
    {
        m_CanPlaceBlock = true;
        m_PlacingBlock = false;
        m_EndingTurns = 0;
        m_BrokenLines = 0;
        m_PlacedBlockCount = 0;
        m_CheckingElements.Clear();
        m_OldCheckingElements.Clear();
        m_WillBreakElements.Clear();
        m_OldBreakElements.Clear();
    }

    /// <summary>Shows the mode's own parts and lays the game out for the window (see <see cref="ApplyLayout"/>).</summary>
    public void ConfigureElementPositions()
    {
        bool stage = gameMode == GameMode.SURVIVAL;
        m_StageInfoHeaderObject?.SetActive(stage);
        m_StageScoreContainerObject?.SetActive(stage);
        m_BoosterContainer?.gameObject.SetActive(stage);
        ApplyLayout();
    }

    /// <summary>
    /// Everything of a game put away for the home screen or the map: the header with the
    /// stage's title and bar, the board and the booster buttons, which the map's camera would
    /// see otherwise. Entering a game places them again.
    /// </summary>
    void HidePlayfield()
    {
        m_Display.HideHeader();
        m_Board.gameObject.SetActive(false);
        m_BoosterContainer?.gameObject.SetActive(false);
    }

    public static float BoardHeightFor(float aspect, bool stageMode) => GameLayout.BoardHeightFor(aspect, stageMode);

    public void Win()
    {
        m_State = GameState.Win;
        m_TaskState = TaskState.Idle;
    }

    public void Lose()
    {
        m_State = GameState.Lose;
        m_TaskState = TaskState.Idle;
    }

    public void CleanBoard() => m_Board.ClearElements();

    async Task Losing()
    {
        if (!BeginStateTask()) return;
        var token = m_GameFlows.Token;
        AdsManager.Instance.RequestInterstitial(-1, null);
        SoundManager.Instance.PauseBackground();
        SoundManager.Instance.PlayLose();

        int losedTime = PrefsUtils.Increment(Consts.PREFS_LOSED_GAME_TIME);
        PrefsUtils.Increment(Consts.PREFS_RATING_LOSED_GAME_TIME);
        Logger.CrashReportSetKey("losed_time", losedTime.ToString(CultureInfo.InvariantCulture));
        if (losedTime < 2) AnalyticsHelper.LogEvent("first_game_over");
        else LogEventGameOver(m_Spawner.spawnedCount, m_Spawner.GetBlockIdsInString());
        if (m_Score.gotHighScore) AnalyticsHelper.SetUserProperty(AnalyticsHelper.PR_HIGH_SCORE, m_Score.highScore.ToString(CultureInfo.InvariantCulture));

        MoveBackAllBlocks();
        m_Input.EnableEventSystem(true);
        int finalScore = m_Score.currentScore;
        RecordGame(Services.History.GameResults.LOST, finalScore);
        m_Score.HandleLose();
        m_Spawner.HandleLose();
        // The board's saved text is erased before its first wait, so this one save puts the
        // loss count, the best score and the end of the saved game on disk together: a kill
        // from here on neither loses the best nor brings the lost game back.
        var greying = m_Board.HandleLose(true, token);
        PrefsUtils.Save();
        await greying;
        // The new set that did not fit still lands, greyed, before the loss is shown.
        await GameTasks.WaitUntil(m_Spawner.AreBlocksResting, token);

        if (ShouldShowLossInterstitial())
        {
            if (!AdsManager.Instance.IsInterstitialLoaded())
            {
                m_Display.ShowWaiting();
                await GameTasks.DelayRealtime(k_AdWaitSeconds, token);
            }
            m_Display.HideWaiting();
            AdsManager.Instance.ShowInterstitial();
        }

        if (gameMode == GameMode.SURVIVAL) m_Display.ShowLevelGameOver();
        else if (playsDaily) m_Display.ShowClassicGameOver(finalScore, m_Score.highScore, m_Score.gotHighScore, lastShareLine, lastShareCopied);
        else m_Display.ShowClassicGameOver(finalScore, m_Score.highScore, m_Score.gotHighScore);
    }

    // The lose threshold holds here too, as at every other ad moment: below it a loss goes
    // straight to its screen, with neither an ad nor the wait for one.
    bool ShouldShowLossInterstitial()
    {
        if (!TipCardsWanted()) return false;
        int opened = PrefsUtils.GetInt(Consts.PREFS_OPENED_GAME_TIME, 0);
        if (PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0) < RemoteValues.GetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 0)) return false;
        return gameMode == GameMode.CLASSIC
            || opened == 1 && StageProgress.current > 4
            || opened >= 2;
    }

    /// <summary>Restarts the current mode from an empty board.</summary>
    public void Replay(bool willShowAd) => DoReplay(willShowAd).Forget();

    async Task DoReplay(bool willShowAd)
    {
        if (m_State == GameState.Replaying || isOnTutorialMode) return;
        float replayTime = Time.realtimeSinceStartup;
        bool canShowAds = willShowAd && PrepareInterstitial();

        m_State = GameState.Replaying;
        EndGameFlows();
        PrefsUtils.SetInt(Consts.PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION, 0);
        LogEventReplayPause();
        RecordGame(Services.History.GameResults.QUIT, m_Score.currentScore);
        m_Spawner.Reset(true);
        m_Score.Reset();
        m_Display.header.HideButtons();
        m_Board.ClearElements();
        m_Board.HandleLose(false).Forget();
        // The game given up is erased on disk too, with the best it reached kept.
        PrefsUtils.Save();
        SoundManager.Instance.PlayBackground();
        m_Input.m_CanTouch = true;
        ResetDropState();

        await m_Display.ShowTransition(k_TransitionTime);
        if (canShowAds) await ShowInterstitialWithin(replayTime);
        m_Display.HideWaiting();
        AsyncEnterGame().Forget();
    }

    /// <summary>Restarts the stage after a loss, from the stage game-over popup.</summary>
    public void ReplayAfterGameOver() => DoReplayAfterGameOver().Forget();

    async Task DoReplayAfterGameOver()
    {
        if (m_State == GameState.Replaying) return;
        m_State = GameState.Replaying;
        EndGameFlows();
        SoundManager.Instance.PlayClick();
        PrefsUtils.SetInt(Consts.PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION, 0);
        int replays = PrefsUtils.GetInt(Consts.PREFS_TOTAL_REPLAY_GAME_OVER_TIME_COUNT, 0);
        PrefsUtils.Increment(Consts.PREFS_TOTAL_REPLAY_GAME_OVER_TIME_COUNT);
        if (replays == 0) AnalyticsHelper.LogEvent("first_replay_game");
        else LogEventReplayGameOver();

        m_Board.ClearElements();
        m_Spawner.Reset(true);
        m_Score.Reset();
        m_Display.header.HideButtons();
        m_Input.m_CanTouch = true;
        ResetDropState();

        await m_Display.ShowTransition(k_TransitionTime);
        AsyncEnterGame().Forget();
    }

    // Whether an interstitial may follow; asks for one and shows the waiting screen when none is ready.
    bool PrepareInterstitial()
    {
        bool allowed = TipCardsWanted() && PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0) >= RemoteValues.GetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 0);
        if (allowed && !AdsManager.Instance.IsInterstitialLoaded())
        {
            AdsManager.Instance.RequestInterstitial(-1, null);
            m_Display.ShowWaiting();
        }
        return allowed;
    }

    // A missing ad never blocks the flow: at most 3 s of real time from the given start.
    async Task ShowInterstitialWithin(float startRealtime)
    {
        await GameTasks.WaitUntil(() => AdsManager.Instance.IsInterstitialLoaded() || Time.realtimeSinceStartup - startRealtime >= k_AdWaitSeconds);
        AdsManager.Instance.ShowInterstitial();
    }

    /// <summary>Leaves the game for the home screen, saving it when asked.</summary>
    public void BackToHome(bool willSaveData, bool willShowAd) => DoBackToHome(willSaveData, willShowAd).Forget();

    async Task DoBackToHome(bool willSaveData, bool willShowAd)
    {
        m_State = GameState.Home;
        m_TaskState = TaskState.Idle;
        float replayTime = Time.realtimeSinceStartup;
        bool canShowAds = willShowAd && PrepareInterstitial();
        // A stage left is a try given up; a classic game left is kept to be resumed.
        if (gameMode == GameMode.SURVIVAL) RecordGame(Services.History.GameResults.QUIT, m_Score.currentScore);
        if (willSaveData)
        {
            SaveGame();
            PrefsUtils.Save();
        }
        EndGameFlows();
        m_Input.m_CanTouch = false;
        if (isOnTutorialMode) m_Tutorial.HideAnimation();

        await m_Display.ShowTransition(k_TransitionTime);
        SoundManager.Instance.PlayBackground();
        LeaveTutorial();
        HidePlayfield();
        m_Display.ShowHome();
        m_Board.ClearElements();
        m_Spawner.Reset(false);
        if (canShowAds) await ShowInterstitialWithin(replayTime);
        m_Display.HideWaiting();
        m_Display.HideTransition(k_TransitionTime).Forget();
    }
}
