using System.Numerics;

namespace Tessera.Core;

/// <summary>
/// A piece's squares as masks, for finding its places on a <see cref="BoardMask"/> many at a
/// time. The squares are laid out from the lower left corner of their bounding box, and a place
/// is named by the board bit of that corner, its origin; the piece's anchor (its offset (0, 0),
/// the square the board's fit tests put on a cell) sits at a fixed step from the origin, and
/// the box always holds it, whether or not it is one of the squares.
/// </summary>
public readonly struct ShapeMask
{
    const int N = Board.GRID_SIZE;

    /// <summary>The most places <see cref="LinePlaces"/> can find: one at each origin.</summary>
    public const int MAX_LINE_PLACES = N * N;

    const int BUCKET_BITS = 5;

    // The origins at which a box of each width and height (1 to 10) lies on the board.
    static readonly UInt128[,] s_OriginsBySize = CreateOriginsBySize();

    // The squares, and the cells that must be empty (the squares, and the anchor when it must
    // be empty too), both laid out as if the origin were cell 0; and the origins at which the
    // box lies on the board.
    readonly UInt128 m_Squares;
    readonly UInt128 m_MustBeEmpty;
    readonly UInt128 m_Origins;
    // The squares row by row and column by column of the box, bit i for the i-th cell along
    // the row or column.
    readonly LineBits m_SquareRows;
    readonly LineBits m_SquareColumns;
    // The pattern bucket of each row and each column of the box, five bits each, the lowest
    // row and the leftmost column in the low bits; and bit b set when some row (or column)
    // falls in bucket b.
    readonly ulong m_RowBuckets;
    readonly ulong m_ColumnBuckets;
    readonly uint m_RowBucketSet;
    readonly uint m_ColumnBucketSet;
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
        squares = offsets.Count;
        int minX = 0, minY = 0, maxX = 0, maxY = 0, lowest = int.MaxValue;
        // Index loops: a foreach over the interface would box an enumerator.
        for (int i = 0; i < offsets.Count; i++)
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
        // A box wider or taller than the board has no place at all.
        if (m_Width > N || m_Height > N) return;

        for (int i = 0; i < offsets.Count; i++)
        {
            int x = offsets[i].x - minX, y = offsets[i].y - minY;
            m_Squares |= BoardMask.Cell(x, y);
            m_SquareRows[y] |= (ushort)(1u << x);
            m_SquareColumns[x] |= (ushort)(1u << y);
        }
        m_MustBeEmpty = anchorMustBeEmpty ? m_Squares | BoardMask.Cell(m_AnchorX, m_AnchorY) : m_Squares;
        m_RowBuckets = m_ColumnBuckets = 0;
        m_RowBucketSet = m_ColumnBucketSet = 0;
        for (int y = 0; y < m_Height; y++)
        {
            if (m_SquareRows[y] == 0) continue;
            int bucket = BoardLines.PatternBucket(m_SquareRows[y]);
            m_RowBuckets |= (ulong)bucket << (y * BUCKET_BITS);
            m_RowBucketSet |= 1u << bucket;
        }
        for (int x = 0; x < m_Width; x++)
        {
            if (m_SquareColumns[x] == 0) continue;
            int bucket = BoardLines.PatternBucket(m_SquareColumns[x]);
            m_ColumnBuckets |= (ulong)bucket << (x * BUCKET_BITS);
            m_ColumnBucketSet |= 1u << bucket;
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
    /// The places where the piece fits and completes at least one line: their origins go to
    /// <paramref name="origins"/> and the number of lines each completes to the same entry of
    /// <paramref name="lines"/>; both hold <see cref="MAX_LINE_PLACES"/> entries. Returns how
    /// many places there are, each listed once, in no particular order.
    /// </summary>
    /// <remarks>
    /// The piece completes a line where one of its rows covers exactly the empty cells of a
    /// board row, or one of its columns those of a board column. Such a line's empty cells make
    /// the shape of the piece's row or column, and the first of each lie together, which fixes
    /// the place: so the lines are looked up by the bucket of that shape, the piece is tried
    /// only where one of them lines up, and a place is found once for each line it completes.
    /// </remarks>
    public int LinePlaces(in BoardLines board, Span<byte> origins, Span<byte> lines)
    {
        var found = new PlaceCount(origins, lines);
        if ((m_RowBucketSet & board.rowPatterns) != 0) FindLinePlaces(ref found, board, columns: false);
        if ((m_ColumnBucketSet & board.columnPatterns) != 0) FindLinePlaces(ref found, board, columns: true);
        return found.count;
    }

    /// <summary>
    /// The places where a row of the piece completes a board row, or with <paramref name="columns"/>
    /// a column of it a board column. "Along" is the direction of those lines, "across" the other.
    /// </summary>
    void FindLinePlaces(ref PlaceCount found, in BoardLines board, bool columns)
    {
        int boxLines = columns ? m_Width : m_Height, boxLength = columns ? m_Height : m_Width;
        for (int i = 0; i < boxLines; i++)
        {
            uint squares = columns ? m_SquareColumns[i] : m_SquareRows[i];
            if (squares == 0) continue;
            int bucket = Bucket(columns ? m_ColumnBuckets : m_RowBuckets, i);
            // Board lines before the i-th would put the origin off the board.
            uint boardLines = (columns ? board.ColumnsWithPattern(bucket) : board.RowsWithPattern(bucket)) >> i << i;
            for (; boardLines != 0; boardLines &= boardLines - 1)
            {
                int line = BitOperations.TrailingZeroCount(boardLines);
                int along = (columns ? board.FirstEmptyInColumn(line) : board.FirstEmptyInRow(line)) - BitOperations.TrailingZeroCount(squares);
                int across = line - i;
                uint filled = columns ? board.Column(line) : board.Row(line);
                if (along < 0 || along + boxLength > N || across + boxLines > N || (filled | (squares << along)) != BoardLines.FULL_LINE) continue;
                int origin = columns ? BoardMask.BitIndex(across, along) : BoardMask.BitIndex(along, across);
                if (FitsAt(board, origin)) found.Add(origin);
            }
        }
    }

    static int Bucket(ulong buckets, int index) => (int)(buckets >> (index * BUCKET_BITS)) & (BoardLines.PATTERN_BUCKETS - 1);

    /// <summary>Whether the piece lies over empty cells only at the origin, its box being on the board.</summary>
    bool FitsAt(in BoardLines board, int origin) => (board.mask.bits & (m_MustBeEmpty << origin)) == 0;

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
