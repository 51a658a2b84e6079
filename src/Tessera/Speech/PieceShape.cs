using Tessera.Core;

namespace Tessera.Speech;

/// <summary>What a piece looks like, told apart the way a player names it: a square, a line, a block, an L, a T or another shape.</summary>
public enum PieceKind { Single, Line, Square, Block, Corner, L, T, Other }

/// <summary>The side or corner a piece's bend or stem points to.</summary>
public enum PieceSide { None, Up, Down, Left, Right, UpperLeft, UpperRight, LowerLeft, LowerRight }

/// <summary>
/// A piece as it lies, read from its squares: its kind, its size across and up, where an L bends
/// or a T points, and each row's squares (top row first, columns from 0 at the left) for a shape
/// with no name of its own.
/// </summary>
public readonly record struct PieceShape(PieceKind kind, int squares, int width, int height, PieceSide side, IReadOnlyList<IReadOnlyList<int>> rows)
{
    /// <summary>The shape of squares at <paramref name="offsets"/> (x to the right, y up).</summary>
    public static PieceShape Of(IReadOnlyList<GridCoordinate> offsets)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        foreach (var c in offsets)
        {
            minX = Math.Min(minX, c.x); maxX = Math.Max(maxX, c.x);
            minY = Math.Min(minY, c.y); maxY = Math.Max(maxY, c.y);
        }
        int w = maxX - minX + 1, h = maxY - minY + 1;
        // cells[column, row] with row 0 at the top.
        var cells = new bool[w, h];
        foreach (var c in offsets) cells[c.x - minX, maxY - c.y] = true;
        int n = 0;
        foreach (var filled in cells) if (filled) n++;
        var rows = new List<IReadOnlyList<int>>();
        for (int r = 0; r < h; r++)
        {
            var row = new List<int>();
            for (int x = 0; x < w; x++) if (cells[x, r]) row.Add(x);
            rows.Add(row);
        }

        if (n == 1) return new(PieceKind.Single, 1, 1, 1, PieceSide.None, rows);
        if (n == w * h)
        {
            if (w == 1 || h == 1) return new(PieceKind.Line, n, w, h, PieceSide.None, rows);
            return new(w == h ? PieceKind.Square : PieceKind.Block, n, w, h, PieceSide.None, rows);
        }
        if (n == w + h - 1 && BendOf(cells, w, h) is { } bend)
            return new(w == h ? PieceKind.Corner : PieceKind.L, n, w, h, bend, rows);
        if (StemOf(cells, w, h, n) is { } stem) return new(PieceKind.T, n, w, h, stem, rows);
        return new(PieceKind.Other, n, w, h, PieceSide.None, rows);
    }

    // A full edge row and a full edge column meeting at a corner, and nothing else.
    static PieceSide? BendOf(bool[,] cells, int w, int h)
    {
        foreach (var (column, row, side) in new[] { (0, h - 1, PieceSide.LowerLeft), (w - 1, h - 1, PieceSide.LowerRight), (0, 0, PieceSide.UpperLeft), (w - 1, 0, PieceSide.UpperRight) })
        {
            bool ok = true;
            for (int x = 0; x < w && ok; x++)
                for (int y = 0; y < h && ok; y++)
                    ok = cells[x, y] == (x == column || y == row);
            if (ok) return side;
        }
        return null;
    }

    // A full edge bar with a stem from its middle, pointing away from the bar.
    static PieceSide? StemOf(bool[,] cells, int w, int h, int n)
    {
        if (w % 2 == 1 && n == w + h - 1)
        {
            int mid = w / 2;
            foreach (var (bar, side) in new[] { (0, PieceSide.Down), (h - 1, PieceSide.Up) })
                if (Matches(cells, w, h, (x, y) => y == bar || x == mid)) return side;
        }
        if (h % 2 == 1 && n == w + h - 1)
        {
            int mid = h / 2;
            foreach (var (bar, side) in new[] { (0, PieceSide.Right), (w - 1, PieceSide.Left) })
                if (Matches(cells, w, h, (x, y) => x == bar || y == mid)) return side;
        }
        return null;
    }

    static bool Matches(bool[,] cells, int w, int h, Func<int, int, bool> filled)
    {
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (cells[x, y] != filled(x, y)) return false;
        return true;
    }
}
