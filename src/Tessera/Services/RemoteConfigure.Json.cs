using System.Text.Json.Nodes;

namespace Tessera.Services;

// Lenient field reads of the configured JSON texts: a missing key, or a value of another
// kind, reads as 0 or as the empty string.
public sealed partial class RemoteConfigure
{
    static int ReadInt(JsonObject obj, string key) => SpawnDataReader.ReadInt(obj, key);

    static string ReadString(JsonObject obj, string key) => SpawnDataReader.ReadString(obj, key);

    static bool TryParseInt(string text, out int value) => SpawnDataReader.TryParseInt(text, out value);

    /// <summary>Appends every part of a comma-separated text that reads as an integer; the others are skipped.</summary>
    static void AppendIds(string text, List<int> ids) => SpawnDataReader.AppendIds(text, ids);

    static JsonArray ParseArray(string text) => SpawnDataReader.ParseArray(text);

    static JsonObject ParseObject(string text) => SpawnDataReader.ParseObject(text);

    static JsonObject AsObject(JsonNode node) => SpawnDataReader.AsObject(node);

    static bool IsUnreadable(Exception ex) => SpawnDataReader.IsUnreadable(ex);
}
