#nullable enable
using Tessera.Engine;

namespace Tessera.Model;

/// <summary>
/// A numbered stage as the plain game model plays it: the stage file's starting ice and bombs
/// on random cells in random colours, a win at the stage's target score, the bombs' step after
/// every drop (the rules of <see cref="StageObstacleRules"/>), and the boosters the stage has
/// unlocked, each free on the stage that unlocks it and counted from its stock after.
/// </summary>
public sealed class StageModelRules : ModelRules
{
    readonly int[] m_UnlockStages;

    /// <param name="stage">The stage's record.</param>
    /// <param name="unlockStages">The stage that unlocks each booster, by <see cref="BoosterType"/>.</param>
    public StageModelRules(StageInfo stage, IReadOnlyList<int> unlockStages)
    {
        this.stage = stage;
        m_UnlockStages = unlockStages?.ToArray() ?? throw new ArgumentNullException(nameof(unlockStages));
    }

    public StageInfo stage { get; }

    public override bool hasObstacles => true;

    public override bool hasBoosters => true;

    /// <summary>Whether the booster can be used on this stage at all.</summary>
    public override bool IsUnlocked(BoosterType type) => stage.stage >= m_UnlockStages[(int)type];

    /// <summary>Using the booster spends one from the stock: on every stage past the one that unlocks it.</summary>
    public override bool SpendsStock(BoosterType type) => m_UnlockStages[(int)type] < stage.stage;

    /// <summary>
    /// Fills the starting cells with colours drawn one by one, the first under ice and the rest
    /// with a bomb of the stage's countdown.
    /// </summary>
    public override void SetUpBoard(GameModel model)
    {
        var cells = StageObstacleRules.StartingCells(stage.iceCount, stage.iceBombCount, model.random);
        var obstacles = model.obstacles!;
        for (int i = 0; i < cells.Length; i++)
        {
            int x = cells[i] % StageObstacleRules.GRID_SIZE, y = cells[i] / StageObstacleRules.GRID_SIZE;
            model.Fill(x, y, model.DrawColour());
            if (i < stage.iceCount) obstacles.PlaceIce(x, y);
            else obstacles.PlaceBomb(x, y, stage.activeBombStep);
        }
    }

    public override bool IsWinningScore(int score) => score >= stage.targetScore;

    /// <summary>This turn's bomb step; 0 skips the turn.</summary>
    public override void EndOfTurn(GameModel model)
    {
        var step = StageObstacleRules.DrawBombStep(model.random, stage.minBombStep, stage.maxBombStep, ref model.placedBlockCount);
        if (step == BombStep.Skipped) return;
        StageObstacleRules.CountDown(model.obstacles!, step == BombStep.CountDownWithNewBomb, stage.activeBombStep, model.random);
    }
}
