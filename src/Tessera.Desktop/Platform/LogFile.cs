using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Sends the game's log lines to the console and to a file in the data folder while it is
/// open. The previous run's log is kept beside it as ".old", so the file never grows without
/// end and a crash can still be read after a restart.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly Action<LogLevel, string> m_PreviousSink;
    readonly StreamWriter m_Writer;

    LogFile(string path)
    {
        m_PreviousSink = Logger.Sink;
        KeepPrevious(path);
        m_Writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        Logger.Sink = Write;
    }

    /// <summary>Starts logging to the file; a file that cannot be opened leaves the console alone.</summary>
    public static LogFile Open(string path)
    {
        try { return new LogFile(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("Cannot write the log file", path, ex.Message);
            return null;
        }
    }

    static void KeepPrevious(string path)
    {
        if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
    }

    void Write(LogLevel level, string line)
    {
        var console = level == LogLevel.Error ? Console.Error : Console.Out;
        console.WriteLine(line);
        m_Writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "E" : "D")} {line}");
    }

    public void Dispose()
    {
        Logger.Sink = m_PreviousSink;
        m_Writer.Dispose();
    }
}
