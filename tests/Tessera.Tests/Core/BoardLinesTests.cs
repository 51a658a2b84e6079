using Tessera.Core;
using Tessera.Game;
using Tessera.Stages;

namespace Tessera.Tests.Core;

/// <summary>
/// The board keeps its lines a cell at a time instead of reading them again for each search:
/// after any run of changes they must say what lines read afresh from the mask say.
/// </summary>
[Collection(HostCollection.Name)]
public class BoardLinesTests
{
    const int N = Board.GRID_SIZE;

    /// <summary>
    /// Cells set at random on lines alone, the board drifting from empty to full and back, and
    /// cells set as they already are; compared with a fresh reading after every set.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Lines_set_a_cell_at_a_time_equal_lines_read_afresh(int seed)
    {
        var random = new Random(seed);
        var lines = new BoardLines(default);
        var mask = new BoardMask(0);
        for (int step = 0; step < 3000; step++)
        {
            // The share of sets that fill swings slowly, so the board passes through every fullness.
            double fillShare = 0.5 + 0.45 * Math.Sin(step / 150.0);
            int x = random.Next(N), y = random.Next(N);
            bool filled = random.NextDouble() < fillShare;
            lines.Set(x, y, filled);
            mask = mask.With(x, y, filled);
            MaskSearchCheck.AssertSameLines(new BoardLines(mask), lines, $"seed {seed}, step {step}, ({x}, {y}) {(filled ? "filled" : "emptied")}");
        }
    }

    static readonly (int x, int y)[][] s_Shapes =
    {
        new[] { (0, 0) },
        new[] { (0, 0), (1, 0), (2, 0), (3, 0), (4, 0) },
        new[] { (0, 0), (0, 1), (0, 2), (0, 3) },
        new[] { (0, 0), (1, 0), (0, 1), (1, 1) },
        new[] { (-1, 0), (0, 0), (1, 0), (0, 1) },
        new[] { (0, 0), (1, 0), (2, 0), (0, 1), (0, 2) },
        new[] { (-1, -1), (0, -1), (1, -1), (-1, 0), (0, 0), (1, 0), (-1, 1), (0, 1), (1, 1) },
    };

    /// <summary>
    /// A stage board changed at random through the game's own paths: drops whose full lines
    /// clear (iced cells holding), ice and bombs placed, bombs going off, the bomb booster's
    /// blast, forced clears, a stage's start, a saved board loaded and a new game; the kept
    /// lines are checked against a fresh reading of the mask, and the mask against the cells,
    /// after every change.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Through_drops_clears_ice_bombs_and_boosters_the_board_keeps_its_lines(int seed)
    {
        var bed = new BoardTestBed(GameMode.SURVIVAL);
        var random = new Random(seed);
        for (int step = 0; step < 400; step++)
        {
            string change = Change(bed, random);
            MaskSearchCheck.AssertMaskFollowsCells(bed.board, $"seed {seed}, step {step}: {change}");
        }
    }

    static string Change(BoardTestBed bed, Random random)
    {
        int roll = random.Next(100);
        var cell = bed.Cell(random.Next(N), random.Next(N));
        if (roll < 55) return Drop(bed, random);
        if (roll < 65)
        {
            if (!cell.isFilled || cell.obstacle != null) return "no ice: the cell is empty or taken";
            cell.PlaceIceObstacle();
            return $"ice on {cell.coordinate}";
        }
        if (roll < 72)
        {
            if (!cell.isFilled || cell.obstacle != null) return "no bomb: the cell is empty or taken";
            cell.PlaceBombObstacle(1 + random.Next(4));
            return $"a bomb on {cell.coordinate}";
        }
        if (roll < 78)
        {
            var bomb = bed.AllCells().FirstOrDefault(c => c.obstacle is BombObstacle);
            if (bomb == null) return "no bomb to go off";
            bed.board.ExplodeBomb(bomb.coordinate);
            return $"the bomb on {bomb.coordinate} goes off";
        }
        if (roll < 86)
        {
            foreach (var hit in bed.board.GetAffectedCellsByBoosterBomb(new List<GridCell> { cell }).ToList()) hit.ClearData(false);
            return $"the bomb booster on {cell.coordinate}";
        }
        if (roll < 93)
        {
            cell.ClearData(true);
            return $"a forced clear of {cell.coordinate}";
        }
        if (roll < 95)
        {
            bed.board.ClearElements();
            bed.board.PlaceStartingObstacles(new StageInfo { iceCount = random.Next(8), iceBombCount = random.Next(4), activeBombStep = 3 });
            return "a stage starts";
        }
        if (roll < 98)
        {
            var cells = Enumerable.Range(0, N * N).Where(_ => random.Next(3) == 0).ToList();
            var grid = string.Join(",", cells.Select(i => $$"""{"coordX":{{i % N}},"coordY":{{i / N}},"type":{{1 + random.Next(4)}}}"""));
            var ices = string.Join(",", cells.Where(_ => random.Next(5) == 0).Select(i => $$"""{"coordX":{{i % N}},"coordY":{{i / N}}}"""));
            bed.board.ClearElements();
            bed.board.LoadSavedBoard($$"""{"grid":[{{grid}}],"ices":[{{ices}}]}""");
            return $"a saved board of {cells.Count} cells is loaded";
        }
        bed.board.ClearElements();
        return "a new game";
    }

    // A random shape dropped at a random place where it fits; the lines it completes clear.
    static string Drop(BoardTestBed bed, Random random)
    {
        var shape = s_Shapes[random.Next(s_Shapes.Length)];
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int x = random.Next(N), y = random.Next(N);
            var cells = shape.Select(o => bed.board.GetElement(x + o.x, y + o.y)).ToList();
            if (cells.Any(c => c == null || c.isFilled)) continue;
            var colour = bed.Colour(GridElementType.Red);
            foreach (var c in cells) c.FillWithData(colour);
            var cleared = bed.board.HandleBreakingElements(cells, out int lines).ToList();
            foreach (var c in cleared) c.ClearData(false);
            return $"a drop of {shape.Length} squares at ({x}, {y}), {lines} lines cleared";
        }
        return "no drop: nothing fitted";
    }
}
