#nullable enable
using System.Numerics;

namespace Tessera.Model;

/// <summary>
/// A board read line by line: the filled cells of every row and column as ten bits, and the
/// rows and columns grouped by how many empty cells they have and by the shape their empty
/// cells make. A piece completes a line only by covering exactly its empty cells, so the
/// searches look for lines only where a row or column of the piece has the shape of a line's
/// empty cells. The board keeps one beside its cells and brings it up to date a cell at a time
/// (<see cref="Set"/>), so a search reads it as it stands instead of reading the board again;
/// one made from a mask reads a board given some other way.
/// </summary>
public struct BoardLines
{
    const int N = BoardMask.GRID_SIZE;
    public const uint FULL_LINE = (1u << N) - 1;
    public const int PATTERN_BUCKETS = 64;
    const int BUCKET_SHIFT = 26;
    const uint BUCKET_HASH = 0x9E3779B1;

    /// <summary>The rows a window holds: six, sixty cells.</summary>
    public const int WINDOW_ROWS = 6;
    const ulong WINDOW_CELLS = (1ul << (WINDOW_ROWS * N)) - 1;

    LineBits m_Rows;
    LineBits m_Columns;
    LineBits m_RowsByEmpty;
    LineBits m_ColumnsByEmpty;
    LineBuckets m_RowsByPattern;
    LineBuckets m_ColumnsByPattern;
    RowWindows m_Windows;
    ulong m_RowPatterns;
    ulong m_ColumnPatterns;
    BoardMask m_Mask;

    /// <summary>Bit b is set when the empty cells of some row fall in pattern bucket b.</summary>
    public readonly ulong rowPatterns => m_RowPatterns;

    /// <summary>Bit b is set when the empty cells of some column fall in pattern bucket b.</summary>
    public readonly ulong columnPatterns => m_ColumnPatterns;

    /// <summary>The board read.</summary>
    public readonly BoardMask mask => m_Mask;

    /// <summary>The lines of the board the mask gives, read afresh.</summary>
    public BoardLines(BoardMask board)
    {
        m_Mask = board;
        for (int y = 0; y < N; y++)
        {
            uint row = board.RowBits(y);
            m_Rows[y] = (ushort)row;
            for (; row != 0; row &= row - 1) m_Columns[BitOperations.TrailingZeroCount(row)] |= (ushort)(1u << y);
        }
        ulong window = 0;
        for (int y = N - 1; y >= 0; y--) m_Windows[y] = window = (window << N | m_Rows[y]) & WINDOW_CELLS;
        m_RowPatterns = m_ColumnPatterns = 0;
        for (int i = 0; i < N; i++)
        {
            Group(i, ~(uint)m_Rows[i] & FULL_LINE, ref m_RowsByEmpty, ref m_RowsByPattern, ref m_RowPatterns);
            Group(i, ~(uint)m_Columns[i] & FULL_LINE, ref m_ColumnsByEmpty, ref m_ColumnsByPattern, ref m_ColumnPatterns);
        }
    }

    /// <summary>
    /// Fills or empties cell (x, y), which must lie on the board: its row and its column are
    /// filed again under their new count and shape of empty cells, and the six windows that
    /// hold its row take its bit. Setting a cell as it already is changes nothing.
    /// </summary>
    public void Set(int x, int y, bool filled)
    {
        uint row = m_Rows[y];
        uint rowBit = 1u << x;
        if (((row & rowBit) != 0) == filled) return;
        uint column = m_Columns[x];
        uint columnBit = 1u << y;
        Refile(y, ~row & FULL_LINE, ~(row ^ rowBit) & FULL_LINE, ref m_RowsByEmpty, ref m_RowsByPattern, ref m_RowPatterns);
        Refile(x, ~column & FULL_LINE, ~(column ^ columnBit) & FULL_LINE, ref m_ColumnsByEmpty, ref m_ColumnsByPattern, ref m_ColumnPatterns);
        m_Rows[y] = (ushort)(row ^ rowBit);
        m_Columns[x] = (ushort)(column ^ columnBit);
        // Row y is the k-th row up of the window of row y − k, for k from 0 to 5.
        ulong windowBit = (ulong)rowBit;
        for (int w = y; w >= 0 && w > y - WINDOW_ROWS; w--, windowBit <<= N) m_Windows[w] ^= windowBit;
        m_Mask = m_Mask.With(x, y, filled);
    }

    // Moves line i, whose empty cells were before and become after, to its new count and pattern bucket.
    static void Refile(int i, uint before, uint after, ref LineBits byEmpty, ref LineBuckets byPattern, ref ulong patterns)
    {
        ushort bit = (ushort)(1u << i);
        byEmpty[BitOperations.PopCount(before)] &= (ushort)~bit;
        byEmpty[BitOperations.PopCount(after)] |= bit;
        if (before != 0)
        {
            int bucket = PatternBucket(before);
            if ((byPattern[bucket] &= (ushort)~bit) == 0) patterns &= ~(1ul << bucket);
        }
        if (after != 0)
        {
            int bucket = PatternBucket(after);
            byPattern[bucket] |= bit;
            patterns |= 1ul << bucket;
        }
    }

    // Files line i, given its empty cells, under their count and under their pattern's bucket.
    static void Group(int i, uint empty, ref LineBits byEmpty, ref LineBuckets byPattern, ref ulong patterns)
    {
        byEmpty[BitOperations.PopCount(empty)] |= (ushort)(1u << i);
        if (empty == 0) return;
        int bucket = PatternBucket(empty);
        byPattern[bucket] |= (ushort)(1u << i);
        patterns |= 1ul << bucket;
    }

    /// <summary>
    /// The bucket of the shape a set of cells along a line makes, wherever along the line it
    /// lies: equal shapes share a bucket, and few unequal ones do.
    /// </summary>
    public static int PatternBucket(uint cells) => (int)((cells >> BitOperations.TrailingZeroCount(cells)) * BUCKET_HASH >> BUCKET_SHIFT);

    /// <summary>The filled cells of row y, bit x for column x.</summary>
    public readonly uint Row(int y) => m_Rows[y];

    /// <summary>The filled cells of column x, bit y for row y.</summary>
    public readonly uint Column(int x) => m_Columns[x];

    /// <summary>The rows (bit y), or with <paramref name="columns"/> the columns (bit x), whose empty cells make a shape of the bucket.</summary>
    public readonly uint LinesWithPattern(bool columns, int bucket) => columns ? m_ColumnsByPattern[bucket] : m_RowsByPattern[bucket];

    /// <summary>The filled cells of row i, or with <paramref name="columns"/> of column i.</summary>
    public readonly uint Line(bool columns, int i) => columns ? m_Columns[i] : m_Rows[i];

    /// <summary>Where the first empty cell of row i (its column) or of column i (its row) lies; 10 for a full line.</summary>
    public readonly int FirstEmpty(bool columns, int i) => BitOperations.TrailingZeroCount(~Line(columns, i));

    /// <summary>The filled cells of row y and of the five rows above it, ten bits a row, row y lowest.</summary>
    public readonly ulong RowsFrom(int y) => m_Windows[y];

    /// <summary>The rows (bit y) with exactly that many empty cells.</summary>
    public readonly uint RowsWithEmpty(int count) => m_RowsByEmpty[count];

    /// <summary>The columns (bit x) with exactly that many empty cells.</summary>
    public readonly uint ColumnsWithEmpty(int count) => m_ColumnsByEmpty[count];

    /// <summary>The rows and columns that are already full.</summary>
    public readonly int fullLines => BitOperations.PopCount((uint)m_RowsByEmpty[0]) + BitOperations.PopCount((uint)m_ColumnsByEmpty[0]);
}
