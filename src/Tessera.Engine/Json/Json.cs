using System.Collections.Concurrent;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessera.Engine;

/// <summary>
/// Reading and writing JSON trees and records. Reading never throws: bad text gives false and
/// the caller goes on with its defaults. Writing is compact, keeps the keys in the order they
/// were added, and leaves non-ASCII letters and quotes readable.
/// Records are read and written through the shapes that the compiler wrote for them (a
/// <see cref="JsonSerializerContext"/> naming the record's type), never by looking into the
/// type while the game runs: the natively compiled game has no way to.
/// </summary>
public static class Json
{
    const char BYTE_ORDER_MARK = '\uFEFF';

    static readonly JsonSerializerOptions s_Options = MakeOptions(TreeTypes.Default);
    static readonly JsonSerializerOptions s_Indented = MakeOptions(TreeTypes.Default, indented: true);

    // One set of options per context of record shapes, made the first time it is asked for.
    static readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> s_RecordOptions = new();

    static JsonSerializerOptions MakeOptions(IJsonTypeInfoResolver types) => MakeOptions(types, indented: false);

    static JsonSerializerOptions MakeOptions(IJsonTypeInfoResolver types, bool indented)
    {
        var options = new JsonSerializerOptions
        {
            // Records are plain classes with public fields, as the game's data files are written.
            IncludeFields = true,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = types,
        };
        options.MakeReadOnly();
        return options;
    }

    static JsonTypeInfo<T> ShapeOf<T>(IJsonTypeInfoResolver types) =>
        (JsonTypeInfo<T>)s_RecordOptions.GetOrAdd(types, MakeOptions).GetTypeInfo(typeof(T));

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

    /// <summary>The same text laid out over lines and indented, for files a person may open.</summary>
    public static string SerializeIndented(JsonNode node) => node == null ? "null" : node.ToJsonString(s_Indented);

    /// <summary>
    /// Compact text of a record's public fields and properties, through the shape that
    /// <paramref name="types"/> holds for it (a type it does not name throws: a fault of the
    /// program, not of the data).
    /// </summary>
    public static string Serialize<T>(T value, IJsonTypeInfoResolver types) => JsonSerializer.Serialize(value, ShapeOf<T>(types));

    /// <summary>Reads a record from its text through the shape <paramref name="types"/> holds for it; false for bad text, a wrong shape or literal null.</summary>
    public static bool TryDeserialize<T>(string text, IJsonTypeInfoResolver types, out T value)
    {
        value = default;
        var shape = ShapeOf<T>(types);
        if (string.IsNullOrWhiteSpace(text)) return false;
        try
        {
            value = JsonSerializer.Deserialize(text.TrimStart(BYTE_ORDER_MARK), shape);
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            value = default;
            return false;
        }
        return value != null;
    }
}

/// <summary>The trees themselves, written with the same options as records.</summary>
[JsonSerializable(typeof(JsonNode))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(JsonArray))]
[JsonSerializable(typeof(JsonValue))]
internal sealed partial class TreeTypes : JsonSerializerContext
{
}
