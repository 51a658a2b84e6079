using System.Diagnostics;
using System.Globalization;

namespace Tessera.StageGen;

/// <summary>
/// The balancing simulator's stages command, run as its own process with <c>dotnet run</c>, which
/// builds the game anew and so plays the stage files just written. Its progress bar shows on
/// this terminal.
/// </summary>
public sealed class SimulatorRun
{
    static readonly string s_Project = Path.Combine("src", "Tessera.Simulator");
    static readonly string[] s_SliceVariables = { "SLURM_ARRAY_TASK_ID", "JOB_COMPLETION_INDEX" };

    readonly string m_Root;
    readonly int m_Threads;

    /// <param name="threads">Threads for the simulator; 0 leaves it its own default, all cores.</param>
    public SimulatorRun(string root, int threads)
    {
        m_Root = root;
        m_Threads = threads;
    }

    /// <summary>The simulator's exit code after Ctrl+C: it stopped with what it had.</summary>
    const int STOPPED_EXIT_CODE = 130;

    /// <summary>Plays the stages and reads the table the simulator wrote; null when it was stopped before the end.</summary>
    public List<StageResult> Stages(int from, int to, int tries, int seed, string outFolder)
    {
        var start = new ProcessStartInfo("dotnet") { WorkingDirectory = m_Root, UseShellExecute = false };
        foreach (var arg in new[] { "run", "-c", "Release", "--project", s_Project, "--", "stages" })
            start.ArgumentList.Add(arg);
        Add(start, "--from", from);
        Add(start, "--to", to);
        Add(start, "--tries", tries);
        Add(start, "--seed", seed);
        if (m_Threads > 0) Add(start, "--threads", m_Threads);
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(outFolder);
        // Inside a cluster's array task the simulator would play only that task's slice of the
        // tries; the tuner reads every stage's figures, so its runs are always whole.
        foreach (var name in s_SliceVariables) start.Environment.Remove(name);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet could not be started");
        process.WaitForExit();
        if (process.ExitCode == STOPPED_EXIT_CODE) return null;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"the simulator stopped with exit code {process.ExitCode}");
        return StagesCsv.Read(Path.Combine(outFolder, StagesCsv.FILE_NAME));
    }

    static void Add(ProcessStartInfo start, string name, int value)
    {
        start.ArgumentList.Add(name);
        start.ArgumentList.Add(value.ToString(CultureInfo.InvariantCulture));
    }
}
