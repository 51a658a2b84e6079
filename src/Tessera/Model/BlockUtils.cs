#nullable enable
using Tessera.Engine;

namespace Tessera.Model;

/// <summary>The rotation rule of shapes and the bounding rectangle of squares or cells.</summary>
public static class BlockUtils
{
    /// <summary>
    /// Turns a position about the origin: clockwise by quarter turns, since y grows upwards.
    /// Any value that is not a quarter turn leaves the position as it is.
    /// </summary>
    public static Vector2 Rotate(Vector2 p, BlockAngle angle) => angle switch
    {
        BlockAngle.ANGLE_90 => new Vector2(p.Y, -p.X),
        BlockAngle.ANGLE_180 => new Vector2(-p.X, -p.Y),
        BlockAngle.ANGLE_270 => new Vector2(-p.Y, p.X),
        _ => p,
    };

    /// <summary>The same rule on a cell offset; whole numbers stay whole through the turn.</summary>
    public static GridCoordinate Rotate(GridCoordinate c, BlockAngle angle)
    {
        var p = Rotate(new Vector2(c.x, c.y), angle);
        return new GridCoordinate((int)p.X, (int)p.Y);
    }

    /// <summary>The turn that brings a shape from one angle to another: the difference, plus 360 when negative.</summary>
    public static BlockAngle TurnBetween(BlockAngle from, BlockAngle to)
    {
        int turn = (int)to - (int)from;
        return (BlockAngle)(turn < 0 ? turn + 360 : turn);
    }

    /// <summary>The angle a quarter turn clockwise further on.</summary>
    public static BlockAngle NextQuarterTurn(BlockAngle angle) => (BlockAngle)(((int)angle + 90) % 360);

    /// <summary>
    /// The bounding rectangle of the cells' world positions. Its position (x, y) is the centre,
    /// not a corner; the extremes are cell centres, so one cell has size 0 and a row of ten
    /// cells has width 9.
    /// </summary>
    /// <remarks>Cells are measured through <see cref="CalculateRect{T}"/> with their world positions.</remarks>
    public static Rect CalculateRect<T>(List<T> items, Func<T, Vector3> positionOf)
    {
        if (items.Count == 0) return new Rect(0, 0, 0, 0);
        var first = positionOf(items[0]);
        float minX = first.X, maxX = first.X, minY = first.Y, maxY = first.Y;
        for (int i = 1; i < items.Count; i++)
        {
            var p = positionOf(items[i]);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
        }
        return new Rect((minX + maxX) / 2f, (minY + maxY) / 2f, maxX - minX, maxY - minY);
    }
}
