using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Engine;

/// <summary>
/// Reading and writing JSON trees and records. Reading never throws: bad text gives false and
/// the caller goes on with its defaults. Writing is compact, keeps the keys in the order they
/// were added, and leaves non-ASCII letters and quotes readable.
/// </summary>
public static class Json
{
    const char BYTE_ORDER_MARK = '\uFEFF';

    static readonly JsonSerializerOptions s_Options = new()
    {
        // Records are plain classes with public fields, as the game's data files are written.
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>Parses a JSON text; false (and a null node) for empty, malformed or literal-null text.</summary>
    public static bool TryParse(string text, out JsonNode node)
    {
        node = null;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            // Text files saved by some editors start with a byte-order mark, which the parser refuses.
            node = JsonNode.Parse(text.TrimStart(BYTE_ORDER_MARK));
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException)
        {
            node = null;
        }
        return node != null;
    }

    /// <summary>Parses a text that must hold a JSON object.</summary>
    public static bool TryParseObject(string text, out JsonObject obj)
    {
        obj = TryParse(text, out var node) ? node as JsonObject : null;
        return obj != null;
    }

    /// <summary>Parses a text that must hold a JSON array.</summary>
    public static bool TryParseArray(string text, out JsonArray array)
    {
        array = TryParse(text, out var node) ? node as JsonArray : null;
        return array != null;
    }

    /// <summary>Compact text of a tree, keys in insertion order; "null" for no node.</summary>
    public static string Serialize(JsonNode node) => node == null ? "null" : node.ToJsonString(s_Options);

    /// <summary>Compact text of a record's public fields and properties.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, s_Options);

    /// <summary>Reads a record from its text; false for bad text, a wrong shape or literal null.</summary>
    public static bool TryDeserialize<T>(string text, out T value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            value = JsonSerializer.Deserialize<T>(text.TrimStart(BYTE_ORDER_MARK), s_Options);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            value = default;
            return false;
        }
        return value != null;
    }
}
