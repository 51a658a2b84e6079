using System.Text.Json.Nodes;
using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// Reading and writing the saved game's JSON texts. Every value is an integer; a missing key
/// reads as its default, and a value of the wrong kind makes the whole text unreadable
/// (<see cref="FormatException"/>), so that nothing of a damaged text is applied.
/// </summary>
public static class SavedGameJson
{
    /// <summary>Parses a saved text; one that is not a JSON object is logged and gives none.</summary>
    public static bool TryParse(string text, string what, out JsonObject root)
    {
        if (Json.TryParseObject(text, out root)) return true;
        Logger.e("Saved", what, "text is not a JSON object and is ignored");
        return false;
    }

    public static int ReadInt(JsonNode node, string key, int missing)
    {
        var value = AsObject(node).GetMember(key);
        return value == null ? missing : ToInt(value, key);
    }

    /// <summary>The array under a key; a missing array is an empty one.</summary>
    public static JsonArray ReadArray(JsonNode node, string key)
    {
        var value = AsObject(node).GetMember(key);
        if (value == null) return new JsonArray();
        return value as JsonArray ?? throw new FormatException($"\"{key}\" is not an array");
    }

    /// <summary>The integers of an array under a key; none when the key is missing.</summary>
    public static int[] ReadIntArray(JsonNode node, string key)
    {
        if (AsObject(node).GetMember(key) == null) return null;
        var array = ReadArray(node, key);
        var values = new int[array.Count];
        for (int i = 0; i < values.Length; i++) values[i] = ToInt(array[i], key);
        return values;
    }

    /// <summary>Appends to the array under a key, creating it with its first element: an array is written only when it has one.</summary>
    public static void AppendToArray(JsonObject root, string key, JsonNode element)
    {
        if (root[key] is not JsonArray array) root[key] = array = new JsonArray();
        array.Add(element);
    }

    static JsonObject AsObject(JsonNode node) => node as JsonObject ?? throw new FormatException("an element is not an object");

    static int ToInt(JsonNode value, string key) =>
        value.TryGetInt(out int result) ? result : throw new FormatException($"\"{key}\" is not an integer");
}
