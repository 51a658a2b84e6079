/*
 * Pairs a column and a row as a value, with both Equals overloads and both operators going through
 * Compare, so that they can't disagree.
 */
#nullable enable
namespace Tessera.Model;

/// <summary>A cell's column <see cref="x"/> (0 at the left) and row <see cref="y"/> (0 at the bottom).</summary>
public struct GridCoordinate : IEquatable<GridCoordinate>
{
    public int x;
    public int y;

    public GridCoordinate(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public bool Compare(GridCoordinate other) => x == other.x && y == other.y;

    public bool Equals(GridCoordinate other) => Compare(other);
    /// <summary>
    /// Null or any other type fails the pattern and gives false.
    /// </summary>
    public override bool Equals(object? obj) => obj is GridCoordinate c && Compare(c);
    /// <summary>
    /// Must hash only what Compare tests, so that equal cells hash alike in sets and dictionaries.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(GridCoordinate a, GridCoordinate b) => a.Compare(b);
    public static bool operator !=(GridCoordinate a, GridCoordinate b) => !a.Compare(b);
    public override string ToString() => $"({x}, {y})";
}
