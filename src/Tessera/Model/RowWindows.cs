#nullable enable
using System.Runtime.CompilerServices;

namespace Tessera.Model;

/// <summary>
/// For each row of the board, the filled cells of it and of the five rows above it in 64 bits,
/// ten bits a row, bit 10 × k + x for cell x of the k-th row up; kept inline, so that a search
/// over the board allocates nothing.
/// </summary>
[InlineArray(BoardMask.GRID_SIZE)]
public struct RowWindows
{
    ulong m_First;
}
