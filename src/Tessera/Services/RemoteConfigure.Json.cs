using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Services;

// Lenient field reads of the configured JSON texts: a missing key, or a value of another
// kind, reads as 0 or as the empty string.
public sealed partial class RemoteConfigure
{
    static int ReadInt(JsonObject obj, string key)
    {
        if (obj[key] is not JsonValue value) return 0;
        if (value.TryGetValue(out int number)) return number;
        if (value.TryGetValue(out double real)) return (int)Math.Clamp(Math.Truncate(real), int.MinValue, int.MaxValue);
        if (value.TryGetValue(out string text) && TryParseInt(text, out number)) return number;
        return 0;
    }

    static string ReadString(JsonObject obj, string key)
    {
        if (obj[key] is not JsonValue value) return "";
        return value.TryGetValue(out string text) ? text : value.ToJsonString();
    }

    static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Appends every part of a comma-separated text that reads as an integer; the others are skipped.</summary>
    static void AppendIds(string text, List<int> ids)
    {
        foreach (var part in text.Split(','))
            if (TryParseInt(part, out int id)) ids.Add(id);
    }

    static JsonArray ParseArray(string text) => JsonNode.Parse(text) as JsonArray ?? throw new JsonException("not a list");

    static JsonObject ParseObject(string text) => AsObject(JsonNode.Parse(text));

    static JsonObject AsObject(JsonNode node) => node as JsonObject ?? throw new JsonException("not an object");

    static bool IsUnreadable(Exception ex) => ex is JsonException or InvalidOperationException or FormatException;
}
