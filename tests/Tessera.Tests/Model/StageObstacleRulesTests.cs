/*
 * Runs StageObstacleRules and BoosterEffects on boards drawn as text and compares the board, the
 * reported changes and the random draws with what is expected. PlainBoard turns the drawing into a
 * mask of filled cells and a StageObstacleGrid, and its Rows method turns the outcome back into
 * the same notation. ChosenRandom replaces chance with a picked value and records each range asked
 * for, so a test can also tell whether a draw was made. The theories take their cases from the
 * TheoryData properties beside them, whose first string names the case in a failure message.
 */
using Tessera.Model;

namespace Tessera.Tests.Model;

/// <summary>
/// The plain rules of ice and bombs on small boards. A board is written as rows, the top one
/// first and row 0 last (rows not given are empty, short rows padded on the right): '.' an
/// empty cell, '#' a filled one, 'I' the stage's ice, 'F' ice an explosion made, a digit a
/// bomb with that many turns left.
/// </summary>
public class StageObstacleRulesTests
{
    const int N = StageObstacleRules.GRID_SIZE;

    /// <summary>
    /// The filled cells belong to this class, while the grid holds the ice and bombs and reads the
    /// mask through a callback. A test that clears cells must therefore update filled itself from
    /// what ClearCells returns.
    /// </summary>
    sealed class PlainBoard
    {
        public UInt128 filled;
        public readonly StageObstacleGrid grid;
        public readonly List<ObstacleChange> changes = new();

        public PlainBoard(params string[] rows)
        {
            // The lambda reads the field at each call, so the grid sees later changes to filled
            // and not the value at construction.
            grid = new StageObstacleGrid(() => filled);
            for (int r = 0; r < rows.Length; r++)
            {
                // Rows are written top first, so the index is turned round: with two rows, r = 0
                // is y = 1 and r = 1 is y = 0.
                int y = rows.Length - 1 - r;
                for (int x = 0; x < rows[r].Length; x++)
                {
                    char c = rows[r][x];
                    if (c == '.') continue;
                    // Every mark except '.' fills its cell, and the bit is set before the obstacle
                    // is placed on it.
                    filled |= StageObstacleRules.BitOf(x, y);
                    if (c == 'I') grid.PlaceIce(x, y);
                    else if (char.IsDigit(c)) grid.PlaceBomb(x, y, c - '0');
                    else if (c != '#') throw new ArgumentException($"unknown cell '{c}'");
                }
            }
            // Subscribed only after the layout is done, so changes holds what the test causes and
            // not the placing of the first obstacles.
            grid.changed += changes.Add;
        }

        /// <summary>The bottom rows of the board, as many as given, in the same notation.</summary>
        public string[] Rows(int count)
        {
            // Trailing dots are trimmed, so expected rows must be written without them: a lone
            // square at x = 1 reads ".#" and an empty row reads "".
            var rows = new string[count];
            for (int r = 0; r < count; r++)
            {
                int y = count - 1 - r;
                var row = new char[N];
                for (int x = 0; x < N; x++) row[x] = CellChar(x, y);
                rows[r] = new string(row).TrimEnd('.');
            }
            return rows;
        }

        /// <summary>
        /// Obstacles are shown ahead of the filled mask. A bomb whose count has dropped below zero
        /// is written as '0', and a count above 9 has no digit in this notation.
        /// </summary>
        char CellChar(int x, int y)
        {
            bool isFilled = (filled & StageObstacleRules.BitOf(x, y)) != 0;
            return grid.ObstacleAt(x, y) switch
            {
                ObstacleKind.Bomb => (char)('0' + Math.Max(grid.BombTurnsAt(x, y), 0)),
                ObstacleKind.Ice when (grid.frozenByBomb & StageObstacleRules.BitOf(x, y)) != 0 => 'F',
                ObstacleKind.Ice => 'I',
                _ => isFilled ? '#' : '.',
            };
        }
    }

    /// <summary>A stream whose ranged draws give one chosen value (held within the range), and which keeps the ranges asked.</summary>
    sealed class ChosenRandom(int value) : Random
    {
        /// <summary>
        /// An empty list proves that the rules drew nothing, which matters because an extra draw
        /// would shift all later results from a shared seed.
        /// </summary>
        public readonly List<(int min, int max)> asked = new();

        public override int Next(int minValue, int maxValue)
        {
            asked.Add((minValue, maxValue));
            // The upper bound is exclusive, hence maxValue - 1: a chosen 2 asked for in the range
            // (1, 2) gives 1.
            return Math.Clamp(value, minValue, maxValue - 1);
        }
    }

    /// <summary>The top rows of a board, row 9 first, the rows under them empty.</summary>
    static string[] Top(params string[] rows) => rows.Concat(Enumerable.Repeat("", N - rows.Length)).ToArray();

    /// <summary>
    /// Each case gives its name, the board, the x and y that explode, and the board after. In the
    /// second, (1, 0) explodes: the filled (0, 0) and (1, 1) freeze, diagonals count as neighbours
    /// too, and the filled (3, 0) is two columns away and stays.
    /// </summary>
    public static TheoryData<string, string[], int, int, string[]> Explosions => new()
    {
        { "a corner bomb freezes its three neighbours and its own cell", new[] { "##.", "1#." }, 0, 0, new[] { "FF", "FF" } },
        {
            "ice, another bomb and an empty cell beside it are left alone",
            new[] { "I#2.", "#3.#" }, 1, 0, new[] { "IF2", "FF.#" }
        },
        { "the top-right corner stays on the board", Top("........#1", "........##"), 9, 9, Top("........FF", "........FF") },
    };

    [Theory]
    [MemberData(nameof(Explosions))]
    public void An_explosion_freezes_its_filled_free_neighbours_and_its_own_cell(string what, string[] before, int x, int y, string[] after)
    {
        var board = new PlainBoard(before);
        var filled = board.filled;

        StageObstacleRules.Explode(board.grid, x, y);

        // An explosion never empties a cell.
        Assert.Equal(filled, board.filled);
        Assert.True(after.SequenceEqual(board.Rows(after.Length)), $"{what}: {string.Join("/", board.Rows(after.Length))}");
    }

    /// <summary>
    /// A bomb goes off when its count after the step is zero or less, so both "1" and "0" explode.
    /// With "11" the first explosion leaves the other bomb alone, and the second then finds ice
    /// beside it and leaves that alone.
    /// </summary>
    public static TheoryData<string, string[], string[]> Countdowns => new()
    {
        { "a bomb loses a turn", new[] { "3#" }, new[] { "2#" } },
        { "a bomb with one turn left goes off", new[] { "##", "1#" }, new[] { "FF", "FF" } },
        { "a bomb placed with none goes off", new[] { "0#" }, new[] { "FF" } },
        { "two bombs side by side both go off, neither freezing the other", new[] { "11" }, new[] { "FF" } },
        { "ice stays as it is", new[] { "I#", "#2" }, new[] { "I#", "#1" } },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_pass_counts_every_bomb_down_and_explodes_those_at_none_left(string what, string[] before, string[] after)
    {
        var board = new PlainBoard(before);
        var random = new ChosenRandom(1);

        StageObstacleRules.CountDown(board.grid, oneMoreBomb: false, newBombTurns: 5, random);

        Assert.True(after.SequenceEqual(board.Rows(after.Length)), $"{what}: {string.Join("/", board.Rows(after.Length))}");
        // With no new bomb wanted the pass must not touch the random stream.
        Assert.Empty(random.asked);
    }

    /// <summary>
    /// The two numbers are the draw, counted from 1, and the highest value it may take. That
    /// highest value is the number of free filled cells counted, but never below 1: the last case
    /// counts none and still draws from 1 to 1. The new bomb shows its full 5 turns, as the pass
    /// that places it does not count it down.
    /// </summary>
    public static TheoryData<string, string[], int, int, string[]> NewBombs => new()
    {
        // Column by column: (0, 1) comes before (1, 0).
        { "the first free filled cell, column by column", new[] { "#", ".#" }, 1, 2, new[] { "5", ".#" } },
        { "the second", new[] { "#", ".#" }, 2, 2, new[] { "#", ".5" } },
        // (2, 0) is counted before the bomb beside it freezes it: two are counted, one is left.
        { "a cell counted before an explosion froze it stays counted", new[] { "#I#1#" }, 1, 2, new[] { "5IFFF" } },
        { "fewer free cells left than the draw: no bomb", new[] { "#I#1#" }, 2, 2, new[] { "#IFFF" } },
        { "no free filled cell: no bomb", new[] { "I." }, 1, 1, new[] { "I" } },
    };

    [Theory]
    [MemberData(nameof(NewBombs))]
    public void A_new_bomb_goes_on_the_drawn_free_filled_cell(string what, string[] before, int drawn, int drawRangeEnd, string[] after)
    {
        var board = new PlainBoard(before);
        var random = new ChosenRandom(drawn);

        StageObstacleRules.CountDown(board.grid, oneMoreBomb: true, newBombTurns: 5, random);

        Assert.True(after.SequenceEqual(board.Rows(after.Length)), $"{what}: {string.Join("/", board.Rows(after.Length))}");
        // Exactly one draw is expected, and the + 1 is there because the upper bound is exclusive.
        Assert.Equal(new[] { (1, drawRangeEnd + 1) }, random.asked);
    }

    /// <summary>
    /// The numbers are min, max, the draw, and the drops counted before; the last is the count
    /// after. A draw of 2 with 2 drops only counts down, while 3 drops exceed it, add a bomb and
    /// reset the count to 0. A draw of 0 skips the step and keeps the count, even when max is above
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5, BombStep.Skipped, 5)]
    [InlineData(2, 2, 2, 2, BombStep.CountDown, 2)]
    [InlineData(2, 2, 2, 3, BombStep.CountDownWithNewBomb, 0)]
    [InlineData(1, 3, 3, 3, BombStep.CountDown, 3)]
    [InlineData(1, 3, 1, 3, BombStep.CountDownWithNewBomb, 0)]
    [InlineData(0, 4, 0, 9, BombStep.Skipped, 9)]
    public void The_bomb_step_draws_from_its_bounds_and_adds_a_bomb_once_the_drops_exceed_the_draw(
        int min, int max, int drawn, int placedBefore, BombStep expected, int placedAfter)
    {
        var random = new ChosenRandom(drawn);
        int placed = placedBefore;

        Assert.Equal(expected, StageObstacleRules.DrawBombStep(random, min, max, ref placed));
        Assert.Equal(placedAfter, placed);
        Assert.Equal(new[] { (min, max + 1) }, random.asked);
    }

    [Fact]
    public void A_clear_breaks_the_ice_keeping_its_cell_and_takes_a_bomb_away_with_its_cell()
    {
        var board = new PlainBoard("I3#.");
        // The mask also takes in (3, 0), which is empty, to show that clearing an empty cell
        // reports no change.
        var row = StageObstacleRules.BitOf(0, 0) | StageObstacleRules.BitOf(1, 0) | StageObstacleRules.BitOf(2, 0) | StageObstacleRules.BitOf(3, 0);

        // The returned mask leaves out the iced cell, which is why (0, 0) is still filled after
        // the line below.
        var emptied = board.grid.ClearCells(row);
        board.filled &= ~emptied;

        Assert.Equal(new[] { "#" }, board.Rows(1));
        Assert.Equal(
            new[] { new ObstacleChange(ObstacleChangeKind.IceBroken, 0, 0), new ObstacleChange(ObstacleChangeKind.BombRemoved, 1, 0) },
            board.changes);

        // Cleared again, the cell that was iced empties.
        board.filled &= ~board.grid.ClearCells(row);
        Assert.Equal(UInt128.Zero, board.filled);
        Assert.True(StageObstacleRules.StaysFilledWhenCleared(ObstacleKind.Ice));
        Assert.False(StageObstacleRules.StaysFilledWhenCleared(ObstacleKind.Bomb));
        Assert.False(StageObstacleRules.StaysFilledWhenCleared(ObstacleKind.None));
    }

    [Fact]
    public void An_explosion_tells_its_changes_in_the_order_it_makes_them()
    {
        var board = new PlainBoard("#1");

        StageObstacleRules.CountDown(board.grid, false, 5, new ChosenRandom(1));

        // The order is part of the check: the bomb reports its count of 0, then the explosion,
        // then the ice on its neighbour, and last the ice on its own cell.
        Assert.Equal(
            new[]
            {
                new ObstacleChange(ObstacleChangeKind.BombCounted, 1, 0, 0),
                new ObstacleChange(ObstacleChangeKind.BombExploded, 1, 0),
                new ObstacleChange(ObstacleChangeKind.IcePlaced, 0, 0, byBomb: true),
                new ObstacleChange(ObstacleChangeKind.IcePlaced, 1, 0, byBomb: true),
            },
            board.changes);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    [InlineData(60, 50)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_starting_cells_are_distinct_never_the_top_right_one_and_follow_the_seed(int ices, int bombs)
    {
        var cells = StageObstacleRules.StartingCells(ices, bombs, new Random(4));

        // The sum is taken as long because two int.MaxValue would wrap to -2. There are 99 usable
        // cells, so 60 and 50 give 99 and not 110.
        Assert.Equal((int)Math.Min((long)ices + bombs, 99), cells.Length);
        Assert.Equal(cells.Length, cells.Distinct().Count());
        // Cell 99 is (9, 9), the top-right corner, so the range ends at 98.
        Assert.All(cells, a => Assert.InRange(a, 0, 98));
        Assert.Equal(cells, StageObstacleRules.StartingCells(ices, bombs, new Random(4)));
    }

    /// <summary>
    /// Cells where a row and a column cross count once. One square gives 10 + 10 - 1 = 19; the 2 ×
    /// 2 bomb gives 20 + 20 - 4 = 36; two squares in one row give 10 + 20 - 2 = 28.
    /// </summary>
    public static TheoryData<string, (int x, int y)[], int> Blasts => new()
    {
        { "one square: its row and its column", new[] { (3, 4) }, 19 },
        { "a 2 × 2 bomb", new[] { (3, 4), (4, 4), (3, 5), (4, 5) }, 36 },
        { "two squares of one row", new[] { (0, 0), (5, 0) }, 28 },
        { "a square off the board covers nothing", new[] { (2, 2), (2, 10) }, 19 },
    };

    [Theory]
    [MemberData(nameof(Blasts))]
    public void The_bomb_blasts_the_rows_and_columns_it_covers_each_cell_once(string what, (int x, int y)[] covered, int count)
    {
        var blast = new List<int>();
        BoosterEffects.BombBlast(covered.Select(c => StageObstacleRules.IndexOf(c.x, c.y)).ToList(), blast);

        Assert.True(count == blast.Count, what);
        Assert.Equal(blast.Count, blast.Distinct().Count());
        // The list and the mask are two ways to get the same blast, so the listed cells are
        // gathered into a mask and the two must match.
        UInt128 coveredMask = 0, listed = 0;
        foreach (var (x, y) in covered) coveredMask |= StageObstacleRules.BitOf(x, y);
        foreach (int i in blast) listed |= UInt128.One << i;
        Assert.Equal(BoosterEffects.BombBlastMask(coveredMask), listed);
        // The first covered cell's row comes first, from the left, then its column from the bottom.
        var (cx, cy) = covered[0];
        Assert.Equal(Enumerable.Range(0, N).Select(x => cy * N + x), blast.Take(N));
        // The column skips the cell its row has already listed, so N - 1 follow. For (3, 4) the
        // list opens with 40 to 49, then 3, 13, 23, 33, 53 and on to 93.
        Assert.Equal(Enumerable.Range(0, N).Where(y => y != cy).Select(y => y * N + cx), blast.Skip(N).Take(N - 1));
    }
}
