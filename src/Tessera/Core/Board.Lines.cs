namespace Tessera.Core;

/// <summary>
/// The line test: which rows and columns a piece would complete. Lines are looked for only
/// through the piece's own cells, which count as filled for the test.
/// </summary>
public sealed partial class Board
{
    /// <summary>
    /// The distinct cells of every line completed by filling the given cells, each listed once
    /// even where a row and a column cross. The list is the board's work list, refilled by the
    /// next test: copy it to keep it.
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
        m_CheckingBrokenLines.Clear();
        for (int i = 0; i < count; i++) cells[i].brokenState = BrokenElementState.MAIN_BROKEN_ELEMENT;
        for (int i = 0; i < count; i++)
        {
            var c = cells[i].coordinate;
            if (IsRowComplete(c.y)) RecordLine(new GridCoordinate(-1, c.y), collectCells);
            if (IsColumnComplete(c.x)) RecordLine(new GridCoordinate(c.x, -1), collectCells);
        }
        for (int i = 0; i < count; i++) cells[i].brokenState = BrokenElementState.NONE;
        return m_CheckingBrokenLines.Count;
    }

    bool IsRowComplete(int y)
    {
        for (int x = 0; x < GRID_SIZE; x++)
            if (!CountsAsFilled(m_Grid[x, y])) return false;
        return true;
    }

    bool IsColumnComplete(int x)
    {
        for (int y = 0; y < GRID_SIZE; y++)
            if (!CountsAsFilled(m_Grid[x, y])) return false;
        return true;
    }

    static bool CountsAsFilled(GridCell cell) => cell.isFilled || cell.brokenState == BrokenElementState.MAIN_BROKEN_ELEMENT;

    /// <summary>Records a line (−1, y) for a row or (x, −1) for a column, once.</summary>
    void RecordLine(GridCoordinate line, bool collectCells)
    {
        if (m_CheckingBrokenLines.Contains(line)) return;
        m_CheckingBrokenLines.Add(line);
        if (!collectCells) return;
        for (int i = 0; i < GRID_SIZE; i++) CollectLineCell(line.x < 0 ? m_Grid[i, line.y] : m_Grid[line.x, i]);
    }

    void CollectLineCell(GridCell cell)
    {
        if (cell.brokenState == BrokenElementState.NONE) cell.brokenState = BrokenElementState.RELATIVE_BROKEN_ELEMENT;
        if (!m_CheckingBrokenElements.Contains(cell)) m_CheckingBrokenElements.Add(cell);
    }
}
