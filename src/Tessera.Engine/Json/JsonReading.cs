using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Engine;

/// <summary>
/// Reading a member of a JSON object without throwing: a missing member, a member of the wrong
/// kind or a node that is no object gives the fallback.
/// </summary>
public static class JsonReading
{
    public static JsonNode GetMember(this JsonNode node, string key) =>
        node is JsonObject obj && key != null && obj.TryGetPropertyValue(key, out var member) ? member : null;

    /// <summary>An integer member; a whole number written with a fraction (5.0) counts, anything else does not.</summary>
    public static int GetInt(this JsonNode node, string key, int fallback = 0) =>
        node.GetMember(key).TryGetInt(out var v) ? v : fallback;

    public static float GetFloat(this JsonNode node, string key, float fallback = 0f) =>
        node.GetMember(key).TryGetNumber(out var v) ? (float)v : fallback;

    public static string GetString(this JsonNode node, string key, string fallback = null) =>
        node.GetMember(key) is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : fallback;

    public static bool GetBool(this JsonNode node, string key, bool fallback = false) =>
        node.GetMember(key) is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : fallback;

    public static JsonArray GetArray(this JsonNode node, string key) => node.GetMember(key) as JsonArray;

    public static JsonObject GetObject(this JsonNode node, string key) => node.GetMember(key) as JsonObject;

    /// <summary>The node as an integer, when it is a whole number within range.</summary>
    public static bool TryGetInt(this JsonNode node, out int value)
    {
        value = 0;
        if (!node.TryGetNumber(out var d) || d != Math.Floor(d) || d < int.MinValue || d > int.MaxValue) return false;
        value = (int)d;
        return true;
    }

    /// <summary>The node as a number, when it is a JSON number (parsed from text or built in code).</summary>
    public static bool TryGetNumber(this JsonNode node, out double value)
    {
        value = 0;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number) return false;
        // A value built in code holds its own type (int, float…) and converts only to it, so read its text.
        return v.TryGetValue(out value) ||
               double.TryParse(v.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out value);
    }
}
