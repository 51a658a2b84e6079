#nullable enable
namespace Tessera.Model;

/// <summary>
/// The best place found so far for clearing lines, as the spawner's searches rank them: the
/// most lines, then the fewest squares, then the lowest anchor column, then the lowest anchor
/// row, then the shape that comes first among those searched. A place that clears nothing
/// never counts.
/// </summary>
public struct LinePlacement
{
    public int lines;
    public int squares;
    public int anchorX;
    public int anchorY;
    /// <summary>The position of the place's shape among the shapes searched.</summary>
    public int order;

    public bool found => lines > 0;

    /// <summary>
    /// Looks at every place of one shape on the board that completes a line; true when one of
    /// them beat the best so far and became it. <paramref name="origins"/> is work space of
    /// <see cref="ShapeMask.MAX_LINE_PLACES"/> entries.
    /// </summary>
    public bool TryImprove(in ShapeMask shape, in BoardLines board, Span<byte> origins)
    {
        bool improved = false;
        int count = shape.LinePlaces(board, origins);
        for (int i = 0; i < count; i++) improved |= Offer(shape, board, origins[i], order);
        return improved;
    }

    /// <summary>
    /// Takes the place of the shape at the origin, the <paramref name="shapeOrder"/>-th shape
    /// searched, when it beats the best so far; a place that only equals the best never does.
    /// </summary>
    public bool Offer(in ShapeMask shape, in BoardLines board, int origin, int shapeOrder)
    {
        int placeLines = shape.LinesThrough(board, origin);
        var anchor = shape.AnchorAt(origin);
        if (!IsBeatenBy(placeLines, shape.squares, anchor, shapeOrder)) return false;
        lines = placeLines;
        squares = shape.squares;
        anchorX = anchor.x;
        anchorY = anchor.y;
        order = shapeOrder;
        return true;
    }

    /// <summary>More lines win; equal lines go to fewer squares; this ranking leaves out where the places lie.</summary>
    public bool ClearsMoreThan(in LinePlacement other) =>
        lines > other.lines || (found && lines == other.lines && squares < other.squares);

    bool IsBeatenBy(int placeLines, int placeSquares, GridCoordinate anchor, int shapeOrder)
    {
        if (placeLines != lines) return placeLines > lines;
        if (placeSquares != squares) return placeSquares < squares;
        if (anchor.x != anchorX) return anchor.x < anchorX;
        if (anchor.y != anchorY) return anchor.y < anchorY;
        return shapeOrder < order;
    }
}
