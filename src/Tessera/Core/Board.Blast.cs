namespace Tessera.Core;

/// <summary>The bomb booster's blast: every row and every column the bomb covers, filled or not.</summary>
public sealed partial class Board
{
    readonly List<GridCell> m_BlastCells = new(GRID_IN_ROW_SIZE);

    /// <summary>
    /// For each covered cell in order, its whole row and then its whole column, each cell
    /// listed once at its first occurrence. The list is the board's work list, refilled by
    /// the next query: copy it to keep it.
    /// </summary>
    public List<GridCell> GetAffectedCellsByBoosterBomb(List<GridCell> checkingElements)
    {
        m_BlastCells.Clear();
        foreach (var covered in checkingElements)
        {
            var c = covered.coordinate;
            for (int x = 0; x < GRID_SIZE; x++) AddToBlast(m_Grid[x, c.y]);
            for (int y = 0; y < GRID_SIZE; y++) AddToBlast(m_Grid[c.x, y]);
        }
        return m_BlastCells;
    }

    void AddToBlast(GridCell cell)
    {
        if (!m_BlastCells.Contains(cell)) m_BlastCells.Add(cell);
    }
}
