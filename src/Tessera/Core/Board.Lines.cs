namespace Tessera.Core;

/// <summary>
/// The line test: which rows and columns a piece would complete. Lines are looked for only
/// through the piece's own cells, which count as filled for the test; whether a line is full
/// is read from the occupancy mask with those cells added.
/// </summary>
public sealed partial class Board
{
    /// <summary>
    /// The distinct cells of every line completed by filling the given cells, each listed once
    /// even where a row and a column cross, in the order the lines are found (for each given
    /// cell its row, then its column). The other cells of those lines keep a
    /// <see cref="BrokenElementState.RELATIVE_BROKEN_ELEMENT"/> mark until their data is cleared.
    /// The list is the board's work list, refilled by the next test: copy it to keep it.
    /// </summary>
    public List<GridCell> HandleBreakingElements(List<GridCell> cells, out int brokenLineCount)
    {
        m_CheckingBrokenElements.Clear();
        brokenLineCount = FindCompletedLines(cells, cells.Count, collectCells: true);
        return m_CheckingBrokenElements;
    }

    /// <summary>The number of lines the first count cells of the array would complete.</summary>
    public bool CheckElementsCanBreak(GridCell[] cells, int count, out int brokenLineCount)
    {
        brokenLineCount = FindCompletedLines(cells, count, collectCells: false);
        return brokenLineCount > 0;
    }

    int FindCompletedLines(IReadOnlyList<GridCell> cells, int count, bool collectCells)
    {
        UInt128 piece = 0;
        for (int i = 0; i < count; i++) piece |= BoardMask.Cell(cells[i].coordinate.x, cells[i].coordinate.y);
        var (rows, columns) = LineRules.CompletedBy(m_Lines.mask, piece);
        if (collectCells)
        {
            // In the order the lines are met: for each given cell its row, then its column.
            uint rowsMet = 0, columnsMet = 0;
            UInt128 collected = 0;
            for (int i = 0; i < count; i++)
            {
                var c = cells[i].coordinate;
                if ((rows & ~rowsMet & (1u << c.y)) != 0)
                {
                    rowsMet |= 1u << c.y;
                    for (int x = 0; x < GRID_SIZE; x++) CollectLineCell(m_Grid[x, c.y], ref collected);
                }
                if ((columns & ~columnsMet & (1u << c.x)) != 0)
                {
                    columnsMet |= 1u << c.x;
                    for (int y = 0; y < GRID_SIZE; y++) CollectLineCell(m_Grid[c.x, y], ref collected);
                }
            }
        }
        // The piece's cells leave the test unmarked, whatever they carried before.
        for (int i = 0; i < count; i++) cells[i].brokenState = BrokenElementState.NONE;
        return LineRules.Count(rows, columns);
    }

    // The piece's own cells are marked too, but only until the test unmarks them.
    void CollectLineCell(GridCell cell, ref UInt128 collected)
    {
        var bit = BoardMask.Cell(cell.coordinate.x, cell.coordinate.y);
        if ((collected & bit) != 0) return;
        collected |= bit;
        if (cell.brokenState == BrokenElementState.NONE) cell.brokenState = BrokenElementState.RELATIVE_BROKEN_ELEMENT;
        m_CheckingBrokenElements.Add(cell);
    }
}
