#nullable enable
using System.Runtime.CompilerServices;

namespace Tessera.Model;

/// <summary>
/// Sixty-four sets of lines (bit i for line i), one for each bucket of the shapes their empty
/// cells make (see <see cref="BoardLines.PatternBucket"/>); kept inline, so that a search over
/// the board allocates nothing.
/// </summary>
[InlineArray(BoardLines.PATTERN_BUCKETS)]
public struct LineBuckets
{
    ushort m_First;
}
