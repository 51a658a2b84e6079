using Tessera.Engine;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

// Keeping the game in play: the saves, the end of a left game's flows, and the focus changes.
public sealed partial class GameManager
{
    /// <summary>
    /// Writes the game in play to the store. A board in the middle of a drop (its lines full
    /// but not yet cleared, its points half counted) is no game to resume: then the last
    /// finished turn, already stored, stands. Nor is a tutorial step's board the player's
    /// game: a tutorial left unfinished starts again from its first step.
    /// </summary>
    void SaveGame()
    {
        if (m_PlacingBlock || isOnTutorialMode) return;
        m_Board.SaveBoardData();
        m_Spawner.SaveBlocks();
        m_Score.SaveData();
        SaveTally();
    }

    /// <summary>A finished classic turn goes to disk at once, so that a crash or a kill loses at most the turn in progress.</summary>
    void SaveFinishedTurn()
    {
        if (gameMode != GameMode.CLASSIC || isOnTutorialMode) return;
        SaveGame();
        PrefsUtils.Save();
    }

    /// <summary>Stops the flows of the game being left and gives the next game a fresh token.</summary>
    void EndGameFlows()
    {
        m_GameFlows.Cancel();
        m_GameFlows.Dispose();
        m_GameFlows = new CancellationTokenSource();
        m_BoosterController.LeaveGame();
    }

    /// <summary>The flows of the game in play end with the manager.</summary>
    public void Dispose()
    {
        m_GameFlows.Cancel();
        m_GameFlows.Dispose();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            if (m_State != GameState.Playing) return;
            PrefsUtils.Increment(Consts.PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION, (int)Time.realtimeSinceStartup);
            SaveGame();
            PrefsUtils.Save();
            return;
        }
        AdsManager.Instance.HandleFocusReturned(this);
        if (m_State == GameState.Playing) MoveBackAllBlocks();
    }
}
