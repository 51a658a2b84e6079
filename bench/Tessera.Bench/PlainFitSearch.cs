using System.Runtime.InteropServices;
using Tessera.Model;
using Tessera.Core;
using Tessera.Game;

namespace Tessera.Bench;

/// <summary>
/// The board's fit searches done the plain way, as the yardstick for the game's own: a piece's
/// squares as one 100-bit mask (cell (x, y) is bit 10 y + x, as on the board's occupancy mask),
/// shifted over every origin of its box in turn, lowest row first and left to right, and
/// tested against the board's mask with one AND. Lines are counted on the mask with the piece
/// added. Nothing is filed or kept between calls but the masks of the spawner's fit shapes,
/// which the spawner files once too. The answers, ties included, are the game's: the tests
/// hold the game's searches to them on random boards.
/// </summary>
public static class PlainFitSearch
{
    const int N = Board.GRID_SIZE;

    static readonly UInt128[] s_Rows = Lines(row: true);
    static readonly UInt128[] s_Columns = Lines(row: false);

    /// <summary>A piece laid out from the lower left corner of its box, which always holds the anchor (offset (0, 0)).</summary>
    public readonly struct Piece
    {
        public readonly UInt128 squares;
        public readonly UInt128 mustBeEmpty;
        public readonly int width, height, anchorX, anchorY, lowestRow, count;

        public Piece(List<GridCoordinate> offsets, bool anchorMustBeEmpty)
        {
            int minX = 0, minY = 0, maxX = 0, maxY = 0, lowest = int.MaxValue;
            foreach (var o in CollectionsMarshal.AsSpan(offsets))
            {
                minX = Math.Min(minX, o.x);
                maxX = Math.Max(maxX, o.x);
                minY = Math.Min(minY, o.y);
                maxY = Math.Max(maxY, o.y);
                lowest = Math.Min(lowest, o.y);
            }
            (width, height, anchorX, anchorY, count) = (maxX - minX + 1, maxY - minY + 1, -minX, -minY, offsets.Count);
            lowestRow = lowest == int.MaxValue ? 0 : lowest - minY;
            squares = 0;
            if (width <= N && height <= N)
                foreach (var o in CollectionsMarshal.AsSpan(offsets)) squares |= UInt128.One << ((o.y - minY) * N + o.x - minX);
            mustBeEmpty = anchorMustBeEmpty ? squares | UInt128.One << (anchorY * N + anchorX) : squares;
        }

        public bool onBoard => width <= N && height <= N;
    }

    /// <summary>Every origin at which the piece lies over empty cells only, one bit an origin.</summary>
    public static UInt128 FitOrigins(UInt128 board, in Piece piece)
    {
        UInt128 origins = 0;
        if (!piece.onBoard) return 0;
        for (int y = 0; y + piece.height <= N; y++)
            for (int x = 0; x + piece.width <= N; x++)
                if ((piece.mustBeEmpty << (y * N + x) & board) == 0) origins |= UInt128.One << (y * N + x);
        return origins;
    }

    /// <summary>The loss test: whether the piece, its anchor's cell empty too, fits anywhere; it stops at the first place.</summary>
    public static bool FitsAnywhere(UInt128 board, List<GridCoordinate> offsets)
    {
        // Only the box and the cells that must be empty, in two passes over the offsets.
        var squares = CollectionsMarshal.AsSpan(offsets);
        int minX = 0, minY = 0, maxX = 0, maxY = 0;
        foreach (var o in squares)
        {
            minX = Math.Min(minX, o.x);
            maxX = Math.Max(maxX, o.x);
            minY = Math.Min(minY, o.y);
            maxY = Math.Max(maxY, o.y);
        }
        int width = maxX - minX + 1, height = maxY - minY + 1;
        if (width > N || height > N) return false;
        UInt128 mustBeEmpty = UInt128.One << (-minY * N - minX);
        foreach (var o in squares) mustBeEmpty |= UInt128.One << ((o.y - minY) * N + o.x - minX);
        for (int y = 0; y + height <= N; y++)
            for (int x = 0; x + width <= N; x++)
                if ((mustBeEmpty << (y * N + x) & board) == 0) return true;
        return false;
    }

    /// <summary>The loss test of a piece whose mask was made beforehand.</summary>
    public static bool FitsAnywhere(UInt128 board, in Piece piece)
    {
        if (!piece.onBoard) return false;
        for (int y = 0; y + piece.height <= N; y++)
            for (int x = 0; x + piece.width <= N; x++)
                if ((piece.mustBeEmpty << (y * N + x) & board) == 0) return true;
        return false;
    }

    /// <summary>The one-slot test: true when the piece fits in exactly one place, whose cells then come out in the order of its squares.</summary>
    public static bool OnlyOneSlot(Board board, List<GridCoordinate> offsets, out List<GridCell> cells)
    {
        cells = new List<GridCell>(16);
        var piece = new Piece(offsets, anchorMustBeEmpty: true);
        if (!piece.onBoard) return false;
        var mask = board.occupancy.bits;
        int found = -1;
        for (int y = 0; y + piece.height <= N; y++)
        {
            for (int x = 0; x + piece.width <= N; x++)
            {
                if ((piece.mustBeEmpty << (y * N + x) & mask) != 0) continue;
                if (found >= 0) return false;
                found = y * N + x;
            }
        }
        if (found < 0) return false;
        int anchorX = found % N + piece.anchorX, anchorY = found / N + piece.anchorY;
        foreach (var o in offsets) cells.Add(board.GetElement(anchorX + o.x, anchorY + o.y));
        return true;
    }

    /// <summary>The rows and columns through the piece's squares that are full with the piece at the origin.</summary>
    public static int LinesThrough(UInt128 board, in Piece piece, int origin)
    {
        var placed = piece.squares << origin;
        var after = board | placed;
        int lines = 0;
        for (int y = 0; y < N; y++)
            if ((placed & s_Rows[y]) != 0 && (after & s_Rows[y]) == s_Rows[y]) lines++;
        for (int x = 0; x < N; x++)
            if ((placed & s_Columns[x]) != 0 && (after & s_Columns[x]) == s_Columns[x]) lines++;
        return lines;
    }

    /// <summary>A place that clears lines, as the spawner ranks them.</summary>
    public readonly record struct Place(int shape, int anchorX, int anchorY, int lines, int squares);

    /// <summary>
    /// The spawner's fit search: of all the shapes at every origin where they fit, the place
    /// that completes the most lines, then the one with the fewest squares, then the lowest
    /// anchor column, the lowest anchor row and the first shape; none when nothing clears a line.
    /// </summary>
    public static Place? BestFit(UInt128 board, Piece[] shapes)
    {
        Place? best = null;
        for (int s = 0; s < shapes.Length; s++) best = Better(best, BestPlaceOf(board, shapes[s], s));
        return best;
    }

    /// <summary>
    /// The suggestion: each offered piece's own best place as the spawner ranks places; a later
    /// piece takes over only with more lines, or as many with fewer squares. Returns the slot.
    /// </summary>
    public static Place? BestSuggestion(UInt128 board, IReadOnlyList<List<GridCoordinate>> pieces)
    {
        Place? best = null;
        for (int slot = 0; slot < pieces.Count; slot++)
        {
            if (pieces[slot] == null) continue;
            if (BestPlaceOf(board, new Piece(pieces[slot], anchorMustBeEmpty: true), slot) is not { } place) continue;
            if (best is { } b && !(place.lines > b.lines || place.lines == b.lines && place.squares < b.squares)) continue;
            best = place;
        }
        return best;
    }

    static Place? BestPlaceOf(UInt128 board, in Piece piece, int shape)
    {
        Place? best = null;
        if (!piece.onBoard) return null;
        for (int y = 0; y + piece.height <= N; y++)
        {
            for (int x = 0; x + piece.width <= N; x++)
            {
                int origin = y * N + x;
                if ((piece.mustBeEmpty << origin & board) != 0) continue;
                int lines = LinesThrough(board, piece, origin);
                if (lines > 0) best = Better(best, new Place(shape, x + piece.anchorX, y + piece.anchorY, lines, piece.count));
            }
        }
        return best;
    }

    static Place? Better(Place? best, Place? place)
    {
        if (place is not { } p) return best;
        if (best is not { } b) return p;
        if (p.lines != b.lines) return p.lines > b.lines ? p : b;
        if (p.squares != b.squares) return p.squares < b.squares ? p : b;
        if (p.anchorX != b.anchorX) return p.anchorX < b.anchorX ? p : b;
        if (p.anchorY != b.anchorY) return p.anchorY < b.anchorY ? p : b;
        return p.shape < b.shape ? p : b;
    }

    /// <summary>
    /// The bot's drop: for each piece (its anchor may lie on a filled cell), the place clearing
    /// the most lines, the lowest origin among equals, or its lowest origin when none clears;
    /// lines already full count for every place. Over the pieces, the most lines win, then the
    /// lowest square, then the first slot.
    /// </summary>
    public static GreedyMove? BotDrop(UInt128 board, IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces)
    {
        int full = 0;
        for (int i = 0; i < N; i++)
        {
            if ((board & s_Rows[i]) == s_Rows[i]) full++;
            if ((board & s_Columns[i]) == s_Columns[i]) full++;
        }
        GreedyMove? best = null;
        int bestLowest = int.MaxValue;
        for (int slot = 0; slot < pieces.Count; slot++)
        {
            if (pieces[slot] is not List<GridCoordinate> offsets) continue;
            var piece = new Piece(offsets, anchorMustBeEmpty: false);
            if (!piece.onBoard) continue;
            int origin = -1, cleared = -1;
            for (int y = 0; y + piece.height <= N; y++)
            {
                for (int x = 0; x + piece.width <= N; x++)
                {
                    int at = y * N + x;
                    if ((piece.mustBeEmpty << at & board) != 0) continue;
                    int lines = LinesThrough(board, piece, at);
                    if (lines <= cleared) continue;
                    (origin, cleared) = (at, lines);
                }
            }
            if (origin < 0) continue;
            cleared += full;
            int lowest = origin / N + piece.lowestRow;
            if (best is { } b && (cleared < b.lines || cleared == b.lines && lowest >= bestLowest)) continue;
            best = new GreedyMove(slot, origin % N + piece.anchorX, origin / N + piece.anchorY, cleared);
            bestLowest = lowest;
        }
        return best;
    }

    static UInt128[] Lines(bool row)
    {
        var lines = new UInt128[N];
        for (int i = 0; i < N; i++)
            for (int j = 0; j < N; j++)
                lines[i] |= UInt128.One << (row ? i * N + j : j * N + i);
        return lines;
    }
}
