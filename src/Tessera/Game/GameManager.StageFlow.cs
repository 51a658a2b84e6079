using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Game;

// The stage paths between the home screen, the map, a stage and the next one, and the win.
public sealed partial class GameManager
{
    /// <summary>From the home screen to the stage map.</summary>
    public void EnterMap() => DoEnterMap().Forget();

    async Task DoEnterMap()
    {
        m_State = GameState.Map;
        m_TaskState = TaskState.Idle;
        m_Input.m_CanTouch = false;
        await m_Display.ShowTransition(k_TransitionTime);
        m_Display.HideHome();
        HidePlayfield();
        m_Display.ShowMap();
        await GameTasks.NextFrame();
        m_Display.HideTransition(k_TransitionTime).Forget();
    }

    /// <summary>From a stage back to the map; a stage in progress is never kept.</summary>
    public void BackToMap(bool willSaveData, bool willShowAd) => DoBackToMap(willSaveData, willShowAd).Forget();

    async Task DoBackToMap(bool willSaveData, bool willShowAd)
    {
        m_State = GameState.Map;
        m_TaskState = TaskState.Idle;
        float startTime = Time.realtimeSinceStartup;
        bool canShowAds = willShowAd && PrepareInterstitial();
        RecordGame(Services.History.GameResults.QUIT, m_Score.currentScore);
        if (willSaveData) SaveGame();
        EndGameFlows();
        m_Input.m_CanTouch = false;
        await m_Display.ShowTransition(k_TransitionTime);
        SoundManager.Instance.PlayBackground();

        m_Board.ClearElements();
        m_Spawner.Reset(false);
        HidePlayfield();
        m_Display.ShowMap();
        await GameTasks.NextFrame();

        if (canShowAds) await ShowInterstitialWithin(startTime);
        m_Display.HideWaiting();
        m_Display.HideTransition(k_TransitionTime).Forget();
    }

    /// <summary>From the win popup into the next stage.</summary>
    public void NextStage() => DoNextStage().Forget();

    async Task DoNextStage()
    {
        // A drop of the won stage still under way ends here, not in the next stage.
        EndGameFlows();
        m_Display.ShowTransition(k_TransitionTime).Forget();
        await GameTasks.NextFrame();
        m_Board.ClearElements();
        m_Spawner.Reset(false);
        gameMode = GameMode.SURVIVAL;
        AsyncEnterGame().Forget();
    }

    /// <summary>
    /// The stage was won: the next stage becomes the one to play (and the highest reached, when
    /// it is higher), and the win popup offers it. The progress goes to disk at once.
    /// </summary>
    void Wining()
    {
        if (!BeginStateTask()) return;
        SoundManager.Instance.PauseBackground();
        int next = StageProgress.RecordWin(m_Board.m_CurrentStageInfo.stage);
        RecordGame(Services.History.GameResults.WON, m_Score.currentScore);
        PrefsUtils.Save();

        m_PlacingBlock = false;
        m_BrokenLines = 0;
        m_PlacedBlockCount = 0;
        MoveBackAllBlocks();
        m_Input.EnableEventSystem(true);
        m_Score.HandleWin();
        m_Spawner.HandleWin();
        m_Board.HandleWin();
        m_Display.ShowWin(next);
    }
}
