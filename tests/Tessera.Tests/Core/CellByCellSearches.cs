/*
 * Answers the board's and the spawner's questions by plain walks over the cells, as a reference
 * for the faster searches. The fit tests try each anchor through FitsAt. The line test marks the
 * piece's cells for a moment, looks for complete rows and columns through them and removes the
 * marks. The two spawner searches gather a placement with CollectPlacement, count its lines with
 * that same line test and keep the best by IsBetterPlacement. The order of the loops is part of
 * the answer, because the first of equal placements wins.
 */
using Tessera.Blocks;
using Tessera.Core;

namespace Tessera.Tests.Core;

/// <summary>
/// The board's searches as they were written before the occupancy mask: every anchor, shape
/// and square walked cell by cell, lines found by marking the piece's cells. They are kept
/// here, as they stood, to check that the searches on the mask give the same answers.
/// </summary>
static class CellByCellSearches
{
    const int N = Board.GRID_SIZE;

    // --- The fit tests -------------------------------------------------------------------

    public static bool CheckIfAvailableForBlock(Board board, IBlock block)
    {
        var offsets = block.GetAllGridCoordinates();
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++)
                if (FitsAt(board, x, y, offsets, null)) return true;
        return false;
    }

    /// <summary>
    /// True for exactly one fitting anchor, with its cells in the out list. A second fit ends the
    /// search and empties the list, so the list is empty whenever the result is false.
    /// </summary>
    public static bool CheckIfAvailableOnlyOneSlotForBlock(Board board, IBlock block, out List<GridCell> cells)
    {
        cells = new List<GridCell>(16);
        var placeCells = new List<GridCell>(16);
        var offsets = block.GetAllGridCoordinates();
        int matches = 0;
        for (int x = 0; x < N; x++)
        {
            for (int y = 0; y < N; y++)
            {
                // A failed try can leave the first few cells in this shared list, so it is emptied
                // before each anchor.
                placeCells.Clear();
                if (!FitsAt(board, x, y, offsets, placeCells)) continue;
                if (++matches > 1)
                {
                    cells.Clear();
                    return false;
                }
                cells.AddRange(placeCells);
            }
        }
        return matches == 1;
    }

    static bool FitsAt(Board board, int x, int y, List<GridCoordinate> offsets, List<GridCell> placeCells)
    {
        // The anchor cell must itself be empty, even for a shape with no square at offset (0, 0).
        // This can reject a place where all the squares would fit.
        if (board.GetElement(x, y).isFilled) return false;
        foreach (var offset in offsets)
        {
            var cell = board.GetElement(x + offset.x, y + offset.y);
            // GetElement gives null off the board, which counts as not fitting.
            if (cell == null || cell.isFilled) return false;
            placeCells?.Add(cell);
        }
        return true;
    }

    // --- The line test -------------------------------------------------------------------

    /// <summary>The line test; returns a new list where the board returns its work list.</summary>
    public static List<GridCell> HandleBreakingElements(Board board, List<GridCell> cells, out int brokenLineCount)
    {
        var collected = new List<GridCell>(64);
        brokenLineCount = FindCompletedLines(board, cells, cells.Count, collected);
        return collected;
    }

    public static int CountLines(Board board, GridCell[] cells, int count) => FindCompletedLines(board, cells, count, null);

    /// <summary>
    /// Reads only the first count entries, so callers can pass a larger work array. A null
    /// collected list means count only: the lines are recorded, but no other cell gets a mark. With
    /// a list, the cells outside the piece keep their RELATIVE_BROKEN_ELEMENT mark after the
    /// return.
    /// </summary>
    static int FindCompletedLines(Board board, IReadOnlyList<GridCell> cells, int count, List<GridCell> collected)
    {
        var lines = new List<GridCoordinate>(N);
        // The whole piece is marked before a line is looked at, since one line may need several of
        // its cells. For a piece on (4, 0) and (5, 0), row 0 is complete only once both count as
        // filled.
        for (int i = 0; i < count; i++) cells[i].brokenState = BrokenElementState.MAIN_BROKEN_ELEMENT;
        for (int i = 0; i < count; i++)
        {
            var c = cells[i].coordinate;
            // A line is stored as a coordinate with -1 in the unused axis: row 3 is (-1, 3) and
            // column 7 is (7, -1), so the two kinds cannot be confused.
            if (IsRowComplete(board, c.y)) RecordLine(board, new GridCoordinate(-1, c.y), lines, collected);
            if (IsColumnComplete(board, c.x)) RecordLine(board, new GridCoordinate(c.x, -1), lines, collected);
        }
        // Clears the temporary marks, or later tests would take these empty cells for filled ones.
        for (int i = 0; i < count; i++) cells[i].brokenState = BrokenElementState.NONE;
        return lines.Count;
    }

    static bool IsRowComplete(Board board, int y)
    {
        for (int x = 0; x < N; x++)
            if (!CountsAsFilled(board.GetElement(x, y))) return false;
        return true;
    }

    static bool IsColumnComplete(Board board, int x)
    {
        for (int y = 0; y < N; y++)
            if (!CountsAsFilled(board.GetElement(x, y))) return false;
        return true;
    }

    static bool CountsAsFilled(GridCell cell) => cell.isFilled || cell.brokenState == BrokenElementState.MAIN_BROKEN_ELEMENT;

    static void RecordLine(Board board, GridCoordinate line, List<GridCoordinate> lines, List<GridCell> collected)
    {
        // Two cells of the piece in one row both find that row complete; it must count once.
        if (lines.Contains(line)) return;
        lines.Add(line);
        if (collected == null) return;
        for (int i = 0; i < N; i++)
        {
            var cell = line.x < 0 ? board.GetElement(i, line.y) : board.GetElement(line.x, i);
            // The piece's cells keep their main mark here, because the lines still to be checked
            // depend on it.
            if (cell.brokenState == BrokenElementState.NONE) cell.brokenState = BrokenElementState.RELATIVE_BROKEN_ELEMENT;
            // A cell where a row and a column cross is added by the first of them only, so the two
            // lines give 19 cells.
            if (!collected.Contains(cell)) collected.Add(cell);
        }
    }

    // --- The spawner's searches ----------------------------------------------------------

    public readonly record struct Fit(bool found, int id, BlockAngle angle, int x, int y, int lines);

    /// <summary>
    /// Looks over anchors by x then y, then shapes, then angles, for the placement that completes
    /// the most lines. Equal results keep the earlier one, so changing the loop order can change
    /// the answer. If no placement completes a line, found is false and the id and position are -1.
    /// </summary>
    public static Fit FindBlockForBestMatching(BlockSpawner spawner, Board board)
    {
        int bestId = -1, bestX = -1, bestY = -1, bestLines = 0, bestCells = 0;
        var bestAngle = BlockAngle.ANGLE_0;
        bool found = false;
        var cells = new GridCell[BlockSpawner.MAX_BLOCK_ELEMENTS];
        for (int x = 0; x < N; x++)
        {
            for (int y = 0; y < N; y++)
            {
                if (!IsEmptyCell(board.GetElement(x, y))) continue;
                foreach (var data in spawner.blockSpawnDatas)
                {
                    if (!data.canUseForFit) continue;
                    foreach (var angle in data.availableAngles)
                    {
                        if (!CollectPlacement(board, data.GetChildrenCoordinatesByAngle(angle), x, y, cells, out int count)) continue;
                        int lines = CountLines(board, cells, count);
                        if (!IsBetterPlacement(lines, count, bestLines, bestCells)) continue;
                        (bestLines, bestId, bestAngle, bestX, bestY, bestCells, found) = (lines, data.id, angle, x, y, count, true);
                    }
                }
            }
        }
        return new Fit(found, bestId, bestAngle, bestX, bestY, bestLines);
    }

    /// <summary>
    /// The block is null when no placement of a piece in the slots completes a line; x, y and lines
    /// are then 0.
    /// </summary>
    public readonly record struct Suggestion(Block block, int x, int y, int lines);

    public static Suggestion FindBestSuggestion(BlockSpawner spawner, Board board)
    {
        Block best = null;
        int bestX = 0, bestY = 0, bestLines = 0, bestCells = 0;
        var cells = new GridCell[BlockSpawner.MAX_BLOCK_ELEMENTS];
        foreach (var slot in spawner.blocks)
        {
            // Skips empty slots and anything in a slot that is not a Block.
            if (slot is not Block block) continue;
            var offsets = block.GetAllGridCoordinates();
            for (int x = 0; x < N; x++)
            {
                for (int y = 0; y < N; y++)
                {
                    if (!IsEmptyCell(board.GetElement(x, y))) continue;
                    if (!CollectPlacement(board, offsets, x, y, cells, out int count)) continue;
                    int lines = CountLines(board, cells, count);
                    if (!IsBetterPlacement(lines, count, bestLines, bestCells)) continue;
                    (best, bestX, bestY, bestLines, bestCells) = (block, x, y, lines, count);
                }
            }
        }
        return new Suggestion(best, bestX, bestY, bestLines);
    }

    /// <summary>
    /// Writes the cells under the shape to the front of a shared array, which must have room for
    /// all the offsets. On failure it stops midway, and even on success older entries remain past
    /// count, so callers must use count and not the array's length.
    /// </summary>
    static bool CollectPlacement(Board board, List<GridCoordinate> offsets, int x, int y, GridCell[] cells, out int count)
    {
        count = 0;
        foreach (var offset in offsets)
        {
            var cell = board.GetElement(x + offset.x, y + offset.y);
            if (!IsEmptyCell(cell)) return false;
            cells[count++] = cell;
        }
        return true;
    }

    static bool IsEmptyCell(GridCell cell) => cell != null && !cell.isFilled;

    /// <summary>
    /// More lines win, and equal lines go to the smaller piece: 2 lines with 9 squares beat 1 line
    /// with 3, and 1 line with 3 squares beats 1 with 5. Zero lines never win, which is why the
    /// best can start at 0 lines and 0 squares.
    /// </summary>
    static bool IsBetterPlacement(int lines, int squares, int bestLines, int bestSquares) =>
        lines > bestLines || (lines >= 1 && lines == bestLines && squares < bestSquares);
}
