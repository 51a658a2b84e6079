#nullable enable
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessera.Model;

/// <summary>
/// A piece's squares as masks, for finding its places on a <see cref="BoardMask"/> many at a
/// time. The squares are laid out from the lower left corner of their bounding box, and a place
/// is named by the board bit of that corner, its origin; the piece's anchor (its offset (0, 0),
/// the square the board's fit tests put on a cell) sits at a fixed step from the origin, and
/// the box always holds it, whether or not it is one of the squares.
/// </summary>
public readonly struct ShapeMask
{
    const int N = BoardMask.GRID_SIZE;

    /// <summary>The most places <see cref="LinePlaces"/> can write: each row and column of a box against each board line.</summary>
    public const int MAX_LINE_PLACES = 2 * N * N;

    const int BUCKET_BITS = 6;

    // The origins at which a box of each width and height (1 to 10) lies on the board.
    static readonly UInt128[,] s_OriginsBySize = CreateOriginsBySize();

    // The squares, and the cells that must be empty (the squares, and the anchor when it must
    // be empty too), both laid out as if the origin were cell 0; and the origins at which the
    // box lies on the board.
    readonly UInt128 m_Squares;
    readonly UInt128 m_MustBeEmpty;
    // The cells that must be empty in 64 bits, for a box of at most six rows: shifted to its
    // place in a row it ends by bit 59, and is read against the board's rows from the origin's
    // on (BoardLines.RowsFrom), with no 128-bit shift.
    readonly ulong m_MustBeEmptyWindow;
    readonly UInt128 m_Origins;
    // The squares row by row and column by column of the box, bit i for the i-th cell along
    // the row or column.
    readonly LineBits m_SquareRows;
    readonly LineBits m_SquareColumns;
    // The pattern bucket of each row and each column of the box, six bits each, the lowest
    // row and the leftmost column in the low bits; and bit b set when some row (or column)
    // falls in bucket b.
    readonly ulong m_RowBuckets;
    readonly ulong m_ColumnBuckets;
    readonly ulong m_RowBucketSet;
    readonly ulong m_ColumnBucketSet;
    readonly int m_Width;
    readonly int m_Height;
    readonly int m_AnchorX;
    readonly int m_AnchorY;
    readonly int m_LowestSquareRow;

    /// <summary>The piece's number of squares: its number of offsets.</summary>
    public readonly int squares;

    /// <summary>
    /// The shape of a piece from its offsets. With <paramref name="anchorMustBeEmpty"/> a place
    /// also needs the anchor's cell empty, as the board's fit tests ask even of a piece whose
    /// offsets leave it out.
    /// </summary>
    public ShapeMask(IReadOnlyList<GridCoordinate> offsets, bool anchorMustBeEmpty)
    {
        // A list is read in place; any other kind is copied first, onto the stack when small.
        if (offsets is List<GridCoordinate> list)
        {
            this = new ShapeMask(CollectionsMarshal.AsSpan(list), anchorMustBeEmpty);
            return;
        }
        Span<GridCoordinate> copy = offsets.Count <= SMALL_SHAPE ? stackalloc GridCoordinate[SMALL_SHAPE] : new GridCoordinate[offsets.Count];
        for (int i = 0; i < offsets.Count; i++) copy[i] = offsets[i];
        this = new ShapeMask(copy[..offsets.Count], anchorMustBeEmpty);
    }

    const int SMALL_SHAPE = 16;

    /// <summary>The same from the offsets laid out in memory.</summary>
    public ShapeMask(ReadOnlySpan<GridCoordinate> offsets, bool anchorMustBeEmpty)
    {
        squares = offsets.Length;
        int minX = 0, minY = 0, maxX = 0, maxY = 0, lowest = int.MaxValue;
        for (int i = 0; i < offsets.Length; i++)
        {
            var o = offsets[i];
            minX = Math.Min(minX, o.x);
            maxX = Math.Max(maxX, o.x);
            minY = Math.Min(minY, o.y);
            maxY = Math.Max(maxY, o.y);
            lowest = Math.Min(lowest, o.y);
        }
        m_Width = maxX - minX + 1;
        m_Height = maxY - minY + 1;
        m_AnchorX = -minX;
        m_AnchorY = -minY;
        m_LowestSquareRow = lowest == int.MaxValue ? 0 : lowest - minY;
        m_Squares = m_MustBeEmpty = m_Origins = 0;
        m_MustBeEmptyWindow = 0;
        // A box wider or taller than the board has no place at all.
        if (m_Width > N || m_Height > N) return;

        for (int i = 0; i < offsets.Length; i++)
        {
            int x = offsets[i].x - minX, y = offsets[i].y - minY;
            m_Squares |= BoardMask.Cell(x, y);
            m_SquareRows[y] |= (ushort)(1u << x);
            m_SquareColumns[x] |= (ushort)(1u << y);
        }
        m_MustBeEmpty = anchorMustBeEmpty ? m_Squares | BoardMask.Cell(m_AnchorX, m_AnchorY) : m_Squares;
        m_MustBeEmptyWindow = m_Height <= BoardLines.WINDOW_ROWS ? (ulong)m_MustBeEmpty : 0;
        m_RowBuckets = m_ColumnBuckets = 0;
        m_RowBucketSet = m_ColumnBucketSet = 0;
        for (int y = 0; y < m_Height; y++)
        {
            if (m_SquareRows[y] == 0) continue;
            int bucket = BoardLines.PatternBucket(m_SquareRows[y]);
            m_RowBuckets |= (ulong)bucket << (y * BUCKET_BITS);
            m_RowBucketSet |= 1ul << bucket;
        }
        for (int x = 0; x < m_Width; x++)
        {
            if (m_SquareColumns[x] == 0) continue;
            int bucket = BoardLines.PatternBucket(m_SquareColumns[x]);
            m_ColumnBuckets |= (ulong)bucket << (x * BUCKET_BITS);
            m_ColumnBucketSet |= 1ul << bucket;
        }
        m_Origins = s_OriginsBySize[m_Width - 1, m_Height - 1];
    }

    /// <summary>
    /// The origins of every place where the piece lies on the board with each square on an
    /// empty cell (and its anchor too, when the shape asks for it).
    /// </summary>
    public UInt128 FitOrigins(BoardMask board)
    {
        var empty = board.emptyCells;
        var origins = m_Origins;
        // The box lies on the board at these origins, so no square's shift wraps into another row.
        for (var cells = m_MustBeEmpty; cells != 0 && origins != 0; cells &= cells - 1)
            origins &= empty >> (int)UInt128.TrailingZeroCount(cells);
        return origins;
    }

    /// <summary>
    /// The same origins for a piece given by its offsets, found without making its shape: the
    /// loss and one-slot tests ask only this. <paramref name="anchor"/> comes out as the
    /// board bit of the anchor's cell less the origin's, so that origin + anchor is the anchor.
    /// </summary>
    public static UInt128 FitOrigins(List<GridCoordinate> offsets, bool anchorMustBeEmpty, BoardMask board, out int anchor)
    {
        var squares = CollectionsMarshal.AsSpan(offsets);
        int minX = 0, minY = 0, maxX = 0, maxY = 0;
        for (int i = 0; i < squares.Length; i++)
        {
            var o = squares[i];
            minX = Math.Min(minX, o.x);
            maxX = Math.Max(maxX, o.x);
            minY = Math.Min(minY, o.y);
            maxY = Math.Max(maxY, o.y);
        }
        anchor = -minY * N - minX;
        int width = maxX - minX + 1, height = maxY - minY + 1;
        if (width > N || height > N) return 0;
        var origins = s_OriginsBySize[width - 1, height - 1];
        // A box of up to six rows ends by bit 59: its cells fit in 64 bits, and the board's
        // empty cells are shifted under them in two halves.
        if (height > BoardLines.WINDOW_ROWS) return new ShapeMask(squares, anchorMustBeEmpty).FitOrigins(board);
        ulong mustBeEmpty = anchorMustBeEmpty ? 1ul << anchor : 0;
        for (int i = 0; i < squares.Length; i++) mustBeEmpty |= 1ul << (anchor + squares[i].y * N + squares[i].x);
        var empty = board.emptyCells;
        ulong emptyLow = (ulong)empty, emptyHigh = (ulong)(empty >> 64);
        ulong low = (ulong)origins, high = (ulong)(origins >> 64);
        for (; mustBeEmpty != 0 && (low | high) != 0; mustBeEmpty &= mustBeEmpty - 1)
        {
            int shift = BitOperations.TrailingZeroCount(mustBeEmpty);
            // The high half's bits that come down into the low one; none for a shift of 0.
            low &= emptyLow >> shift | (emptyHigh << 1) << (63 - shift);
            high &= emptyHigh >> shift;
        }
        return new UInt128(high, low);
    }

    /// <summary>
    /// Writes into <paramref name="origins"/> (of <see cref="MAX_LINE_PLACES"/> entries) the
    /// origins of the places where the piece fits and completes at least one line, once for
    /// each line it completes there; returns how many it wrote.
    /// </summary>
    /// <remarks>
    /// The piece completes a line where one of its rows covers exactly the empty cells of a
    /// board row, or one of its columns those of a board column. Such a line's empty cells make
    /// the shape of the piece's row or column, so the board's lines are looked up by the bucket
    /// of that shape, and the piece is tried only where one of them lines up (<see cref="TryLine"/>).
    /// </remarks>
    public int LinePlaces(in BoardLines board, Span<byte> origins)
    {
        int count = 0;
        if ((m_RowBucketSet & board.rowPatterns) != 0) count = FindLinePlaces(board, columns: false, origins, count);
        if ((m_ColumnBucketSet & board.columnPatterns) != 0) count = FindLinePlaces(board, columns: true, origins, count);
        return count;
    }

    int FindLinePlaces(in BoardLines board, bool columns, Span<byte> origins, int count)
    {
        for (int i = 0; i < BoxLines(columns); i++)
        {
            if (LineSquares(columns, i) == 0) continue;
            for (uint boardLines = board.LinesWithPattern(columns, LineBucket(columns, i)); boardLines != 0; boardLines &= boardLines - 1)
                if (TryLine(board, columns, i, BitOperations.TrailingZeroCount(boardLines), out int origin)) origins[count++] = (byte)origin;
        }
        return count;
    }

    /// <summary>
    /// Whether the box's i-th row (or with <paramref name="columns"/> its i-th column) completes
    /// the board's row (or column) <paramref name="boardLine"/>: its squares cover exactly that
    /// line's empty cells and the piece fits there; the place's origin then comes out.
    /// </summary>
    public bool TryLine(in BoardLines board, bool columns, int i, int boardLine, out int origin) =>
        TryLine(board, columns, Line(columns, i), boardLine, board.Line(columns, boardLine), board.FirstEmpty(columns, boardLine), out origin);

    /// <summary>
    /// The same for one of the box's lines made beforehand, given the board line's filled
    /// cells and its first empty one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryLine(in BoardLines board, bool columns, ShapeLine line, int boardLine, uint filled, int firstEmpty, out int origin)
    {
        if (!line.Completes(filled, firstEmpty, boardLine, out int along, out int across))
        {
            origin = 0;
            return false;
        }
        int originX = columns ? across : along, originY = columns ? along : across;
        origin = BoardMask.BitIndex(originX, originY);
        return FitsAt(board, originX, originY);
    }

    /// <summary>The box's i-th row, or with <paramref name="columns"/> its i-th column.</summary>
    public ShapeLine Line(bool columns, int i) =>
        columns ? new ShapeLine(m_SquareColumns[i], i, m_Height, m_Width) : new ShapeLine(m_SquareRows[i], i, m_Width, m_Height);

    /// <summary>Whether the piece lies over empty cells only with its origin on (x, y), its box being on the board.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool FitsAt(in BoardLines board, int originX, int originY) =>
        m_Height <= BoardLines.WINDOW_ROWS
            ? (board.RowsFrom(originY) & (m_MustBeEmptyWindow << originX)) == 0
            : (board.mask.bits & (m_MustBeEmpty << BoardMask.BitIndex(originX, originY))) == 0;

    /// <summary>The rows and columns through the piece's squares that are full once it is placed at the origin.</summary>
    public int LinesThrough(in BoardLines board, int origin)
    {
        int originX = origin % N, originY = origin / N, lines = 0;
        for (int r = 0; r < m_Height; r++)
            if (m_SquareRows[r] != 0 && (board.Row(originY + r) | ((uint)m_SquareRows[r] << originX)) == BoardLines.FULL_LINE) lines++;
        for (int c = 0; c < m_Width; c++)
            if (m_SquareColumns[c] != 0 && (board.Column(originX + c) | ((uint)m_SquareColumns[c] << originY)) == BoardLines.FULL_LINE) lines++;
        return lines;
    }

    /// <summary>The number of rows of the box, or with <paramref name="columns"/> of its columns.</summary>
    public int BoxLines(bool columns) => columns ? m_Width : m_Height;

    /// <summary>The squares of the box's i-th row (bit x) or column (bit y).</summary>
    public uint LineSquares(bool columns, int i) => columns ? m_SquareColumns[i] : m_SquareRows[i];

    /// <summary>The pattern bucket of the box's i-th row or column; meaningless for one without squares.</summary>
    public int LineBucket(bool columns, int i) =>
        (int)((columns ? m_ColumnBuckets : m_RowBuckets) >> (i * BUCKET_BITS)) & (BoardLines.PATTERN_BUCKETS - 1);

    /// <summary>The board cells of the piece's squares at the origin.</summary>
    public UInt128 SquaresAt(int origin) => m_Squares << origin;

    /// <summary>The cell of the piece's anchor at the origin.</summary>
    public GridCoordinate AnchorAt(int origin) => new(origin % N + m_AnchorX, origin / N + m_AnchorY);

    /// <summary>The row of the piece's lowest square at the origin.</summary>
    public int LowestRowAt(int origin) => origin / N + m_LowestSquareRow;

    static UInt128[,] CreateOriginsBySize()
    {
        var origins = new UInt128[N, N];
        for (int width = 1; width <= N; width++)
            for (int height = 1; height <= N; height++)
                for (int x = 0; x + width <= N; x++)
                    for (int y = 0; y + height <= N; y++)
                        origins[width - 1, height - 1] |= BoardMask.Cell(x, y);
        return origins;
    }
}
