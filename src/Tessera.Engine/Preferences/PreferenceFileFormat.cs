using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessera.Engine.Preferences;

/// <summary>
/// The text of the preference file: one JSON object, keys in ordinal order, each value an
/// object with a single tag that names its kind ("i" integer, "f" float, "s" string):
/// <code>
/// {
///   "prefs_current_stage": { "i": 12 },
///   "prefs_loading_time": { "f": 4.5 },
///   "prefs_first_time_play_date": { "s": "23/12/2026" }
/// }
/// </code>
/// The tag keeps 1, 1.0 and "1" apart, which a bare JSON value could not. Floats that a JSON
/// number cannot carry are written as the strings "NaN", "Infinity" and "-Infinity". Anything
/// else in the file makes it unreadable as a whole.
/// </summary>
internal static class PreferenceFileFormat
{
    const string INT_TAG = "i";
    const string FLOAT_TAG = "f";
    const string STRING_TAG = "s";

    // Saved games are JSON texts themselves: plain quotes and letters keep them readable.
    static readonly JsonWriterOptions s_WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                WriteEntry(writer, key, values[key]);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteEntry(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject(key);
        switch (value.Kind)
        {
            case PreferenceKind.Int: writer.WriteNumber(INT_TAG, value.Int); break;
            case PreferenceKind.Float: WriteFloat(writer, value.Float); break;
            default: writer.WriteString(STRING_TAG, value.String); break;
        }
        writer.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumber(FLOAT_TAG, value);
        else writer.WriteString(FLOAT_TAG, value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The values of a file's text; throws <see cref="JsonException"/> when it is not a whole, valid file.</summary>
    public static Dictionary<string, PreferenceValue> Read(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the preferences are not a JSON object");
        var values = new Dictionary<string, PreferenceValue>();
        foreach (var entry in root.EnumerateObject()) values[entry.Name] = ReadEntry(entry);
        return values;
    }

    static PreferenceValue ReadEntry(JsonProperty entry)
    {
        var body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object || body.GetPropertyCount() != 1)
            throw Bad(entry.Name, "is not an object with one kind tag");
        var tagged = body.EnumerateObject().First();
        var value = tagged.Value;
        return tagged.Name switch
        {
            INT_TAG when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => PreferenceValue.Of(i),
            FLOAT_TAG when TryReadFloat(value, out var f) => PreferenceValue.Of(f),
            STRING_TAG when value.ValueKind == JsonValueKind.String => PreferenceValue.Of(value.GetString()),
            _ => throw Bad(entry.Name, "has no valid \"i\", \"f\" or \"s\" value"),
        };
    }

    static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        return value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetSingle(out result),
            JsonValueKind.String => TryReadNonFinite(value.GetString(), out result),
            _ => false,
        };
    }

    static bool TryReadNonFinite(string text, out float result)
    {
        result = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(result);
    }

    static JsonException Bad(string key, string problem) => new($"the preference \"{key}\" {problem}");
}
