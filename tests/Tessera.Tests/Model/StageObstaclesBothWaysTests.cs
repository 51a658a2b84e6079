/*
 * Feeds one seeded random stream to two implementations of a stage's obstacles, the live board
 * with its rules and the bitmask-based StageObstacleGrid, and compares them cell by cell. The
 * theory places the starting ice and bombs on both sides, then plays 40 turns in which both get
 * the same dropped pieces and each draws its bomb steps from its own generator. Both generators
 * must be used draw for draw, since one extra or missing draw on either side shifts what follows.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Model;
using Tessera.Stages;
using Tessera.Tests.Core;

namespace Tessera.Tests.Model;

/// <summary>
/// The game's board and the plain obstacle grid, given the same stream, start a stage with the
/// same ice and bombs and, turn after turn, count down, blow up and add the same bombs.
/// </summary>
public class StageObstaclesBothWaysTests
{
    const int N = Board.GRID_SIZE;

    [Theory]
    [InlineData(1, 6, 4, 0, 3)]
    [InlineData(7, 2, 8, 1, 2)]
    [InlineData(42, 12, 3, 0, 0)]
    public void A_seed_gives_the_same_obstacles_on_the_board_and_in_the_plain_grid(int seed, int ices, int bombs, int minStep, int maxStep)
    {
        var info = new StageInfo { iceCount = ices, iceBombCount = bombs, activeBombStep = 3, minBombStep = minStep, maxBombStep = maxStep };
        var bed = new BoardTestBed(GameMode.SURVIVAL);
        bed.board.m_CurrentStageInfo = info;
        // Seed before placing, so that the board's first draw matches the first draw of the plain
        // side's own generator.
        GameRandom.SetSeed(seed);
        bed.board.PlaceStartingObstacles(info);

        var random = new Random(seed);
        UInt128 filled = 0;
        // The grid reads the filled cells through this closure, so later changes to the local
        // reach it without another call.
        var grid = new StageObstacleGrid(() => filled);
        var starting = StageObstacleRules.StartingCells(ices, bombs, random);
        for (int i = 0; i < starting.Length; i++)
        {
            // An index counts along the rows: on a grid 10 wide, 37 is x 7, y 3.
            int x = starting[i] % N, y = starting[i] / N;
            // The value is dropped; the draw only keeps this stream level with the board's.
            GameRandom.Range(random, 1, bed.colours.elements.Count);
            filled |= StageObstacleRules.BitOf(x, y);
            if (i < ices) grid.PlaceIce(x, y);
            else grid.PlaceBomb(x, y, info.activeBombStep);
        }
        AssertSame(bed, grid, filled, "the start");
        var seen = new HashSet<ObstacleChangeKind>();
        // Subscribed after the starting bombs are placed, so a BombPlaced seen here comes from a
        // turn.
        grid.changed += change => seen.Add(change.kind);

        // The pieces dropped between the steps: the same cells filled on both sides.
        var drops = new Random(seed + 1);
        int placedWorld = 0, placedPlain = 0;
        for (int turn = 0; turn < 40; turn++)
        {
            for (int k = 0; k < 3; k++)
            {
                int x = drops.Next(N), y = drops.Next(N);
                // Asking the board alone is enough, as both sides were found equal after the
                // previous turn.
                if (bed.Cell(x, y).isFilled) continue;
                bed.Fill(GridElementType.Blue, (x, y));
                filled |= StageObstacleRules.BitOf(x, y);
            }
            placedWorld++;
            bed.rules.HandleBombs(bed.board, ref placedWorld);
            placedPlain++;
            var step = StageObstacleRules.DrawBombStep(random, minStep, maxStep, ref placedPlain);
            if (step != BombStep.Skipped) StageObstacleRules.CountDown(grid, step == BombStep.CountDownWithNewBomb, info.activeBombStep, random);

            Assert.Equal(placedWorld, placedPlain);
            AssertSame(bed, grid, filled, $"turn {turn}");
        }
        // One more draw from each stream must agree, which shows that both sides have used up the
        // same number of draws.
        Assert.Equal(GameRandom.Next(), random.Next());
        // The run went through explosions and new bombs, or, with no steps, through none.
        bool steps = maxStep > 0;
        Assert.Equal(steps, seen.Contains(ObstacleChangeKind.BombExploded));
        Assert.Equal(steps, seen.Contains(ObstacleChangeKind.BombPlaced));
    }

    static void AssertSame(BoardTestBed bed, StageObstacleGrid grid, UInt128 filled, string when)
    {
        for (int x = 0; x < N; x++)
        {
            for (int y = 0; y < N; y++)
            {
                var cell = bed.Cell(x, y);
                string where = $"{when}, cell ({x}, {y})";
                Assert.True(cell.isFilled == ((filled & StageObstacleRules.BitOf(x, y)) != 0), where);
                Assert.True(cell.obstacleKind == grid.ObstacleAt(x, y), where);
                if (cell.obstacle is BombObstacle bomb) Assert.True(bomb.leftTurns == grid.BombTurnsAt(x, y), where);
                Assert.True(bed.board.IsFrozenByBomb(x, y) == ((grid.frozenByBomb & StageObstacleRules.BitOf(x, y)) != 0), where);
            }
        }
    }
}
