/*
 * Checks the figures that HistoryStats.From works out of a list of game records: totals, mean and
 * median, tries per stage, the chart of recent scores, the score distribution and the daily bests.
 * Small builders make a record of one mode with just the fields a case needs, and every test hands
 * an array of them to From and compares what comes back. The tests share no state. The order
 * inside an array matters, because the tries of a stage and the chart follow it.
 */
using Tessera.Services.History;

namespace Tessera.Tests.Services.History;

public sealed class HistoryStatsTests
{
    static GameRecord Classic(int score, int lines = 0, int run = 0, double seconds = 0) =>
        new() { mode = GameKinds.CLASSIC, score = score, lines = lines, clearRun = run, seconds = seconds };

    /// <summary>
    /// Each daily game carries one line, so it shows up in the line total without a parameter of
    /// its own.
    /// </summary>
    static GameRecord Daily(string day, int score) => new() { mode = GameKinds.DAILY, day = day, score = score, lines = 1 };

    static GameRecord Stage(int stage, string result, int score = 50) => new() { mode = GameKinds.STAGE, stage = stage, result = result, score = score, lines = 2, seconds = 30 };

    /// <summary>A history and the figures the screen must show for it.</summary>
    public sealed record Expected(int games, int best, double mean, double median, int lines, int run, double seconds, int stagesWon, string stages);

    /// <summary>
    /// In the mixed case the best and the mean come from 100 and 300 alone, and the stage's 9999 is
    /// left out. Lines and seconds still add up over all three modes: 3 + 1 + 2 = 6 lines and 10 +
    /// 0 + 30 = 40 seconds.
    /// </summary>
    public static TheoryData<string, GameRecord[], Expected> Histories => new()
    {
        { "none", Array.Empty<GameRecord>(), new Expected(0, 0, 0, 0, 0, 0, 0, 0, "") },
        { "one classic game", new[] { Classic(120, 4, 2, 60) }, new Expected(1, 120, 120, 120, 4, 2, 60, 0, "") },
        { "an even count: the median is the middle pair's mean",
            new[] { Classic(10), Classic(40), Classic(30), Classic(20) }, new Expected(4, 40, 25, 25, 0, 0, 0, 0, "") },
        { "classic and daily scores compare; stage scores stay apart",
            new[] { Classic(100, 3, 1, 10), Daily("2027-01-03", 300), Stage(1, GameResults.WON, 9999) },
            new Expected(3, 300, 200, 200, 6, 1, 40, 1, "1:1w") },
        { "a stage's tries count to its first win; the replays after it do not",
            new[] { Stage(3, GameResults.LOST), Stage(3, GameResults.QUIT), Stage(3, GameResults.WON), Stage(3, GameResults.LOST), Stage(4, GameResults.LOST), Stage(2, GameResults.WON) },
            new Expected(6, 0, 0, 0, 12, 0, 180, 2, "2:1w 3:3w 4:1") },
        { "the longest run is the longest of any game",
            new[] { Classic(5, 0, 7), Classic(6, 0, 3), Stage(1, GameResults.LOST) with { clearRun = 9 } },
            new Expected(3, 6, 5.5, 5.5, 2, 9, 30, 0, "1:1") },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void The_figures_of_a_fixed_history(string what, GameRecord[] history, Expected expected)
    {
        var stats = HistoryStats.From(history);

        // The stages become one text because a list inside a record would be compared by
        // reference. The text also pins their order, by stage number and not by first play.
        var stages = string.Join(" ", stats.stages.Select(s => $"{s.stage}:{s.tries}{(s.won ? "w" : "")}"));
        var actual = new Expected(stats.games, stats.best, stats.mean, stats.median, stats.lines, stats.longestClearRun, stats.secondsPlayed, stats.stagesWon, stages);
        Assert.True(expected == actual, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void The_chart_holds_the_last_hundred_classic_scores_in_order_with_the_first_best_marked()
    {
        // Scores 10, 60 and 110 become 900, and the daily 5000 comes last. The chart must drop the
        // first thirty games and the daily one, while the best over the whole history still sees
        // the 5000.
        var history = Enumerable.Range(0, 130).Select(i => Classic(i % 50 == 10 ? 900 : i)).Append(Daily("2027-01-03", 5000)).ToArray();
        var stats = HistoryStats.From(history);

        Assert.Equal(Enumerable.Range(30, 100).Select(i => i % 50 == 10 ? 900 : i), stats.recentClassic);
        // Scores 60 and 110 are both 900; the first of them in the chart is at 60 - 30.
        Assert.Equal(30, stats.recentBestIndex);
        Assert.Equal(5000, stats.best);
    }

    /// <summary>
    /// A bar includes its lower edge and excludes its upper one. Ten bars of 10 hold 99 but end
    /// before 100, so a top score of 100 needs a width of 20. For 1234 the width is 200, and the
    /// score falls in the bar from 1200.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 1, "0:1")]
    [InlineData(new[] { 0, 9, 10, 99 }, 10, "0:2 10:1 90:1")]
    [InlineData(new[] { 1234, 50, 999 }, 200, "0:1 800:1 1200:1")]
    [InlineData(new[] { 100 }, 20, "100:1")]
    public void The_distribution_has_ten_bars_of_a_round_width_from_zero_that_hold_every_score(int[] scores, int width, string counts)
    {
        var bins = HistoryStats.From(scores.Select(s => Classic(s)).ToArray()).distribution;

        Assert.Equal(HistoryStats.BIN_COUNT, bins.Count);
        Assert.All(bins.Select((b, i) => (b, i)), x => Assert.Equal((x.i * width, (x.i + 1) * width), (x.b.from, x.b.to)));
        Assert.Equal(scores.Length, bins.Sum(b => b.games));
        Assert.Equal(counts, string.Join(" ", bins.Where(b => b.games > 0).Select(b => $"{b.from}:{b.games}")));
    }

    [Fact]
    public void Each_day_has_its_best_newest_day_first()
    {
        // The classic 500 belongs to no day and must not appear, and the two games of the 2nd
        // leave only the 90.
        var stats = HistoryStats.From(new[] { Daily("2027-01-02", 40), Daily("2027-01-03", 10), Daily("2027-01-02", 90), Classic(500) });
        Assert.Equal(new[] { ("2027-01-03", 10), ("2027-01-02", 90) }, stats.dailyBests);
    }
}
