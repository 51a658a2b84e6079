#nullable enable
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessera.Model;

/// <summary>
/// One row or one column of a piece's box, for finding where it completes a board line: its
/// squares (bit i for the i-th cell along it), its place in the box, and how far the box can
/// move along the line and across it before leaving the board.
/// </summary>
public readonly struct ShapeLine
{
    readonly ushort m_Squares;
    readonly byte m_FirstSquare;
    readonly byte m_Index;
    readonly byte m_MaxAlong;
    readonly byte m_MaxAcross;

    /// <param name="squares">the squares along the line</param>
    /// <param name="index">the line's place across the box: its row, or its column</param>
    /// <param name="boxLength">the box's size along the line</param>
    /// <param name="boxLines">the box's size across it</param>
    public ShapeLine(uint squares, int index, int boxLength, int boxLines)
    {
        m_Squares = (ushort)squares;
        m_FirstSquare = (byte)BitOperations.TrailingZeroCount(squares | 1u << BoardMask.GRID_SIZE);
        m_Index = (byte)index;
        m_MaxAlong = (byte)(BoardMask.GRID_SIZE - boxLength);
        m_MaxAcross = (byte)(BoardMask.GRID_SIZE - boxLines);
    }

    public uint squares => m_Squares;

    /// <summary>The board lines this line of the box can lie on, the box being on the board: from its index to this.</summary>
    public int lastBoardLine => m_Index + m_MaxAcross;

    /// <summary>The line's place across the box: its row, or its column.</summary>
    public int index => m_Index;

    /// <summary>
    /// Whether the squares cover exactly the empty cells of the board line, given its filled
    /// cells and its first empty one, with the box on the board; the box's corner then lies
    /// <paramref name="along"/> cells along the line and <paramref name="across"/> lines across.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Completes(uint filled, int firstEmpty, int boardLine, out int along, out int across)
    {
        along = firstEmpty - m_FirstSquare;
        across = boardLine - m_Index;
        return (uint)along <= m_MaxAlong && (uint)across <= m_MaxAcross && (filled | (uint)m_Squares << along) == BoardLines.FULL_LINE;
    }
}
