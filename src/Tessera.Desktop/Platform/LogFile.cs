using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Sends the game's log lines to a file in the data folder while it is open, and its errors
/// and warnings to the console too (every line with <c>echoAll</c>, the verbose run). The previous run's log is kept beside it as ".old", and a log that reaches
/// <see cref="MAX_BYTES"/> during a run starts afresh the same way, so the file never grows
/// without end and a crash can still be read after a restart. A line that cannot be written,
/// to the file or to the console, is lost; logging never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MAX_BYTES = 1024 * 1024;

    readonly Action<LogLevel, string> m_PreviousSink;
    readonly RotatingFile m_File;
    readonly bool m_EchoAll;

    internal LogFile(RotatingFile file, bool echoAll = false)
    {
        m_PreviousSink = Logger.ProcessSink;
        m_File = file;
        m_EchoAll = echoAll;
        m_File.Open();
        Logger.ProcessSink = Write;
    }

    /// <summary>Starts logging to the file; a file that cannot be opened leaves the console alone.</summary>
    public static LogFile Open(string path, bool echoAll = false)
    {
        var file = new RotatingFile(path, MAX_BYTES);
        try
        {
            file.StartAfresh();
            return new LogFile(file, echoAll);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            Logger.e("Cannot write the log file", path, ex.Message);
            return null;
        }
    }

    void Write(LogLevel level, string line)
    {
        if (m_EchoAll || level != LogLevel.Debug) WriteToConsole(level, line);
        m_File.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "E" : "D")} {line}\n");
    }

    /// <summary>The console alone, for a run whose log file cannot be written: errors and warnings, every line with <paramref name="echoAll"/>.</summary>
    public static Action<LogLevel, string> ConsoleSink(bool echoAll) => (level, line) =>
    {
        if (echoAll || level != LogLevel.Debug) WriteToConsole(level, line);
    };

    // The terminal may be gone (closed with the game still running): the file still gets the line.
    static void WriteToConsole(LogLevel level, string line)
    {
        try
        {
            var console = level == LogLevel.Error ? Console.Error : Console.Out;
            console.WriteLine(line);
        }
        catch (IOException)
        {
            // The line is in the file.
        }
    }

    public void Dispose()
    {
        Logger.ProcessSink = m_PreviousSink;
        m_File.Dispose();
    }
}
