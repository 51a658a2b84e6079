using System.Text;

namespace Tessera.Engine;

/// <summary>
/// Debug and error lines, and the keys attached to crash reports. A line joins its pieces with
/// every piece followed by one space. Writing a line never throws.
/// </summary>
public static class Logger
{
    static readonly object s_Lock = new();
    static readonly Dictionary<string, string> s_CrashKeys = new();

    /// <summary>Where lines go; the console by default. Tests and the desktop replace it.</summary>
    public static Action<LogLevel, string> Sink { get; set; } = DefaultSink;

    /// <summary>Whether debug lines are written at all (errors always are).</summary>
    public static bool DebugEnabled { get; set; } = true;

    public static void d(params object[] pieces)
    {
        if (DebugEnabled) Write(LogLevel.Debug, pieces);
    }

    public static void e(params object[] pieces) => Write(LogLevel.Error, pieces);

    /// <summary>Attaches a key and a value to any later crash report.</summary>
    public static void CrashReportSetKey(string key, string value)
    {
        lock (s_Lock) s_CrashKeys[key] = value ?? "";
    }

    public static IReadOnlyDictionary<string, string> CrashKeys
    {
        get { lock (s_Lock) return new Dictionary<string, string>(s_CrashKeys); }
    }

    public static void ClearCrashKeys()
    {
        lock (s_Lock) s_CrashKeys.Clear();
    }

    public static string Join(object[] pieces)
    {
        var sb = new StringBuilder();
        foreach (var p in pieces) sb.Append(p).Append(' ');
        return sb.ToString();
    }

    // A log line is never worth the game: when the line cannot be made or written (a full
    // disk, a closed terminal, a piece whose text fails), the line is lost and the caller goes
    // on. Anything thrown here would reach the error handling that writes to the log again.
    static void Write(LogLevel level, object[] pieces)
    {
        try
        {
            var line = Join(pieces);
            lock (s_Lock) Sink?.Invoke(level, line);
        }
        catch (Exception)
        {
            // Nowhere left to tell.
        }
    }

    static void DefaultSink(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    }
}
