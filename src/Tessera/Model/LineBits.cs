#nullable enable
using System.Runtime.CompilerServices;

namespace Tessera.Model;

/// <summary>
/// Eleven values of up to ten bits, kept inline so that a search over the board allocates
/// nothing: the cells of each line (bit i for the i-th cell along it), or the lines that have
/// each number of empty cells from 0 to 10 (bit i for line i).
/// </summary>
[InlineArray(BoardMask.GRID_SIZE + 1)]
public struct LineBits
{
    ushort m_First;
}
