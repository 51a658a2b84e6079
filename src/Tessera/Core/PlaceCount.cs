namespace Tessera.Core;

/// <summary>
/// Places listed once each with the number of times they were added: the lines a place
/// completes, when it is added once for each. Writes into spans the search keeps on its stack.
/// </summary>
public ref struct PlaceCount
{
    readonly Span<byte> m_Origins;
    readonly Span<byte> m_Counts;
    UInt128 m_Listed;

    public PlaceCount(Span<byte> origins, Span<byte> counts)
    {
        m_Origins = origins;
        m_Counts = counts;
        m_Listed = 0;
        count = 0;
    }

    /// <summary>The number of places listed.</summary>
    public int count { get; private set; }

    public void Add(int origin)
    {
        var bit = UInt128.One << origin;
        if ((m_Listed & bit) == 0)
        {
            m_Listed |= bit;
            m_Origins[count] = (byte)origin;
            m_Counts[count++] = 1;
            return;
        }
        // A place completing several lines: rare, and its entry is among the last few.
        int i = count - 1;
        while (m_Origins[i] != origin) i--;
        m_Counts[i]++;
    }
}
