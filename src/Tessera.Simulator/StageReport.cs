using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// The files and the table of stage tries: stages.csv with one row per stage (its first
/// columns are read by the stage tuner and keep their names and order), stage_tries.csv with
/// one row per try, and the chart of the win rate by stage with a smoothed curve.
/// </summary>
public static class StageReport
{
    public const string STAGES_FILE = "stages.csv";
    public const string TRIES_FILE = "stage_tries.csv";
    public const string CHART_FILE = "stages_win_rate.png";
    /// <summary>Every file <see cref="Write"/> writes.</summary>
    public static readonly string[] Files = { STAGES_FILE, TRIES_FILE, CHART_FILE };
    public static readonly string[] StagesHeader =
        { "stage", "tries", "wins", "win_rate", "mean_drops_to_win", "losses", "losses_bomb", "losses_ice", "losses_space", "smoothed_win_rate" };
    public static readonly string[] TriesHeader = { "stage", "try", "seed", "result", "drops", "score" };
    // Beyond this many stages the table shows groups of stages instead of each one.
    const int MAX_TABLE_ROWS = 30;

    public static void Write(SimulationPlan plan, IReadOnlyList<GameResult> results, string folder, TextWriter output)
    {
        var tries = results.Where(r => r.ended).ToList();
        var rows = Enumerable.Range(plan.from, plan.stageCount)
            .Select(stage => StageRow.Of(stage, tries.Where(t => plan.Job(t.job).stage == stage).ToList()))
            .ToList();
        var smoothed = Smoothed(rows);
        CsvFile.Write(Path.Combine(folder, STAGES_FILE), StagesHeader, rows.Select((r, i) => (IReadOnlyList<object>)new object[]
        {
            r.stage, r.tries, r.wins, r.winRate, r.meanDropsToWin, r.losses, r.lossesBomb, r.lossesIce, r.lossesSpace, smoothed[i],
        }));
        CsvFile.Write(Path.Combine(folder, TRIES_FILE), TriesHeader, tries.Select(t =>
        {
            var job = plan.Job(t.job);
            return (IReadOnlyList<object>)new object[] { job.stage, job.tryNumber, job.seed, t.won ? "won" : t.cause.ToString().ToLowerInvariant(), t.drops, t.score };
        }));
        var played = rows.Where(r => r.tries > 0).ToList();
        Charts.WinRate(Path.Combine(folder, CHART_FILE), played.Select(r => r.stage).ToList(), played.Select(r => r.winRate).ToList(),
            rows.Select((r, i) => (r, s: smoothed[i])).Where(p => p.r.tries > 0).Select(p => p.s).ToList());
        WriteTable(rows, output);
        int unfinished = results.Count - tries.Count;
        if (unfinished > 0) output.WriteLine($"{unfinished} tr(ies) had not ended within the frame limit and are left out.");
    }

    /// <summary>
    /// Each stage's win rate averaged with its neighbours', weighted by a bell over the stage
    /// distance and by their tries: a curve that shows the trend through the noise of few tries.
    /// </summary>
    public static double[] Smoothed(IReadOnlyList<StageRow> rows)
    {
        double width = Math.Max(1.5, rows.Count / 50.0);
        var smoothed = new double[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            double sum = 0, weights = 0;
            int reach = (int)Math.Ceiling(3 * width);
            for (int j = Math.Max(0, i - reach); j <= Math.Min(rows.Count - 1, i + reach); j++)
            {
                double d = (j - i) / width;
                double w = Math.Exp(-0.5 * d * d) * rows[j].tries;
                sum += w * rows[j].winRate;
                weights += w;
            }
            smoothed[i] = weights == 0 ? 0 : sum / weights;
        }
        return smoothed;
    }

    static void WriteTable(IReadOnlyList<StageRow> rows, TextWriter output)
    {
        int groupSize = (int)Math.Ceiling(rows.Count / (double)MAX_TABLE_ROWS);
        var lines = rows.Chunk(groupSize).Select(group =>
        {
            var first = group[0].stage;
            var last = group[^1].stage;
            int tries = group.Sum(r => r.tries), wins = group.Sum(r => r.wins);
            double drops = wins == 0 ? 0 : group.Sum(r => r.meanDropsToWin * r.wins) / wins;
            return (IReadOnlyList<string>)new[]
            {
                first == last ? I(first) : $"{I(first)}-{I(last)}", I(tries), I(wins),
                tries == 0 ? "-" : (100.0 * wins / tries).ToString("0.0", CultureInfo.InvariantCulture) + "%",
                drops.ToString("0.0", CultureInfo.InvariantCulture),
                I(group.Sum(r => r.lossesBomb)), I(group.Sum(r => r.lossesIce)), I(group.Sum(r => r.lossesSpace)),
            };
        }).ToList();
        TextTable.Write(output, new[] { "stage", "tries", "wins", "win rate", "drops to win", "lost: bomb", "ice", "space" }, lines);
    }

    static string I(int value) => value.ToString(CultureInfo.InvariantCulture);
}
