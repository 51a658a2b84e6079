#nullable enable
namespace Tessera.Model;

/// <summary>
/// Which cells of the board are filled, one bit a cell: cell (x, y) is bit y × 10 + x, so the
/// lowest ten bits are the bottom row, left to right, and row y is the ten bits from 10 × y.
/// Bits 100 to 127 are always clear. The board keeps one beside its cells; the searches over
/// the board read it instead of walking the cells.
/// </summary>
public readonly struct BoardMask : IEquatable<BoardMask>
{
    /// <summary>Cells in a row and in a column.</summary>
    public const int GRID_SIZE = 10;
    /// <summary>Cells of the whole board.</summary>
    public const int GRID_IN_ROW_SIZE = GRID_SIZE * GRID_SIZE;

    const int N = GRID_SIZE;
    const uint FULL_LINE = (1u << N) - 1;

    /// <summary>Every cell of the board.</summary>
    public static readonly UInt128 AllCells = (UInt128.One << GRID_IN_ROW_SIZE) - 1;

    static readonly UInt128[] s_Rows = CreateLines(row: true);
    static readonly UInt128[] s_Columns = CreateLines(row: false);

    public readonly UInt128 bits;

    public BoardMask(UInt128 bits) => this.bits = bits & AllCells;

    public static int BitIndex(int x, int y) => y * N + x;

    /// <summary>The bit of cell (x, y); the cell must lie on the board.</summary>
    public static UInt128 Cell(int x, int y) => UInt128.One << BitIndex(x, y);

    public bool IsFilled(int x, int y) => (bits & Cell(x, y)) != 0;

    public BoardMask With(int x, int y, bool filled) => new(filled ? bits | Cell(x, y) : bits & ~Cell(x, y));

    public int filledCount => (int)UInt128.PopCount(bits);

    public UInt128 emptyCells => ~bits & AllCells;

    /// <summary>The cells of row y.</summary>
    public static UInt128 RowCells(int y) => s_Rows[y];

    /// <summary>The cells of column x.</summary>
    public static UInt128 ColumnCells(int x) => s_Columns[x];

    public int FilledInRow(int y) => (int)UInt128.PopCount(bits & s_Rows[y]);

    public int FilledInColumn(int x) => (int)UInt128.PopCount(bits & s_Columns[x]);

    /// <summary>The cells of row y as ten bits, bit x for column x.</summary>
    public uint RowBits(int y) => (uint)(bits >> (y * N)) & FULL_LINE;

    public bool IsRowFull(int y) => (bits & s_Rows[y]) == s_Rows[y];

    public bool IsColumnFull(int x) => (bits & s_Columns[x]) == s_Columns[x];

    public static BoardMask operator |(BoardMask mask, UInt128 cells) => new(mask.bits | cells);

    static UInt128[] CreateLines(bool row)
    {
        var lines = new UInt128[N];
        for (int line = 0; line < N; line++)
            for (int i = 0; i < N; i++)
                lines[line] |= row ? Cell(i, line) : Cell(line, i);
        return lines;
    }

    public bool Equals(BoardMask other) => bits == other.bits;
    public override bool Equals(object? obj) => obj is BoardMask other && Equals(other);
    public override int GetHashCode() => bits.GetHashCode();
    public static bool operator ==(BoardMask a, BoardMask b) => a.bits == b.bits;
    public static bool operator !=(BoardMask a, BoardMask b) => a.bits != b.bits;

    /// <summary>The board drawn top row first, '#' for a filled cell and '.' for an empty one, rows separated by '/'.</summary>
    public override string ToString()
    {
        var text = new System.Text.StringBuilder(N * (N + 1));
        for (int y = N - 1; y >= 0; y--)
        {
            for (int x = 0; x < N; x++) text.Append(IsFilled(x, y) ? '#' : '.');
            if (y > 0) text.Append('/');
        }
        return text.ToString();
    }
}
