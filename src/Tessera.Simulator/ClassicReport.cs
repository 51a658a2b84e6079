/*
 * Turns the results of simulated classic games into two CSV files, three histograms and a printed
 * table. Write keeps the ended games, finds each one's roadmap and seed by looking its job up in
 * the plan, and groups the games by roadmap in the plan's order. One summary row per roadmap feeds
 * both the summary file and the table, and the same groups feed the charts. No state is kept
 * between calls.
 */
using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// The files and the table of classic games: classic.csv with one row per game,
/// classic_summary.csv and the table with each roadmap's figures, and a histogram of the final
/// scores, the game lengths in drops and the lines per game, the roadmaps side by side.
/// </summary>
public static class ClassicReport
{
    public const string GAMES_FILE = "classic.csv";
    public const string SUMMARY_FILE = "classic_summary.csv";
    const string SCORE_CHART = "classic_score.png", DROPS_CHART = "classic_drops.png", LINES_CHART = "classic_lines.png";
    /// <summary>Every file <see cref="Write"/> writes.</summary>
    public static readonly string[] Files = { GAMES_FILE, SUMMARY_FILE, SCORE_CHART, DROPS_CHART, LINES_CHART };
    public static readonly string[] GamesHeader = { "roadmap", "seed", "score", "drops", "lines" };
    /// <summary>
    /// The names pair by position with the values Summary returns, so a column must be added or
    /// moved in both places.
    /// </summary>
    static readonly string[] s_SummaryHeader = { "roadmap", "games", "mean_score", "median_score", "p10_score", "p90_score", "max_score", "mean_drops", "mean_lines" };

    public static void Write(SimulationPlan plan, IReadOnlyList<GameResult> results, string folder, TextWriter output)
    {
        var games = results.Where(r => r.ended).ToList();
        CsvFile.Write(Path.Combine(folder, GAMES_FILE), GamesHeader, games.Select(r =>
        {
            var job = plan.Job(r.job);
            return (IReadOnlyList<object>)new object[] { plan.roadmaps[job.roadmap].label, job.seed, r.score, r.drops, r.lines };
        }));
        // Grouping starts from the plan's roadmaps, not from the games, so a roadmap with no ended
        // game still gets a row, filled with zeros.
        var byRoadmap = plan.roadmaps.Select((roadmap, i) => (roadmap.label, games: games.Where(r => plan.Job(r.job).roadmap == i).ToList())).ToList();
        var summary = byRoadmap.Select(g => Summary(g.label, g.games)).ToList();
        CsvFile.Write(Path.Combine(folder, SUMMARY_FILE), s_SummaryHeader, summary.Select(s => (IReadOnlyList<object>)s));
        DrawCharts(folder, byRoadmap);
        TextTable.Write(output, s_SummaryHeader, summary.Select(s => (IReadOnlyList<string>)s.Select(Text).ToList()).ToList());
        int unfinished = results.Count - games.Count;
        if (unfinished > 0) output.WriteLine($"{unfinished} game(s) had not ended within the frame limit and are left out.");
    }

    static object[] Summary(string label, IReadOnlyList<GameResult> games)
    {
        // Ascending order is what Quantile relies on, and it makes the last element the maximum.
        var scores = games.Select(g => (double)g.score).Order().ToArray();
        return new object[]
        {
            label, games.Count, Mean(scores), Quantile(scores, 0.5), Quantile(scores, 0.1), Quantile(scores, 0.9),
            scores.Length == 0 ? 0 : scores[^1], Mean(games.Select(g => (double)g.drops)), Mean(games.Select(g => (double)g.lines)),
        };
    }

    static void DrawCharts(string folder, IReadOnlyList<(string label, List<GameResult> games)> byRoadmap)
    {
        void Draw(string file, string title, string xLabel, Func<GameResult, int> value) =>
            Charts.Histogram(Path.Combine(folder, file), title, xLabel,
                byRoadmap.Select(g => (g.label, (IReadOnlyList<int>)g.games.Select(value).ToList())).ToList());
        Draw(SCORE_CHART, "Final score of the bot's classic games", "final score", g => g.score);
        Draw(DROPS_CHART, "Length of the bot's classic games", "drops", g => g.drops);
        Draw(LINES_CHART, "Lines cleared per classic game", "lines", g => g.lines);
    }

    static double Mean(IEnumerable<double> values)
    {
        // A lazy sequence is turned into a list first, so that counting and averaging don't run it
        // twice. Average throws on an empty sequence, hence the 0.
        var list = values as IReadOnlyCollection<double> ?? values.ToList();
        return list.Count == 0 ? 0 : list.Average();
    }

    /// <summary>The value below which the given share of the sorted values lies, between neighbours linearly.</summary>
    static double Quantile(double[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        // The fractional index of the share: for 10, 20, 30, 40 and a share of 0.9 it is 2.7,
        // giving 30 + (40 - 30) * 0.7 = 37.
        double at = share * (sorted.Length - 1);
        int low = (int)Math.Floor(at);
        // At a share of 1 low is already the last index, so its neighbour is capped to stay inside
        // the array.
        int high = Math.Min(low + 1, sorted.Length - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (at - low);
    }

    /// <summary>
    /// Doubles get one decimal, the maximum score included, while the game count is an int and
    /// prints whole.
    /// </summary>
    static string Text(object value) => value is double d ? d.ToString("0.0", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture);
}
