using System.Text;

namespace Tessera.Engine;

/// <summary>
/// Debug and error lines, and the keys attached to crash reports. A line joins its pieces with
/// every piece followed by one space. Writing a line never throws. The sink, the debug switch
/// and the keys are those of the calling thread's world; a world without a sink of its own, and
/// work outside any world, write to the process's sink.
/// </summary>
public static class Logger
{
    static readonly object s_ProcessLock = new();

    /// <summary>Where lines go when their world has no sink of its own; the console by default. The desktop's log file replaces it.</summary>
    public static Action<LogLevel, string> ProcessSink { get; set; } = DefaultSink;

    /// <summary>Where this world's lines go: its own sink once set (tests capture lines here), else the process's.</summary>
    public static Action<LogLevel, string> Sink
    {
        get => Runtime.Current.m_Log.sink ?? ProcessSink;
        set => Runtime.Current.m_Log.sink = value;
    }

    /// <summary>Whether this world writes debug lines at all (errors always are).</summary>
    public static bool DebugEnabled
    {
        get => Runtime.CurrentOrNull?.m_Log.debugEnabled ?? true;
        set => Runtime.Current.m_Log.debugEnabled = value;
    }

    public static void d(params object[] pieces)
    {
        if (DebugEnabled) Write(LogLevel.Debug, pieces);
    }

    public static void e(params object[] pieces) => Write(LogLevel.Error, pieces);

    /// <summary>Attaches a key and a value to any later crash report of this world.</summary>
    public static void CrashReportSetKey(string key, string value)
    {
        var keys = Runtime.Current.m_Log.crashKeys;
        lock (keys) keys[key] = value ?? "";
    }

    public static IReadOnlyDictionary<string, string> CrashKeys
    {
        get
        {
            var keys = Runtime.Current.m_Log.crashKeys;
            lock (keys) return new Dictionary<string, string>(keys);
        }
    }

    public static void ClearCrashKeys()
    {
        var keys = Runtime.Current.m_Log.crashKeys;
        lock (keys) keys.Clear();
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
            // A line of work outside any world does not make one; lines of one sink never interleave.
            var log = Runtime.CurrentOrNull?.m_Log;
            if (log?.sink is { } own)
                lock (log) own(level, line);
            else
                lock (s_ProcessLock) ProcessSink?.Invoke(level, line);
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
