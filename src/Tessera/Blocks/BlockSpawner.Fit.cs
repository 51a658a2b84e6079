using Tessera.Core;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    // The fit search runs for every anchor, fit shape and angle, so it only ever reuses these.
    List<GridCoordinate> m_FindBestFit_CheckingBlockCoordinates;
    GridCell[] m_FindBestFit_CheckingGridElementArray = new GridCell[MAX_BLOCK_ELEMENTS];
    int m_FindBestFit_CheckingGridElementCount;

    /// <summary>
    /// The fit-list shape, angle and anchor that complete the most lines on the board; between
    /// equal line counts the shape with fewer squares, then the first in the order x, y, table,
    /// angle. A placement that completes no line is never chosen. Allocates nothing.
    /// </summary>
    public bool FindBlockForBestMatching(out int bestFitBlockId, out BlockAngle bestFitBlockAngle,
        out int outCoordX, out int outCoordY, out int breakingLines)
    {
        bestFitBlockId = -1;
        bestFitBlockAngle = BlockAngle.ANGLE_0;
        outCoordX = -1;
        outCoordY = -1;
        breakingLines = 0;
        bool found = false;
        int bestCells = 0;
        var board = Board;
        for (int x = 0; x < Board.GRID_SIZE; x++)
        {
            for (int y = 0; y < Board.GRID_SIZE; y++)
            {
                if (!IsEmptyCell(board.GetElement(x, y))) continue;
                foreach (var data in m_BlockSpawnDatas)
                {
                    if (!data.canUseForFit) continue;
                    foreach (var angle in data.availableAngles)
                    {
                        m_FindBestFit_CheckingBlockCoordinates = data.GetChildrenCoordinatesByAngle(angle);
                        if (!CollectPlacement(board, m_FindBestFit_CheckingBlockCoordinates, x, y,
                                m_FindBestFit_CheckingGridElementArray, out m_FindBestFit_CheckingGridElementCount))
                            continue;
                        board.CheckElementsCanBreak(m_FindBestFit_CheckingGridElementArray, m_FindBestFit_CheckingGridElementCount, out int lines);
                        if (!IsBetterPlacement(lines, m_FindBestFit_CheckingGridElementCount, breakingLines, bestCells)) continue;
                        breakingLines = lines;
                        bestFitBlockId = data.id;
                        bestFitBlockAngle = angle;
                        outCoordX = x;
                        outCoordY = y;
                        bestCells = m_FindBestFit_CheckingGridElementCount;
                        found = true;
                    }
                }
            }
        }
        Array.Clear(m_FindBestFit_CheckingGridElementArray);
        m_FindBestFit_CheckingGridElementCount = 0;
        return found;
    }

    /// <summary>
    /// Collects the cells a shape would cover with its anchor on (x, y); false at the first
    /// square that is off the board or over a filled cell.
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

    /// <summary>More lines win; equal lines (at least one) go to the piece with fewer squares.</summary>
    static bool IsBetterPlacement(int lines, int squares, int bestLines, int bestSquares) =>
        lines > bestLines || (lines >= 1 && lines == bestLines && squares < bestSquares);
}
