namespace Tessera.Platform;

/// <summary>Keeps every event and user property it receives, in order.</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    public readonly List<(string name, AnalyticsParameter[] parameters)> events = new();
    public readonly Dictionary<string, string> userProperties = new();

    public void LogEvent(string name, AnalyticsParameter[] parameters) => events.Add((name, parameters));
    public void SetUserProperty(string name, string value) => userProperties[name] = value;
}
