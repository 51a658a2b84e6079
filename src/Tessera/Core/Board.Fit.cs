using Tessera.Blocks;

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
        new ShapeMask(block.GetAllGridCoordinates(), anchorMustBeEmpty: true).FitOrigins(m_Occupancy) != 0;

    /// <summary>
    /// True when the piece fits in exactly one place; cells then holds that place's cells, in
    /// the order of the piece's squares. It is a new list, and empty when the answer is false.
    /// </summary>
    public bool CheckIfAvailableOnlyOneSlotForBlock(IBlock block, out List<GridCell> cells)
    {
        cells = new List<GridCell>(SLOT_CELLS_CAPACITY);
        var offsets = block.GetAllGridCoordinates();
        var shape = new ShapeMask(offsets, anchorMustBeEmpty: true);
        var origins = shape.FitOrigins(m_Occupancy);
        if (UInt128.PopCount(origins) != 1) return false;
        var anchor = shape.AnchorAt((int)UInt128.TrailingZeroCount(origins));
        foreach (var offset in offsets) cells.Add(m_Grid[anchor.x + offset.x, anchor.y + offset.y]);
        return true;
    }
}
