
namespace Tessera.Core;

/// <summary>
/// The fit tests: where a piece, in its current orientation, could be dropped. Every empty
/// cell is tried as the place of the piece's first square, all of them at once on the
/// occupancy mask.
/// </summary>
public sealed partial class Board
{
    const int SLOT_CELLS_CAPACITY = 16;

    /// <summary>True when the piece fits somewhere on the board.</summary>
    public bool CheckIfAvailableForBlock(IBlock block) =>
        ShapeMask.FitOrigins(block.GetAllGridCoordinates(), anchorMustBeEmpty: true, m_Lines.mask, out _) != 0;

    /// <summary>
    /// True when the piece fits in exactly one place; cells then holds that place's cells, in
    /// the order of the piece's squares. It is a new list, and empty when the answer is false.
    /// </summary>
    public bool CheckIfAvailableOnlyOneSlotForBlock(IBlock block, out List<GridCell> cells)
    {
        cells = new List<GridCell>(SLOT_CELLS_CAPACITY);
        var offsets = block.GetAllGridCoordinates();
        var origins = ShapeMask.FitOrigins(offsets, anchorMustBeEmpty: true, m_Lines.mask, out int anchorStep);
        if (UInt128.PopCount(origins) != 1) return false;
        int anchor = (int)UInt128.TrailingZeroCount(origins) + anchorStep;
        int anchorX = anchor % GRID_SIZE, anchorY = anchor / GRID_SIZE;
        foreach (var offset in offsets) cells.Add(m_Grid[anchorX + offset.x, anchorY + offset.y]);
        return true;
    }
}
