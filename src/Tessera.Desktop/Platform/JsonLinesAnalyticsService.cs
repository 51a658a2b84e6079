using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The desktop's analytics service: every event and user property is appended as one line of
/// JSON to a file in the data folder, with the local time it was sent. At
/// <see cref="MAX_BYTES"/> the file is kept as ".old" and a new one begins, so the events of a
/// long-played game never fill the disk. A file that cannot be written is reported once while
/// it fails; the game goes on without those lines and the next event tries again.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService, IDisposable
{
    public const long MAX_BYTES = 1024 * 1024;

    readonly RotatingFile m_File;
    bool m_Failing;

    public JsonLinesAnalyticsService(string path, long maxBytes = MAX_BYTES) => m_File = new RotatingFile(path, maxBytes);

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
        bool written = m_File.Append(line.ToJsonString() + "\n");
        if (!written && !m_Failing) Logger.e("Analytics file cannot be written:", m_File.Path, m_File.LastError);
        m_Failing = !written;
    }

    public void Dispose() => m_File.Dispose();
}
