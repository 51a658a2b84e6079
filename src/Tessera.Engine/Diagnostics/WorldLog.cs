namespace Tessera.Engine;

/// <summary>A world's part of the log: its own sink (none means the process's), its debug switch and its crash-report keys.</summary>
internal sealed class WorldLog
{
    public Action<LogLevel, string> sink;
    public bool debugEnabled = true;
    public readonly Dictionary<string, string> crashKeys = new();
}
