using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// The program as a worker of <see cref="ProcessWorkers"/>: reads job numbers from its input,
/// one a line, plays each and writes its result as one line; ends when its input closes, or at
/// a Ctrl+C once the game under way is reported.
/// </summary>
public static class WorkerLoop
{
    public static int Run(SimulationPlan plan, TextReader jobs, TextWriter results, CancellationToken token)
    {
        while (!token.IsCancellationRequested && jobs.ReadLine() is { } line)
        {
            if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= plan.jobCount) return 1;
            results.WriteLine(BotGame.Play(plan, plan.Job(index)).ToLine());
            results.Flush();
        }
        return 0;
    }
}
