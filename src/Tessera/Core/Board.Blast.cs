using Tessera.Model;

namespace Tessera.Core;

/// <summary>The bomb booster's blast: every row and every column the bomb covers, filled or not.</summary>
public sealed partial class Board
{
    readonly List<GridCell> m_BlastCells = new(GRID_IN_ROW_SIZE);
    readonly List<int> m_BlastIndices = new(GRID_IN_ROW_SIZE);
    readonly List<int> m_BlastCovered = new(GRID_IN_ROW_SIZE);

    /// <summary>
    /// For each covered cell in order, its whole row and then its whole column, each cell
    /// listed once at its first occurrence. The list is the board's work list, refilled by
    /// the next query: copy it to keep it.
    /// </summary>
    public List<GridCell> GetAffectedCellsByBoosterBomb(List<GridCell> checkingElements)
    {
        m_BlastCovered.Clear();
        foreach (var cell in checkingElements) m_BlastCovered.Add(StageObstacleRules.IndexOf(cell.coordinate.x, cell.coordinate.y));
        BoosterEffects.BombBlast(m_BlastCovered, m_BlastIndices);
        m_BlastCells.Clear();
        foreach (int i in m_BlastIndices) m_BlastCells.Add(m_Grid[i % GRID_SIZE, i / GRID_SIZE]);
        return m_BlastCells;
    }
}
