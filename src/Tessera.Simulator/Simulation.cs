using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// A whole simulation: the plan's games played by the workers with a live progress display,
/// then the CSV files, the charts and the summary table of every game that was played to its
/// end. Stopped early, it writes the same files, complete, with the games played so far.
/// </summary>
public static class Simulation
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_STOPPED = 130;

    public static int Run(SimulationPlan plan, int threads, string folder, TextWriter output, TextWriter error, bool terminal, CancellationToken token)
    {
        Directory.CreateDirectory(folder);
        var results = new List<GameResult>(plan.jobCount);
        var progress = new Progress(output, terminal, plan.jobCount);
        var jobs = Enumerable.Range(0, plan.jobCount).ToList();
        string failure = null;
        try
        {
            WorkersFor(threads).Run(plan, jobs, result =>
            {
                results.Add(result);
                progress.Advance();
            }, token);
        }
        catch (Exception ex) when (ex is AggregateException or InvalidOperationException)
        {
            // What was played to the end still counts: the files are written all the same.
            failure = ex.ToString();
        }
        bool stopped = results.Count < plan.jobCount;
        progress.Finish(stopped);
        if (failure != null) error.WriteLine(failure);
        results.Sort((a, b) => a.job.CompareTo(b.job));
        output.WriteLine();
        if (plan.kind == GameKind.Classic) ClassicReport.Write(plan, results, folder, output);
        else StageReport.Write(plan, results, folder, output);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Count:N0} games in {progress.elapsed.TotalSeconds:0.0} s: {progress.ratePerMinute:N0} games a minute on {threads} thread(s); files in {Path.GetFullPath(folder)}"));
        return failure != null ? EXIT_FAILED : stopped ? EXIT_STOPPED : EXIT_OK;
    }

    /// <summary>
    /// One host runs per process until every piece of the world's state belongs to its host;
    /// until then more threads are worker processes.
    /// </summary>
    static IGameWorkers WorkersFor(int threads) => threads == 1 ? new ThreadWorkers(1) : new ProcessWorkers(threads);
}
