using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Model;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// A numbered stage: nothing of it is kept between runs (its scores read 0 and its saved texts
/// are empty), its board is the stage file's starting board, it is won at the stage's target
/// score, and its bombs count down after every drop.
/// </summary>
public sealed class StageModeRules : GameModeRules
{
    /// <summary>Near the target the stage may end with the next drop, so an interstitial is asked for in time.</summary>
    const int NEAR_TARGET_SCORE = 20;

    public override GameMode mode => GameMode.SURVIVAL;

    // A stage in progress is never kept: reads give nothing and writes are let go.
    public override int lastScore { get => 0; set { } }
    public override int highScore { get => 0; set { } }
    public override string boardText { get => ""; set { } }
    public override string blocksText { get => ""; set { } }

    static StageInfo CurrentStage => GameManager.Instance.board.m_CurrentStageInfo;

    /// <summary>
    /// Builds the board of the stage stored under "prefs_last_stage". A stage without a readable
    /// file leaves everything as it was: the emptied board, the last stage record, the stored
    /// number and the colour counts.
    /// </summary>
    public override bool SetUpBoard(Board board)
    {
        int level = StageProgress.last;
        var info = board.m_StageLoader.GetStage(level);
        if (info == null)
        {
            Logger.e("Can not get stage ", level);
            return false;
        }
        board.m_CurrentStageInfo = info.Value;
        board.PlaceStartingObstacles(info.Value);
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, level);
        return true;
    }

    public override bool IsWinningScore(int score) => score >= CurrentStage.targetScore;

    public override void PrepareForEnd(int score)
    {
        if (CurrentStage.targetScore - score <= NEAR_TARGET_SCORE) AdsManager.Instance.RequestInterstitial(-1, null);
    }

    /// <summary>
    /// Draws this turn's bomb step; 0 skips the turn. Once more drops than the step have been
    /// made since the last new bomb, the countdown also adds one.
    /// </summary>
    public override void HandleBombs(Board board, ref int placedBlockCount)
    {
        var info = board.m_CurrentStageInfo;
        var step = StageObstacleRules.DrawBombStep(GameRandom.Current, info.minBombStep, info.maxBombStep, ref placedBlockCount);
        if (step == BombStep.Skipped) return;
        board.UpdateBombTimer(step == BombStep.CountDownWithNewBomb);
    }

    public override void ConfirmUsingBooster(BoosterController boosters) => boosters.ConfirmUsingBooster();
}
