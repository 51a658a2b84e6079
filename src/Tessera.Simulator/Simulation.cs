using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// A whole simulation: the plan's games played by the workers with a live progress display,
/// then the CSV files, the charts and the summary table of every game that was played to its
/// end. Stopped early, it writes the same files, complete, with the games played so far. A
/// slice of a plan also writes its manifest, for the merge of all slices.
/// </summary>
public static class Simulation
{
    public const int EXIT_OK = 0;
    public const int EXIT_FAILED = 1;
    public const int EXIT_STOPPED = 130;

    public static int Run(SimulationPlan plan, int threads, string folder, TextWriter output, TextWriter error, bool terminal, CancellationToken token, Drive drive = Drive.World) =>
        Run(plan, new ThreadWorkers(threads, drive), threads, drive.ToString().ToLowerInvariant(), folder, output, error, terminal, token);

    /// <summary>The plan played both ways and compared game by game (see <see cref="DriveComparison"/>); fails when any game differs.</summary>
    public static int RunBoth(SimulationPlan plan, int threads, string folder, TextWriter output, TextWriter error, bool terminal, CancellationToken token)
    {
        var comparison = new DriveComparison();
        int exit = Run(plan, new ThreadWorkers(threads, comparison.Player), threads, "both", folder, output, error, terminal, token);
        bool same = comparison.Report(output);
        return exit == EXIT_OK && !same ? EXIT_FAILED : exit;
    }

    static int Run(SimulationPlan plan, ThreadWorkers workers, int threads, string drive, string folder, TextWriter output, TextWriter error, bool terminal, CancellationToken token)
    {
        Directory.CreateDirectory(folder);
        var results = new List<GameResult>(plan.slicedJobCount);
        var progress = new Progress(output, terminal, plan.slicedJobCount);
        string failure = null;
        try
        {
            workers.Run(plan, result =>
            {
                results.Add(result);
                progress.Advance();
            }, token);
        }
        catch (AggregateException ex)
        {
            // What was played to the end still counts: the files are written all the same.
            failure = ex.ToString();
        }
        bool stopped = results.Count < plan.slicedJobCount;
        progress.Finish(stopped);
        if (failure != null) error.WriteLine(failure);
        results.Sort((a, b) => a.job.CompareTo(b.job));
        output.WriteLine();
        if (plan.kind == GameKind.Classic) ClassicReport.Write(plan, results, folder, output);
        else StageReport.Write(plan, results, folder, output);
        if (plan.shard is { } slice)
        {
            // Written last, so that a folder with a manifest holds a slice's every file.
            SliceManifest.Of(plan, results, folder, plan.kind == GameKind.Classic ? ClassicReport.Files : StageReport.Files).Write(folder, plan);
            var (first, end) = plan.jobs;
            output.WriteLine($"Slice {slice}: " + (end > first ? $"jobs {first} to {end - 1} of {plan.jobCount}" : $"none of the {plan.jobCount} jobs") + $"; manifest {SliceManifest.FILE}");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{results.Count:N0} games in {progress.elapsed.TotalSeconds:0.0} s: {progress.ratePerMinute:N0} games a minute on {threads} thread(s), {drive} drive; files in {Path.GetFullPath(folder)}"));
        return failure != null ? EXIT_FAILED : stopped ? EXIT_STOPPED : EXIT_OK;
    }
}
