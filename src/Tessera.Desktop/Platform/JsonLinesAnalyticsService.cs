using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The desktop's analytics service: every event and user property is appended as one line of
/// JSON to a file in the data folder, with the local time it was sent. A file that cannot be
/// written is reported once and the game goes on without it.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    readonly string m_Path;
    bool m_Failed;

    public JsonLinesAnalyticsService(string path) => m_Path = path;

    public void LogEvent(string name, AnalyticsParameter[] parameters)
    {
        var values = new JsonObject();
        foreach (var p in parameters ?? Array.Empty<AnalyticsParameter>())
            values[p.name] = p.longValue.HasValue ? JsonValue.Create(p.longValue.Value) : JsonValue.Create(p.stringValue);
        Append(new JsonObject { ["time"] = Now(), ["event"] = name, ["parameters"] = values });
    }

    public void SetUserProperty(string name, string value) =>
        Append(new JsonObject { ["time"] = Now(), ["property"] = name, ["value"] = value });

    static string Now() => DateTime.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);

    void Append(JsonObject line)
    {
        if (m_Failed) return;
        try
        {
            File.AppendAllText(m_Path, line.ToJsonString() + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            m_Failed = true;
            Logger.e("Analytics file cannot be written:", m_Path, ex.Message);
        }
    }
}
