#nullable enable
using Tessera.Engine;

namespace Tessera.Model;

/// <summary>What one turn's bomb step does, by the step drawn for it.</summary>
public enum BombStep
{
    /// <summary>A step of 0 was drawn: no bomb counts down and none is added.</summary>
    Skipped = 0,
    /// <summary>Every bomb loses a turn.</summary>
    CountDown = 1,
    /// <summary>Every bomb loses a turn, then one more bomb goes on a free filled cell.</summary>
    CountDownWithNewBomb = 2,
}

/// <summary>
/// The rules of ice and bombs on a stage board, with nothing on screen: where the starting
/// obstacles go, the bomb step at a turn's end, the countdown pass and the new bomb, what an
/// explosion freezes, and what a cleared line (or the bomb booster's blast) does to an obstacle.
/// Ice holds a cell: a cleared line breaks the ice and leaves the cell filled. A bomb counts down
/// at each bomb step and at none left freezes its cell and its filled, obstacle-free neighbours;
/// a cleared line takes it away harmlessly. An explosion never empties a cell.
/// Cell index a names the cell x = a mod 10, y = a div 10, as in the board's mask.
/// </summary>
public static class StageObstacleRules
{
    public const int GRID_SIZE = 10;
    public const int CELL_COUNT = GRID_SIZE * GRID_SIZE;
    /// <summary>The top-right cell (index 99) never starts with an obstacle.</summary>
    public const int STARTING_CANDIDATES = CELL_COUNT - 1;

    static readonly (int dx, int dy)[] s_Neighbours =
    {
        (-1, -1), (0, -1), (1, -1),
        (-1, 0), (1, 0),
        (-1, 1), (0, 1), (1, 1),
    };

    /// <summary>
    /// The cells of the starting obstacles, in order: the first <paramref name="iceCount"/> take
    /// ice, the next <paramref name="bombCount"/> a bomb (99 at most in all). The candidates 0 to
    /// 98 are sorted by one key each from a generator made from one draw of
    /// <paramref name="random"/>; equal keys keep their order. Each cell is then filled with a
    /// colour by the caller, drawn in this order.
    /// </summary>
    public static int[] StartingCells(int iceCount, int bombCount, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int count = (int)Math.Clamp((long)iceCount + bombCount, 0, STARTING_CANDIDATES);
        var generator = new Random(random.Next());
        var keys = new int[STARTING_CANDIDATES];
        for (int i = 0; i < keys.Length; i++) keys[i] = generator.Next();
        return Enumerable.Range(0, STARTING_CANDIDATES).OrderBy(i => keys[i]).Take(count).ToArray();
    }

    /// <summary>
    /// The bomb step at a turn's end: a step drawn from <paramref name="minStep"/> to
    /// <paramref name="maxStep"/>, both included; 0 skips the turn. Once more drops than the step
    /// have been made since the last new bomb, the step adds one and the count starts again.
    /// </summary>
    public static BombStep DrawBombStep(Random random, int minStep, int maxStep, ref int placedBlockCount)
    {
        ArgumentNullException.ThrowIfNull(random);
        int step = GameRandom.Range(random, minStep, maxStep + 1);
        if (step == 0) return BombStep.Skipped;
        if (placedBlockCount <= step) return BombStep.CountDown;
        placedBlockCount = 0;
        return BombStep.CountDownWithNewBomb;
    }

    /// <summary>A bomb's turns left after one countdown.</summary>
    public static int TurnsAfterCountdown(int turns) => turns - 1;

    /// <summary>Whether a bomb with these turns left explodes (a bomb placed with none goes off at the next step).</summary>
    public static bool GoesOff(int turns) => turns <= 0;

    /// <summary>
    /// The countdown pass, column by column (x outer, y inner): every bomb loses a turn and may
    /// explode on the spot; the cells it freezes are no longer free for the rest of the pass,
    /// while the cells already counted stay counted. Then, when asked, one more bomb with
    /// <paramref name="newBombTurns"/> goes on the t-th free filled cell in the same order, t
    /// drawn from 1 to the free filled cells counted; none when fewer are left.
    /// </summary>
    public static void CountDown(IObstacleCells cells, bool oneMoreBomb, int newBombTurns, Random random)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(random);
        int freeFilled = 0;
        for (int x = 0; x < GRID_SIZE; x++)
        {
            for (int y = 0; y < GRID_SIZE; y++)
            {
                var kind = cells.ObstacleAt(x, y);
                if (kind == ObstacleKind.Bomb) cells.CountDownBomb(x, y);
                else if (kind == ObstacleKind.None && cells.IsFilled(x, y)) freeFilled++;
            }
        }
        if (!oneMoreBomb) return;

        int target = GameRandom.Range(random, 1, Math.Max(freeFilled, 1) + 1);
        int seen = 0;
        for (int x = 0; x < GRID_SIZE; x++)
        {
            for (int y = 0; y < GRID_SIZE; y++)
            {
                if (cells.ObstacleAt(x, y) != ObstacleKind.None || !cells.IsFilled(x, y)) continue;
                if (++seen < target) continue;
                cells.PlaceBomb(x, y, newBombTurns);
                return;
            }
        }
    }

    /// <summary>
    /// The bomb at (x, y) goes off: its filled, obstacle-free neighbours freeze, in the order
    /// below-left to above-right, row by row; empty ones and those with ice or another bomb are
    /// left alone. Then its own cell freezes in its place. A cell off the board does nothing.
    /// </summary>
    public static void Explode(IObstacleCells cells, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(cells);
        foreach (var (dx, dy) in s_Neighbours)
        {
            int nx = x + dx, ny = y + dy;
            if (!IsOnBoard(nx, ny) || !cells.IsFilled(nx, ny) || cells.ObstacleAt(nx, ny) != ObstacleKind.None) continue;
            cells.FreezeByBomb(nx, ny);
        }
        if (IsOnBoard(x, y)) cells.ExplodeBombCell(x, y);
    }

    /// <summary>
    /// Whether a cell a cleared line (or the bomb booster's blast) passes over keeps its colour:
    /// an iced cell does, losing only its ice; a bomb's cell and a plain cell are emptied.
    /// </summary>
    public static bool StaysFilledWhenCleared(ObstacleKind kind) => kind == ObstacleKind.Ice;

    /// <summary>The cells a clear of <paramref name="cleared"/> empties, the iced ones kept (one bit a cell).</summary>
    public static UInt128 EmptiedByClear(UInt128 cleared, UInt128 ice) => cleared & ~ice;

    public static bool IsOnBoard(int x, int y) => (uint)x < GRID_SIZE && (uint)y < GRID_SIZE;

    public static int IndexOf(int x, int y) => y * GRID_SIZE + x;

    public static UInt128 BitOf(int x, int y) => UInt128.One << IndexOf(x, y);
}
