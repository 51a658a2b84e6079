using Tessera.Blocks;

namespace Tessera.Core;

/// <summary>
/// The fit tests: where a piece, in its current orientation, could be dropped. Every empty
/// cell is tried as the place of the piece's first square.
/// </summary>
public sealed partial class Board
{
    const int SLOT_CELLS_CAPACITY = 16;

    /// <summary>True when the piece fits somewhere on the board.</summary>
    public bool CheckIfAvailableForBlock(IBlock block)
    {
        var offsets = block.GetAllGridCoordinates();
        for (int x = 0; x < GRID_SIZE; x++)
            for (int y = 0; y < GRID_SIZE; y++)
                if (FitsAt(x, y, offsets, null)) return true;
        return false;
    }

    /// <summary>
    /// True when the piece fits in exactly one place; cells then holds that place's cells, in
    /// the order of the piece's squares. It is a new list, and empty when the answer is false.
    /// </summary>
    public bool CheckIfAvailableOnlyOneSlotForBlock(IBlock block, out List<GridCell> cells)
    {
        cells = new List<GridCell>(SLOT_CELLS_CAPACITY);
        var placeCells = new List<GridCell>(SLOT_CELLS_CAPACITY);
        var offsets = block.GetAllGridCoordinates();
        int matches = 0;
        for (int x = 0; x < GRID_SIZE; x++)
        {
            for (int y = 0; y < GRID_SIZE; y++)
            {
                placeCells.Clear();
                if (!FitsAt(x, y, offsets, placeCells)) continue;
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

    /// <summary>
    /// Whether the piece's squares, its first one on the anchor (x, y), all land on empty
    /// cells; the cells tried are added to placeCells when it is given.
    /// </summary>
    bool FitsAt(int x, int y, List<GridCoordinate> offsets, List<GridCell> placeCells)
    {
        if (m_Grid[x, y].isFilled) return false;
        foreach (var offset in offsets)
        {
            var cell = GetElement(x + offset.x, y + offset.y);
            if (cell == null || cell.isFilled) return false;
            placeCells?.Add(cell);
        }
        return true;
    }
}
