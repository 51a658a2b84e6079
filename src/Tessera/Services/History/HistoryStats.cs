namespace Tessera.Services.History;

/// <summary>One stage's tries: how many there were up to the first win (all of them while it is not won).</summary>
public readonly record struct StageTries(int stage, int tries, bool won);

/// <summary>A bar of the score distribution: the scores from <see cref="from"/> up to, not including, <see cref="to"/>.</summary>
public readonly record struct ScoreBin(int from, int to, int games);

/// <summary>
/// The figures of the statistics screen, worked out from the recorded games. The scores
/// (best, mean, median, the charts) are the endless games' (classic and daily), whose scores
/// compare; the games, lines, runs and time count every kind.
/// </summary>
public sealed class HistoryStats
{
    public const int RECENT_SCORES = 100;
    public const int BIN_COUNT = 10;

    public int games { get; private init; }
    public int endlessGames { get; private init; }
    public int best { get; private init; }
    public double mean { get; private init; }
    public double median { get; private init; }
    public int lines { get; private init; }
    public int longestClearRun { get; private init; }
    public double secondsPlayed { get; private init; }
    /// <summary>The last classic scores, oldest first, at most <see cref="RECENT_SCORES"/>.</summary>
    public IReadOnlyList<int> recentClassic { get; private init; }
    /// <summary>Where the best of <see cref="recentClassic"/> stands in it (the first such), or -1.</summary>
    public int recentBestIndex { get; private init; }
    public IReadOnlyList<ScoreBin> distribution { get; private init; }
    public IReadOnlyList<StageTries> stages { get; private init; }
    public int stagesWon { get; private init; }
    /// <summary>The best score of each day played, newest day first.</summary>
    public IReadOnlyList<(string day, int best)> dailyBests { get; private init; }

    public static HistoryStats From(IReadOnlyList<GameRecord> records)
    {
        var endless = records.Where(r => r.isEndless).Select(r => r.score).ToArray();
        var recent = records.Where(r => r.mode == GameKinds.CLASSIC).Select(r => r.score).TakeLast(RECENT_SCORES).ToArray();
        var stages = StagesOf(records);
        return new HistoryStats
        {
            games = records.Count,
            endlessGames = endless.Length,
            best = endless.Length == 0 ? 0 : endless.Max(),
            mean = endless.Length == 0 ? 0 : endless.Average(),
            median = Median(endless),
            lines = records.Sum(r => r.lines),
            longestClearRun = records.Count == 0 ? 0 : records.Max(r => r.clearRun),
            secondsPlayed = records.Sum(r => r.seconds),
            recentClassic = recent,
            recentBestIndex = recent.Length == 0 ? -1 : Array.IndexOf(recent, recent.Max()),
            distribution = Distribution(endless),
            stages = stages,
            stagesWon = stages.Count(s => s.won),
            dailyBests = records.Where(r => r.mode == GameKinds.DAILY && r.day != null)
                .GroupBy(r => r.day).Select(g => (g.Key, g.Max(r => r.score)))
                .OrderByDescending(d => d.Key, StringComparer.Ordinal).ToArray(),
        };
    }

    public static double Median(IReadOnlyCollection<int> values)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToArray();
        int middle = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2.0;
    }

    /// <summary>Tries counted in the order played; the tries after a stage's first win are replays and are not counted.</summary>
    static StageTries[] StagesOf(IReadOnlyList<GameRecord> records)
    {
        var byStage = new SortedDictionary<int, StageTries>();
        foreach (var r in records)
        {
            if (r.mode != GameKinds.STAGE || r.stage is not int stage) continue;
            var tries = byStage.GetValueOrDefault(stage, new StageTries(stage, 0, false));
            if (tries.won) continue;
            byStage[stage] = new StageTries(stage, tries.tries + 1, r.result == GameResults.WON);
        }
        return byStage.Values.ToArray();
    }

    /// <summary>Ten bars of equal width from 0 to the best rounded up to a round width; none without scores.</summary>
    static ScoreBin[] Distribution(int[] scores)
    {
        if (scores.Length == 0) return Array.Empty<ScoreBin>();
        int width = RoundWidth(Math.Max(1, scores.Max() + 1), BIN_COUNT);
        var bins = new ScoreBin[BIN_COUNT];
        for (int i = 0; i < BIN_COUNT; i++) bins[i] = new ScoreBin(i * width, (i + 1) * width, 0);
        foreach (int s in scores)
        {
            int i = Math.Min(BIN_COUNT - 1, Math.Max(0, s) / width);
            bins[i] = bins[i] with { games = bins[i].games + 1 };
        }
        return bins;
    }

    /// <summary>The smallest of 1, 2, 5 × 10^k for which <paramref name="count"/> bars reach past <paramref name="top"/>.</summary>
    static int RoundWidth(int top, int count)
    {
        for (long scale = 1; ; scale *= 10)
            foreach (int step in new[] { 1, 2, 5 })
                if (step * scale * count >= top) return (int)(step * scale);
    }
}
