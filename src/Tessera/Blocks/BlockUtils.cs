using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Blocks;

/// <summary>The rotation rule of shapes (the model's <see cref="PieceTurns"/>) and the bounding rectangle of squares or cells.</summary>
public static class BlockUtils
{
    /// <summary>See <see cref="PieceTurns.Rotate(Vector2, BlockAngle)"/>.</summary>
    public static Vector2 Rotate(Vector2 p, BlockAngle angle) => PieceTurns.Rotate(p, angle);

    /// <summary>See <see cref="PieceTurns.Rotate(GridCoordinate, BlockAngle)"/>.</summary>
    public static GridCoordinate Rotate(GridCoordinate c, BlockAngle angle) => PieceTurns.Rotate(c, angle);

    /// <summary>See <see cref="PieceTurns.TurnBetween"/>.</summary>
    public static BlockAngle TurnBetween(BlockAngle from, BlockAngle to) => PieceTurns.TurnBetween(from, to);

    /// <summary>See <see cref="PieceTurns.NextQuarterTurn"/>.</summary>
    public static BlockAngle NextQuarterTurn(BlockAngle angle) => PieceTurns.NextQuarterTurn(angle);

    /// <summary>
    /// The bounding rectangle of the cells' world positions. Its position (x, y) is the centre,
    /// not a corner; the extremes are cell centres, so one cell has size 0 and a row of ten
    /// cells has width 9.
    /// </summary>
    public static Rect CalculateRect(List<GridCell> cells) => CalculateRect(cells, static cell => cell.transform.position);

    /// <summary>The same centre-and-size rectangle over any items' positions; empty gives all zeros.</summary>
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
