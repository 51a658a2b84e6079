using System.Collections.Concurrent;
using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// Every game of a plan played both ways, by the world and by the model, on the same seed, and
/// compared: whether it ended and how, the score, the bot's drops and lines, the cause of a lost
/// stage and the final board. The world's results go into the files as a world run's would.
/// </summary>
public sealed class DriveComparison
{
    readonly ConcurrentQueue<string> m_Differences = new();
    int m_Compared;

    public int compared => m_Compared;
    public IReadOnlyCollection<string> differences => m_Differences;

    /// <summary>The player of one worker thread.</summary>
    public Func<SimulationPlan, GameJob, GameResult> Player()
    {
        var model = new ModelGame();
        return (plan, job) =>
        {
            var world = BotGame.Play(plan, job, out var worldBoard);
            var plain = model.Play(plan, job, out var played);
            Compare(job, world, worldBoard, plain, FinalBoard.Of(played));
            return world;
        };
    }

    /// <summary>Compares a world's game with the model's game of another plan's first job: a test's way to make two games differ.</summary>
    internal void CompareForTest(GameJob job, GameResult world, FinalBoard worldBoard, SimulationPlan other)
    {
        var model = new ModelGame();
        var plain = model.Play(other, other.Job(0), out var played);
        Compare(job, world, worldBoard, plain with { job = job.index }, FinalBoard.Of(played));
    }

    void Compare(GameJob job, GameResult world, FinalBoard worldBoard, GameResult model, FinalBoard modelBoard)
    {
        Interlocked.Increment(ref m_Compared);
        var diffs = new List<string>();
        if (world.ended != model.ended) diffs.Add($"ended {world.ended}/{model.ended}");
        if (world.won != model.won) diffs.Add($"won {world.won}/{model.won}");
        if (world.score != model.score) diffs.Add($"score {world.score}/{model.score}");
        if (world.drops != model.drops) diffs.Add($"drops {world.drops}/{model.drops}");
        if (world.lines != model.lines) diffs.Add($"lines {world.lines}/{model.lines}");
        if (world.cause != model.cause) diffs.Add($"cause {world.cause}/{model.cause}");
        if (worldBoard != modelBoard) diffs.Add($"board {worldBoard}/{modelBoard}");
        if (diffs.Count == 0) return;
        string game = job.stage > 0 ? $"stage {job.stage} try {job.tryNumber}" : $"game {job.tryNumber} roadmap {job.roadmap}";
        m_Differences.Enqueue(string.Create(CultureInfo.InvariantCulture, $"job {job.index} ({game}, seed {job.seed}), world/model: {string.Join("; ", diffs)}"));
    }

    /// <summary>Writes every difference, in job order, and the count; true when there was none.</summary>
    public bool Report(TextWriter output)
    {
        foreach (var line in m_Differences.OrderBy(l => int.Parse(l.AsSpan(4, l.IndexOf(' ', 4) - 4), CultureInfo.InvariantCulture))) output.WriteLine(line);
        string verdict = m_Differences.IsEmpty ? ": the model plays the world's games exactly" : "";
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Both drives: {m_Compared:N0} games compared, {m_Differences.Count:N0} differ{verdict}"));
        return m_Differences.IsEmpty;
    }
}
