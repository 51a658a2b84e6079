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
/// number cannot carry are written as the strings "NaN", "Infinity" and "-Infinity". A file
/// that is not one JSON object is unreadable as a whole; one entry that is not a tagged value
/// of its kind (a whole number past 32 bits, a float past a float's range, an unknown tag) is
/// left out alone, so one damaged value never costs the player every other key.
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

    /// <summary>The longest part of a damaged entry's text that its warning quotes.</summary>
    const int QUOTED_CHARS = 40;

    /// <summary>
    /// The values of a file's text; throws <see cref="JsonException"/> when it is not a whole,
    /// valid JSON object. Each entry that holds no value of its kind is left out and named,
    /// with what it held, in <paramref name="damaged"/>.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(string text, List<DamagedEntry> damaged)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the preferences are not a JSON object");
        var values = new Dictionary<string, PreferenceValue>();
        foreach (var entry in root.EnumerateObject())
        {
            if (TryReadEntry(entry.Value, out var value))
            {
                values[entry.Name] = value;
                continue;
            }
            // A later good copy of the same key would win; a damaged one after it leaves it out.
            values.Remove(entry.Name);
            damaged.Add(new DamagedEntry(entry.Name, Quote(entry.Value.GetRawText())));
        }
        return values;
    }

    static bool TryReadEntry(JsonElement body, out PreferenceValue result)
    {
        result = default;
        if (body.ValueKind != JsonValueKind.Object || body.GetPropertyCount() != 1) return false;
        var tagged = body.EnumerateObject().First();
        var value = tagged.Value;
        switch (tagged.Name)
        {
            case INT_TAG when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i):
                result = PreferenceValue.Of(i);
                return true;
            case FLOAT_TAG when TryReadFloat(value, out var f):
                result = PreferenceValue.Of(f);
                return true;
            case STRING_TAG when value.ValueKind == JsonValueKind.String:
                result = PreferenceValue.Of(value.GetString());
                return true;
            default:
                return false;
        }
    }

    static string Quote(string raw) => raw.Length <= QUOTED_CHARS ? raw : raw[..QUOTED_CHARS] + "…";

    static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        return value.ValueKind switch
        {
            // The file carries the non-finite floats as words: a number past a float's range is damage, not infinity.
            JsonValueKind.Number => value.TryGetSingle(out result) && float.IsFinite(result),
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
}

/// <summary>A key of the file that held no value of its kind, and the start of what it held.</summary>
internal readonly record struct DamagedEntry(string Key, string Held);
