using System.Diagnostics;
using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// Worker processes of this program, one per thread asked for, each playing one game at a time
/// in its own world: the parent hands each the next job as it reports the last one, so that long
/// and short games even out. A stop closes their job lists; each finishes the game under way,
/// reports it and ends.
/// </summary>
public sealed class ProcessWorkers : IGameWorkers
{
    /// <summary>The option that makes the program a worker; the plan's own options come with it.</summary>
    public const string WORKER_OPTION = "--worker";

    readonly int m_Processes;

    public ProcessWorkers(int processes) => m_Processes = Math.Max(1, processes);

    public void Run(SimulationPlan plan, IReadOnlyList<int> jobs, Action<GameResult> onResult, CancellationToken token)
    {
        int next = 0;
        var gate = new object();
        var children = Enumerable.Range(0, Math.Min(m_Processes, jobs.Count)).Select(_ => Start(plan)).ToList();
        bool HandOut(Process child)
        {
            lock (gate)
            {
                if (token.IsCancellationRequested || next >= jobs.Count) return false;
                child.StandardInput.WriteLine(jobs[next++].ToString(CultureInfo.InvariantCulture));
                child.StandardInput.Flush();
                return true;
            }
        }
        using var stopping = token.Register(() => { lock (gate) children.ForEach(CloseJobs); });
        var readers = children.Select(child => new Thread(() => Serve(child, HandOut, onResult, gate)) { IsBackground = true }).ToList();
        readers.ForEach(r => r.Start());
        readers.ForEach(r => r.Join());
        var failed = children.Where(c => { c.WaitForExit(); return c.ExitCode != 0; }).Select(c => c.ExitCode).ToList();
        children.ForEach(c => c.Dispose());
        if (failed.Count > 0) throw new InvalidOperationException($"{failed.Count} worker process(es) failed, exit codes {string.Join(", ", failed)}.");
    }

    /// <summary>One job at a time: the next goes out when the last one's result comes back; with none left, the list closes.</summary>
    static void Serve(Process child, Func<Process, bool> handOut, Action<GameResult> onResult, object gate)
    {
        if (!handOut(child)) CloseJobs(child);
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (!GameResult.TryParse(line, out var result)) continue;
            lock (gate) onResult(result);
            if (!handOut(child)) CloseJobs(child);
        }
    }

    static void CloseJobs(Process child)
    {
        try { child.StandardInput.Close(); }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or ObjectDisposedException) { }
    }

    static Process Start(SimulationPlan plan)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Started through "dotnet": the program's assembly comes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(ProcessWorkers).Assembly.Location);
        foreach (var argument in plan.ToArguments()) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(WORKER_OPTION);
        // One game at a time per process: the collector that suits a single thread.
        start.Environment["DOTNET_gcServer"] = "0";
        start.Environment["DOTNET_gcConcurrent"] = "0";
        return Process.Start(start) ?? throw new InvalidOperationException("A worker process could not be started.");
    }
}
