namespace Tessera.Desktop.Diagnostics;

/// <summary>
/// Durations counted into buckets of 10 µs up to 500 ms (longer ones in the last), so that a
/// percentile of any number of frames is known without keeping every frame.
/// </summary>
public sealed class TimeHistogram
{
    const double BUCKET_MS = 0.01;
    const int BUCKETS = 50_000;

    readonly long[] m_Counts = new long[BUCKETS];

    public long Count { get; private set; }

    public void Add(double milliseconds)
    {
        int bucket = (int)Math.Clamp(milliseconds / BUCKET_MS, 0, BUCKETS - 1);
        m_Counts[bucket]++;
        Count++;
    }

    /// <summary>The duration that <paramref name="fraction"/> of all durations do not exceed (the top of its bucket); 0 when none was counted.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        long rank = (long)Math.Ceiling(fraction * Count);
        long seen = 0;
        for (int i = 0; i < BUCKETS; i++)
        {
            seen += m_Counts[i];
            if (seen >= rank) return (i + 1) * BUCKET_MS;
        }
        return BUCKETS * BUCKET_MS;
    }
}
