using System.Diagnostics;
using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// Log lines that time the start: each names a step and the wall-clock milliseconds since the
/// process was launched, so that a log shows where the start spends its time.
/// </summary>
public static class StartupTimeline
{
    public const string LOG = "Start-up |";

    static readonly DateTime s_Launched = Process.GetCurrentProcess().StartTime;
    static readonly HashSet<string> s_Marked = new();

    public static double millisecondsSinceLaunch => (DateTime.Now - s_Launched).TotalMilliseconds;

    /// <summary>Logs the step with the time since launch.</summary>
    public static void Mark(string step) =>
        Logger.d(LOG, step, "at", millisecondsSinceLaunch.ToString("0", System.Globalization.CultureInfo.InvariantCulture), "ms since launch");

    /// <summary>Logs the step the first time it is reached in this process only.</summary>
    public static void MarkOnce(string step)
    {
        lock (s_Marked)
            if (!s_Marked.Add(step)) return;
        Mark(step);
    }
}
