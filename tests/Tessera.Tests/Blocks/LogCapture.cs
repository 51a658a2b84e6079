using Tessera.Engine;

namespace Tessera.Tests.Blocks;

/// <summary>Collects the error lines written while it is open, then puts the old sink back.</summary>
sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string> m_OldSink = Logger.Sink;
    public readonly List<string> errors = new();
    public readonly List<string> debugLines = new();

    public LogCapture()
    {
        Logger.Sink = (level, line) => (level == LogLevel.Error ? errors : debugLines).Add(line);
    }

    public void Dispose() => Logger.Sink = m_OldSink;
}
