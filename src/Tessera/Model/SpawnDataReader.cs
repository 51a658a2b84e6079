#nullable enable
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tessera.Model;

/// <summary>
/// Reads the spawner's texts: the shape ids a fitting piece may be, the block groups and the
/// roadmap's rules. Field reads are lenient: a missing key, or a value of another kind, reads
/// as 0 or as the empty string; a text that is no JSON of the right kind throws (see
/// <see cref="IsUnreadable"/>). The remote configuration reads its stored texts through it, and
/// the plain game model its roadmap.
/// </summary>
public static class SpawnDataReader
{
    /// <summary>The fit ids: every part of a comma-separated text that reads as an integer.</summary>
    public static List<int> ReadIds(string text)
    {
        var ids = new List<int>();
        AppendIds(text, ids);
        return ids;
    }

    /// <summary>The block groups of a JSON array of {"Id", "BlockIds"}.</summary>
    public static List<BlockGroup> ReadGroups(string text)
    {
        var groups = new List<BlockGroup>();
        foreach (var element in ParseArray(text))
        {
            var obj = AsObject(element!);
            var group = new BlockGroup { id = ReadInt(obj, "Id") };
            AppendIds(ReadString(obj, "BlockIds"), group.childrenIdArray);
            groups.Add(group);
        }
        return groups;
    }

    /// <summary>The roadmap's id and its rules, in text order, their group names expanded to shape ids.</summary>
    public static (int id, List<SpawnByTurnRule> rules) ReadRoadmap(string text, IReadOnlyList<BlockGroup> groups)
    {
        var roadmap = ParseObject(text);
        int id = ReadInt(roadmap, "id");
        var rules = new List<SpawnByTurnRule>();
        if (roadmap["roadmap"] is JsonArray list)
            foreach (var rule in list) rules.Add(ReadRule(AsObject(rule!), groups));
        return (id, rules);
    }

    static SpawnByTurnRule ReadRule(JsonObject obj, IReadOnlyList<BlockGroup> groups)
    {
        var rule = new SpawnByTurnRule
        {
            startTurn = ReadInt(obj, "Start"),
            endTurn = ReadInt(obj, "End"),
            repeatOnTurn = ReadInt(obj, "Repeat"),
            spawnCountForFit = ReadInt(obj, "Interval_spwan_turn"),
            leftGroupIds = ReadString(obj, "Left"),
            midGroupIds = ReadString(obj, "Mid"),
            rightGroupIds = ReadString(obj, "Right"),
        };
        ExpandGroups(rule.leftGroupIds, rule.leftBlockIds, groups);
        ExpandGroups(rule.midGroupIds, rule.midBlockIds, groups);
        ExpandGroups(rule.rightGroupIds, rule.rightBlockIds, groups);
        if (obj.ContainsKey("BlockNumber")) AppendSpawnLimits(ReadString(obj, "BlockNumber"), rule.spawnCountLimitByIdArray);
        return rule;
    }

    /// <summary>The first group with that id, or none.</summary>
    public static BlockGroup? GroupById(IReadOnlyList<BlockGroup> groups, int id)
    {
        foreach (var group in groups)
            if (group.id == id) return group;
        return null;
    }

    /// <summary>
    /// The shape ids of the named groups, in order. Repeats within one group weight the draw
    /// and are kept; when several groups are named, each id is kept once, at its first place.
    /// </summary>
    static void ExpandGroups(string groupIds, List<int> blockIds, IReadOnlyList<BlockGroup> groups)
    {
        var parts = groupIds.Split(',');
        foreach (var part in parts)
        {
            if (!TryParseInt(part, out int groupId)) continue;
            var group = GroupById(groups, groupId);
            if (group != null) blockIds.AddRange(group.childrenIdArray);
        }
        if (parts.Length > 1) KeepFirstOfEach(blockIds);
    }

    static void KeepFirstOfEach(List<int> ids)
    {
        var seen = new HashSet<int>();
        ids.RemoveAll(id => !seen.Add(id));
    }

    /// <summary>
    /// "id-count" pairs joined by commas. A part that is not exactly two pieces, or whose pieces
    /// are not both integers, is skipped like any unreadable number.
    /// </summary>
    static void AppendSpawnLimits(string text, List<SpawnCountLimitById> limits)
    {
        foreach (var part in text.Split(','))
        {
            var pieces = part.Split('-');
            if (pieces.Length == 2 && TryParseInt(pieces[0], out int id) && TryParseInt(pieces[1], out int limit))
                limits.Add(new SpawnCountLimitById(id, limit));
        }
    }

    public static int ReadInt(JsonObject obj, string key)
    {
        if (obj[key] is not JsonValue value) return 0;
        if (value.TryGetValue(out int number)) return number;
        if (value.TryGetValue(out double real)) return (int)Math.Clamp(Math.Truncate(real), int.MinValue, int.MaxValue);
        if (value.TryGetValue(out string? text) && TryParseInt(text, out number)) return number;
        return 0;
    }

    public static string ReadString(JsonObject obj, string key)
    {
        if (obj[key] is not JsonValue value) return "";
        return value.TryGetValue(out string? text) ? text : value.ToJsonString();
    }

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>Appends every part of a comma-separated text that reads as an integer; the others are skipped.</summary>
    public static void AppendIds(string text, List<int> ids)
    {
        foreach (var part in text.Split(','))
            if (TryParseInt(part, out int id)) ids.Add(id);
    }

    public static JsonArray ParseArray(string text) => JsonNode.Parse(text) as JsonArray ?? throw new JsonException("not a list");

    public static JsonObject ParseObject(string text) => AsObject(JsonNode.Parse(text));

    public static JsonObject AsObject(JsonNode? node) => node as JsonObject ?? throw new JsonException("not an object");

    public static bool IsUnreadable(Exception ex) => ex is JsonException or InvalidOperationException or FormatException;
}
