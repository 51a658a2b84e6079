using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Sends the game's log lines to the console and to a file in the data folder while it is
/// open. The previous run's log is kept beside it as ".old", and a log that reaches
/// <see cref="MAX_BYTES"/> during a run starts afresh the same way, so the file never grows
/// without end and a crash can still be read after a restart. A line that cannot be written,
/// to the file or to the console, is lost; logging never stops the game.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MAX_BYTES = 1024 * 1024;

    readonly Action<LogLevel, string> m_PreviousSink;
    readonly RotatingFile m_File;

    internal LogFile(RotatingFile file)
    {
        m_PreviousSink = Logger.ProcessSink;
        m_File = file;
        m_File.Open();
        Logger.ProcessSink = Write;
    }

    /// <summary>Starts logging to the file; a file that cannot be opened leaves the console alone.</summary>
    public static LogFile Open(string path)
    {
        var file = new RotatingFile(path, MAX_BYTES);
        try
        {
            file.StartAfresh();
            return new LogFile(file);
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
        WriteToConsole(level, line);
        m_File.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == LogLevel.Error ? "E" : "D")} {line}\n");
    }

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
