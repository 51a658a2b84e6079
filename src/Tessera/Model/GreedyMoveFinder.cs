
#nullable enable
namespace Tessera.Model;

/// <summary>
/// Chooses a drop greedily: the placement that clears the most lines, then the lowest one,
/// then the leftmost, then the first slot. Works on an occupancy mask so that it can be asked
/// about any board, and tries each piece's places all at once.
/// </summary>
public sealed class GreedyMoveFinder
{
    BoardLines m_Lines = new(default);

    /// <summary>The board to place on; one given as a mask is read line by line once, here, for all the searches that follow.</summary>
    public BoardMask board
    {
        get => m_Lines.mask;
        set => m_Lines = new BoardLines(value);
    }

    /// <summary>The board's lines as the searches read them.</summary>
    public ref readonly BoardLines lines => ref m_Lines;

    /// <summary>Takes a board's lines as the board keeps them, with nothing to read again.</summary>
    public void Read(in BoardLines board) => m_Lines = board;

    /// <summary>
    /// The best move over the given pieces (null entries are empty or unmovable slots). Given
    /// <paramref name="onlyOn"/>, only a placement that covers exactly those cells counts, as
    /// during a tutorial step.
    /// </summary>
    public GreedyMove? Find(IReadOnlyList<IReadOnlyList<GridCoordinate>?> pieces, IReadOnlyList<GridCoordinate>? onlyOn = null)
    {
        ref readonly var lines = ref m_Lines;
        Span<byte> places = stackalloc byte[ShapeMask.MAX_LINE_PLACES];
        GreedyMove? best = null;
        int bestLowest = int.MaxValue;
        for (int slot = 0; slot < pieces.Count; slot++)
        {
            var offsets = pieces[slot];
            if (offsets == null) continue;
            var shape = new ShapeMask(offsets, anchorMustBeEmpty: false);
            var origins = shape.FitOrigins(lines.mask);
            if (onlyOn != null) origins = CoveringExactly(shape, offsets.Count, origins, onlyOn);
            int count = shape.LinePlaces(lines, places);
            if (!BestPlace(shape, lines, origins, places[..count], out int origin, out int cleared)) continue;
            // Lines that are full already (iced cells can keep one full) count for every place.
            cleared += lines.fullLines;
            int lowest = shape.LowestRowAt(origin);
            if (best is { } b && (cleared < b.lines || cleared == b.lines && lowest >= bestLowest)) continue;
            var anchor = shape.AnchorAt(origin);
            best = new GreedyMove(slot, anchor.x, anchor.y, cleared);
            bestLowest = lowest;
        }
        return best;
    }

    /// <summary>
    /// The piece's best place among the origins: of the places that complete lines, the one
    /// clearing the most lines through its squares, the lowest and then the leftmost among
    /// equals; when none clears a line, the first of all the origins, which is the lowest, then
    /// the leftmost. A place may be listed once for each line it completes.
    /// </summary>
    static bool BestPlace(in ShapeMask shape, in BoardLines lines, UInt128 origins, ReadOnlySpan<byte> places, out int origin, out int cleared)
    {
        origin = -1;
        cleared = 0;
        for (int i = 0; i < places.Length; i++)
        {
            if ((origins & (UInt128.One << places[i])) == 0) continue;
            int placeLines = shape.LinesThrough(lines, places[i]);
            if (placeLines < cleared || placeLines == cleared && places[i] > origin) continue;
            origin = places[i];
            cleared = placeLines;
        }
        if (origin < 0 && origins != 0) origin = (int)UInt128.TrailingZeroCount(origins);
        return origin >= 0;
    }

    /// <summary>The places whose squares all lie among the cells, for a piece with as many squares as there are cells.</summary>
    static UInt128 CoveringExactly(in ShapeMask shape, int squares, UInt128 origins, IReadOnlyList<GridCoordinate> cells)
    {
        if (squares != cells.Count) return 0;
        UInt128 target = 0;
        for (int i = 0; i < cells.Count; i++)
            if (StageObstacleRules.IsOnBoard(cells[i].x, cells[i].y)) target |= BoardMask.Cell(cells[i].x, cells[i].y);
        UInt128 covering = 0;
        for (; origins != 0; origins &= origins - 1)
        {
            int origin = (int)UInt128.TrailingZeroCount(origins);
            if ((shape.SquaresAt(origin) & ~target) == 0) covering |= UInt128.One << origin;
        }
        return covering;
    }
}
