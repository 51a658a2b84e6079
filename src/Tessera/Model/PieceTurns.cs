#nullable enable
namespace Tessera.Model;

/// <summary>The rotation rule of shapes: quarter turns about the first square.</summary>
public static class PieceTurns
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
}
