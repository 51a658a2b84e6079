using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;
using Tessera.Tests.Game;

namespace Tessera.Tests.Core;

/// <summary>
/// Asks every search over the board, on the mask and cell by cell, about the board as it
/// stands and the spawner's pieces, and fails at the first answer that differs. The cells'
/// marks are put back afterwards, so a game checked this way plays on as it would have.
/// </summary>
static class MaskSearchCheck
{
    const int N = Board.GRID_SIZE;
    const int TURNS = 4;

    /// <summary>The occupancy mask says of every cell what its data says.</summary>
    public static void AssertMaskFollowsCells(Board board, string where)
    {
        var mask = board.occupancy;
        Assert.True((mask.bits & ~BoardMask.AllCells) == 0, $"{where}: bits beyond the board");
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++)
                if (mask.IsFilled(x, y) != board.GetElement(x, y).isFilled)
                    Assert.Fail($"{where}: the mask has cell ({x}, {y}) {(mask.IsFilled(x, y) ? "filled" : "empty")}, the cell is not; board {mask}");
    }

    /// <summary>
    /// Every search agrees with its cell-by-cell version: the fit search, the suggestion, the
    /// fit and one-slot tests of the offered pieces and of every shape in every angle, the line
    /// test at every place of the offered pieces, and the bot's choices.
    /// </summary>
    public static void AssertSearchesAgree(Board board, BlockSpawner spawner, string where, IReadOnlyList<GridCoordinate> tutorialTargets = null)
    {
        AssertMaskFollowsCells(board, where);
        where = $"{where}, board {board.occupancy}";
        var marks = SaveMarks(board);

        var fit = CellByCellSearches.FindBlockForBestMatching(spawner, board);
        bool found = spawner.FindBlockForBestMatching(out int id, out var angle, out int x, out int y, out int lines);
        Assert.True(fit == new CellByCellSearches.Fit(found, id, angle, x, y, lines), $"{where}: fit search {fit} by cells");

        var suggestion = CellByCellSearches.FindBestSuggestion(spawner, board);
        spawner.FindBestSuggestion(out var block, out int sx, out int sy, out int sLines);
        Assert.True(suggestion == new CellByCellSearches.Suggestion(block, sx, sy, sLines), $"{where}: suggestion {suggestion} by cells, ({sx}, {sy}) {sLines} on the mask");

        foreach (var piece in spawner.blocks)
        {
            if (piece == null) continue;
            AssertFitTestsAgree(board, piece, where);
            AssertLineTestsAgree(board, piece.GetAllGridCoordinates(), where);
        }
        foreach (var data in spawner.blockSpawnDatas)
            foreach (var dataAngle in data.availableAngles)
                AssertFitTestsAgree(board, new OffsetsBlock(data.GetChildrenCoordinatesByAngle(dataAngle)), where);

        AssertBotAgrees(board, spawner, tutorialTargets, where);
        RestoreMarks(board, marks);
    }

    static void AssertFitTestsAgree(Board board, IBlock piece, string where)
    {
        var offsets = string.Join(" ", piece.GetAllGridCoordinates());
        Assert.True(CellByCellSearches.CheckIfAvailableForBlock(board, piece) == board.CheckIfAvailableForBlock(piece), $"{where}: fit test of {offsets}");
        bool oneByCells = CellByCellSearches.CheckIfAvailableOnlyOneSlotForBlock(board, piece, out var cellsByCells);
        bool one = board.CheckIfAvailableOnlyOneSlotForBlock(piece, out var cells);
        Assert.True(oneByCells == one, $"{where}: one-slot test of {offsets}");
        Assert.Equal(cellsByCells, cells);
    }

    /// <summary>The line test and the line count at every place where the piece fits.</summary>
    static void AssertLineTestsAgree(Board board, List<GridCoordinate> offsets, string where)
    {
        for (int x = 0; x < N; x++)
        {
            for (int y = 0; y < N; y++)
            {
                var cells = PlaceCells(board, offsets, x, y);
                if (cells == null) continue;
                var before = SaveMarks(board);
                var byCells = CellByCellSearches.HandleBreakingElements(board, cells, out int linesByCells);
                var marksByCells = SaveMarks(board);
                RestoreMarks(board, before);
                var onMask = board.HandleBreakingElements(cells, out int lines);
                Assert.True(linesByCells == lines, $"{where}: lines at ({x}, {y})");
                Assert.True(byCells.SequenceEqual(onMask), $"{where}: line cells at ({x}, {y})");
                Assert.True(marksByCells.SequenceEqual(SaveMarks(board)), $"{where}: marks after the line test at ({x}, {y})");
                board.CheckElementsCanBreak(cells.ToArray(), cells.Count, out int counted);
                Assert.True(CellByCellSearches.CountLines(board, cells.ToArray(), cells.Count) == counted, $"{where}: line count at ({x}, {y})");
                RestoreMarks(board, before);
            }
        }
    }

    /// <summary>The cells of a drop of the piece with its anchor on (x, y), or none where it does not fit.</summary>
    static List<GridCell> PlaceCells(Board board, List<GridCoordinate> offsets, int x, int y)
    {
        var cells = new List<GridCell>();
        foreach (var o in offsets)
        {
            var cell = board.GetElement(x + o.x, y + o.y);
            if (cell == null || cell.isFilled || cells.Contains(cell)) return null;
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// The bot's choices as it makes them: the best drop of the movable pieces (on the
    /// tutorial's targets when a step is on), of every quarter turn of them, and on the cells
    /// of one place of each piece; where the bomb goes; and the board counts of its boosters.
    /// </summary>
    static void AssertBotAgrees(Board board, BlockSpawner spawner, IReadOnlyList<GridCoordinate> tutorialTargets, string where)
    {
        var byCells = new BoolGridMoveFinder();
        byCells.ReadCells(board);
        var onMask = new GreedyMoveFinder { board = board.occupancy };
        var pieces = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        var turned = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT * TURNS];
        for (int slot = 0; slot < pieces.Length; slot++)
        {
            if (spawner.GetBlock(slot) is not Block piece) continue;
            pieces[slot] = piece.GetAllGridCoordinates();
            for (int turns = 0; turns < TURNS; turns++)
                turned[slot * TURNS + turns] = piece.GetAllGridCoordinates().Select(o => BlockUtils.Rotate(o, (BlockAngle)(turns * 90))).ToList();
        }
        AssertSameMove(byCells.Find(pieces, tutorialTargets), onMask.Find(pieces, tutorialTargets), $"{where}: the bot's drop");
        AssertSameMove(byCells.Find(turned), onMask.Find(turned), $"{where}: the bot's drop with turns");
        foreach (var offsets in pieces)
        {
            if (offsets == null) continue;
            var place = FirstPlaceCoordinates(board, offsets);
            if (place != null) AssertSameMove(byCells.Find(pieces, place), onMask.Find(pieces, place), $"{where}: the bot's drop on {string.Join(" ", place)}");
        }
        Assert.True(byCells.BombTarget() == AutoPlayerBoosters.BombTarget(board.occupancy), $"{where}: the bomb's target");
        Assert.True(byCells.AnyLineOneShort() == AutoPlayerBoosters.AnyLineOneShort(board.occupancy), $"{where}: a line one short");
        Assert.Equal(byCells.FilledCount(), board.occupancy.filledCount);
    }

    static void AssertSameMove(GreedyMove? byCells, GreedyMove? onMask, string what) =>
        Assert.True(byCells == onMask, $"{what}: {byCells?.ToString() ?? "none"} by cells, {onMask?.ToString() ?? "none"} on the mask");

    static List<GridCoordinate> FirstPlaceCoordinates(Board board, IReadOnlyList<GridCoordinate> offsets)
    {
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
                if (PlaceCells(board, offsets.ToList(), x, y) is { } cells) return cells.Select(c => c.coordinate).ToList();
        return null;
    }

    static BrokenElementState[] SaveMarks(Board board)
    {
        var marks = new BrokenElementState[N * N];
        for (int i = 0; i < marks.Length; i++) marks[i] = board.GetElement(i % N, i / N).brokenState;
        return marks;
    }

    static void RestoreMarks(Board board, BrokenElementState[] marks)
    {
        for (int i = 0; i < marks.Length; i++) board.GetElement(i % N, i / N).brokenState = marks[i];
    }
}
