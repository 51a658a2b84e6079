using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The program in a process of its own, as a player starts it: its output gathered as it
/// comes, signals sent to it, its exit awaited.
/// </summary>
public sealed class GameProcess : IDisposable
{
    public const int SIGHUP = 1;
    public const int SIGINT = 2;
    public const int SIGTERM = 15;

    static readonly TimeSpan s_ExitTime = TimeSpan.FromMinutes(2);

    readonly Process m_Process;
    readonly StringBuilder m_Output = new();

    GameProcess(Process process)
    {
        m_Process = process;
        m_Process.OutputDataReceived += (_, e) => Gather(e.Data);
        m_Process.ErrorDataReceived += (_, e) => Gather(e.Data);
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    /// <summary>Starts the program on the given X display, or with no DISPLAY at all when it is null.</summary>
    public static GameProcess Start(string display, params string[] args) => Start(display, new Dictionary<string, string>(), args);

    /// <summary>Starts the program with some of its environment set, on the given X display (none when null).</summary>
    public static GameProcess Start(string display, IReadOnlyDictionary<string, string> environment, params string[] args) =>
        Start(typeof(Tessera.Desktop.Program).Assembly, display, environment, args);

    /// <summary>Starts another program of the solution, given by its assembly, with no DISPLAY.</summary>
    public static GameProcess StartProgram(Assembly program, params string[] args) => Start(program, null, new Dictionary<string, string>(), args);

    static GameProcess Start(Assembly program, string display, IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(program.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return new GameProcess(process);
    }

    /// <summary>Runs the program to its end; the exit code is -1 when it did not end within two minutes.</summary>
    public static (int exitCode, string log) Run(string display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    public static (int exitCode, string log) Run(string display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var game = Start(display, environment, args);
        return (game.WaitForExit(), game.Output);
    }

    public string Output
    {
        get { lock (m_Output) return m_Output.ToString(); }
    }

    void Gather(string line)
    {
        if (line == null) return;
        lock (m_Output) m_Output.AppendLine(line);
    }

    /// <summary>Waits until the program has written the text; false when it ends or the time runs out first.</summary>
    public bool WaitForOutput(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!Output.Contains(text))
        {
            if (m_Process.HasExited || clock.Elapsed > timeout) return Output.Contains(text);
            Thread.Sleep(20);
        }
        return true;
    }

    public void Signal(int signal) => Assert.Equal(0, kill(m_Process.Id, signal));

    /// <summary>The exit code, once all the output is in; -1 (and the process ended) when it does not end in time.</summary>
    public int WaitForExit()
    {
        if (!m_Process.WaitForExit(s_ExitTime))
        {
            m_Process.Kill(entireProcessTree: true);
            Gather("the program did not end within two minutes");
            return -1;
        }
        m_Process.WaitForExit();
        return m_Process.ExitCode;
    }

    public void Dispose()
    {
        if (!m_Process.HasExited) m_Process.Kill(entireProcessTree: true);
        m_Process.Dispose();
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
