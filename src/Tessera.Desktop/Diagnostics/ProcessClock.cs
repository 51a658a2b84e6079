using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tessera.Desktop.Diagnostics;

/// <summary>
/// The process's own clocks: the CPU time of all its threads (the GPU driver's included, which
/// under software OpenGL is most of it), the time since it was started, and its peak memory.
/// On Linux they are read straight from the kernel, cheaply enough to be read every frame.
/// </summary>
public static partial class ProcessClock
{
    const int CLOCK_PROCESS_CPUTIME_ID = 2;
    const int CLOCK_BOOTTIME = 7;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    /// <summary>CPU seconds used so far by every thread of the process.</summary>
    public static double CpuSeconds()
    {
        if (OperatingSystem.IsLinux() && clock_gettime(CLOCK_PROCESS_CPUTIME_ID, out var t) == 0) return t.seconds + t.nanoseconds * 1e-9;
        return Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
    }

    /// <summary>Seconds since the process was started (to the kernel's tick, 10 ms), the runtime's own start-up included.</summary>
    public static double SecondsSinceStart()
    {
        if (OperatingSystem.IsLinux() && StartAfterBoot() is { } start && clock_gettime(CLOCK_BOOTTIME, out var now) == 0)
            return now.seconds + now.nanoseconds * 1e-9 - start;
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    /// <summary>The most memory the process has held at once (its peak resident set), in megabytes.</summary>
    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>When the process started, in seconds after boot: field 22 of /proc/self/stat, counted in clock ticks.</summary>
    static double? StartAfterBoot()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The command name in parentheses may itself hold spaces; the fields after it do not.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long ticks = long.Parse(fields[19], System.Globalization.CultureInfo.InvariantCulture);
            long perSecond = sysconf(SC_CLK_TCK);
            return perSecond > 0 ? (double)ticks / perSecond : null;
        }
        catch (Exception ex) when (ex is IOException or FormatException or IndexOutOfRangeException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    const int SC_CLK_TCK = 2;

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [LibraryImport("libc")]
    private static partial long sysconf(int name);
}
