namespace Tessera.Core;

/// <summary>
/// The best place found so far for clearing lines, as the spawner's searches rank them: the
/// most lines, then the fewest squares, then the lowest anchor column, then the lowest anchor
/// row. A place that clears nothing never counts.
/// </summary>
public struct LinePlacement
{
    public int lines;
    public int squares;
    public int anchorX;
    public int anchorY;

    public bool found => lines > 0;

    /// <summary>
    /// Looks at every place of the shape on the board that completes a line; true when one of
    /// them beat the best so far and became it. A place that only equals the best never does,
    /// so among equal places the one looked at first keeps it. <paramref name="origins"/> and
    /// <paramref name="lineCounts"/> are work space of <see cref="ShapeMask.MAX_LINE_PLACES"/> entries.
    /// </summary>
    public bool TryImprove(in ShapeMask shape, in BoardLines board, Span<byte> origins, Span<byte> lineCounts)
    {
        bool improved = false;
        int count = shape.LinePlaces(board, origins, lineCounts);
        for (int i = 0; i < count; i++)
        {
            var anchor = shape.AnchorAt(origins[i]);
            if (!IsBeatenBy(lineCounts[i], shape.squares, anchor)) continue;
            lines = lineCounts[i];
            squares = shape.squares;
            anchorX = anchor.x;
            anchorY = anchor.y;
            improved = true;
        }
        return improved;
    }

    /// <summary>More lines win; equal lines go to fewer squares; this ranking leaves out where the places lie.</summary>
    public bool ClearsMoreThan(in LinePlacement other) =>
        lines > other.lines || (found && lines == other.lines && squares < other.squares);

    bool IsBeatenBy(int placeLines, int placeSquares, GridCoordinate anchor) =>
        placeLines > lines
        || (placeLines == lines && (placeSquares < squares
            || (placeSquares == squares && (anchor.x < anchorX || (anchor.x == anchorX && anchor.y < anchorY)))));
}
