/*
 * Checks how the spawn rules, the block groups and the fit list are read from text in the
 * preferences. A test writes its strings into the in-memory store, calls a fetch on the shared
 * RemoteConfigure and looks at the lists this leaves there. Groups and roadmap are fetched
 * together, because a rule names group ids and these are expanded into block ids while it is read.
 * xUnit makes a new instance of the class for each test case, so each case starts with an empty
 * store and newly built services.
 */
using Tessera.Blocks;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Engine.Resources;
using Tessera.Services;

namespace Tessera.Tests.Blocks;

public sealed class SpawnDataTests : IDisposable
{
    /// <summary>
    /// Holds the awkward cases on purpose: group 4 repeats a block, group 5 has a part that is no
    /// number, and id 3 comes twice with different blocks.
    /// </summary>
    const string Groups = """
        [ { "Id": 3, "BlockIds": "1,2" }, { "Id": 4, "BlockIds": "1,1,2" }, { "Id": 5, "BlockIds": "7,x,2" }, { "Id": 3, "BlockIds": "9" } ]
        """;

    readonly MemoryPreferenceStore m_Store = new();
    readonly RemoteConfigure m_Remote;

    public SpawnDataTests()
    {
        // The host gets the store before the services are built, so what a test writes into
        // m_Store later is what a fetch reads.
        new HeadlessHost(preferences: m_Store);
        WorldServices.Build();
        m_Remote = RemoteConfigure.Instance;
    }

    public void Dispose() => TextResources.ClearOverrides();

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single braces stay as JSON.
    /// </summary>
    static string Roadmap(string rule) => $$"""{ "id": 7, "roadmap": [ {{rule}} ] }""";

    /// <summary>
    /// Both keys must be stored before the fetch, since the rule's sides are expanded from the
    /// groups. Assert.Single also hands back the one rule it found.
    /// </summary>
    SpawnByTurnRule ParseOneRule(string rule)
    {
        m_Store.SetString(Consts.PREFS_SPAWN_BLOCK_GROUPS, Groups);
        m_Store.SetString(Consts.PREFS_SPAWN_ROADMAP, Roadmap(rule));
        m_Remote.FetchBlockSpawningData();
        return Assert.Single(m_Remote.spawnRules);
    }

    /// <summary>
    /// Repeats are dropped as soon as the side has a comma, even with one group: "4" gives 1,1,2
    /// but "4," gives 1,2. Several groups are joined in order of first appearance: "4,3,5" reads
    /// 1,1,2 then 1,2 then 7,2 and leaves 1,2,7. An unknown group (9) or a part that is no number
    /// (x) adds nothing.
    /// </summary>
    [Theory]
    [InlineData("3,3", new[] { 1, 2 })]
    [InlineData("3", new[] { 1, 2 })]
    [InlineData("4", new[] { 1, 1, 2 })]
    [InlineData("4,", new[] { 1, 2 })]
    [InlineData("4,3,5", new[] { 1, 2, 7 })]
    [InlineData("9,x,5", new[] { 7, 2 })]
    [InlineData("", new int[0])]
    public void A_side_expands_its_groups_and_drops_repeats_only_when_it_names_several(string left, int[] expected)
    {
        // The key Interval_spwan_turn is matched in just this spelling; its 3 arrives in
        // spawnCountForFit.
        var rule = ParseOneRule($$"""{ "Start": 2, "End": 9, "Repeat": 1, "Interval_spwan_turn": 3, "Left": "{{left}}", "Mid": "3", "Right": "4" }""");

        Assert.Equal(left, rule.leftGroupIds);
        Assert.Equal(expected, rule.leftBlockIds);
        Assert.Equal(new[] { 1, 2 }, rule.midBlockIds);
        Assert.Equal(new[] { 1, 1, 2 }, rule.rightBlockIds);
        Assert.Equal((2, 9, 1, 3), (rule.startTurn, rule.endTurn, rule.repeatOnTurn, rule.spawnCountForFit));
        Assert.Equal(7, m_Remote.spawnRuleId);
    }

    /// <summary>
    /// A part counts only as an id, a dash and a count that is not negative: "7", "a-2", "3-b" and
    /// "4--1" are passed over. A count of 0 is kept as a real limit, and an id named twice keeps
    /// both entries in their order.
    /// </summary>
    [Theory]
    [InlineData("5-2,7", new[] { 5 }, new[] { 2 })]
    [InlineData("5-2,8-0,5-9", new[] { 5, 8, 5 }, new[] { 2, 0, 9 })]
    [InlineData("a-2,3-b,4--1,6-1", new[] { 6 }, new[] { 1 })]
    [InlineData("", new int[0], new int[0])]
    public void Spawn_limits_are_read_from_id_count_pairs_and_other_parts_are_skipped(string blockNumber, int[] ids, int[] limits)
    {
        var rule = ParseOneRule($$"""{ "Start": 1, "End": 5, "Left": "3", "BlockNumber": "{{blockNumber}}" }""");

        Assert.Equal(ids, rule.spawnCountLimitByIdArray.Select(l => l.id));
        Assert.Equal(limits, rule.spawnCountLimitByIdArray.Select(l => l.spawnCountLimit));
    }

    [Fact]
    public void Missing_keys_read_as_zero_and_empty_and_the_first_group_of_an_id_wins()
    {
        // With only Left given, the numbers fall to 0 and the other sides to empty text, not null.
        // Left still expands to 1,2, so the later group with id 3 and block 9 is not used.
        var rule = ParseOneRule("""{ "Left": "3" }""");

        Assert.Equal((0, 0, 0, 0), (rule.startTurn, rule.endTurn, rule.repeatOnTurn, rule.spawnCountForFit));
        Assert.Equal(("", ""), (rule.midGroupIds, rule.rightGroupIds));
        Assert.Empty(rule.spawnCountLimitByIdArray);
        Assert.Equal(new[] { 1, 2 }, rule.leftBlockIds);
        Assert.Equal(new[] { 7, 2 }, m_Remote.GetBlockGroupById(5).childrenIdArray);
        Assert.Null(m_Remote.GetBlockGroupById(6));
    }

    /// <summary>
    /// An absent key and a stored empty text differ: the first gives the default list, the second
    /// an empty one. In "4, 9,x,,-2" the space is accepted, x and the empty part are skipped, and
    /// the negative id is kept.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 2, 3, 4, 5, 6, 7, 8, 9, 18, 10, 11, 12, 13, 14, 15, 16 })]
    [InlineData("", new int[0])]
    [InlineData("4, 9,x,,-2", new[] { 4, 9, -2 })]
    public void The_fit_list_reads_the_stored_ids_or_the_default_when_none_are_stored(string stored, int[] expected)
    {
        // For null nothing is written, so the key stays absent.
        if (stored != null) m_Store.SetString(Consts.PREFS_BLOCK_FOR_FIT_STRING, stored);

        m_Remote.FetchCanFitBlockIdArray();

        Assert.Equal(expected, m_Remote.canFitBlockIdArray);
    }

    [Fact]
    public void Empty_keys_are_filled_from_the_shipped_texts_and_saved()
    {
        m_Remote.FetchBlockSpawningData();

        Assert.Equal(TextResources.Load(RemoteConfigure.BLOCK_GROUP_DATA_RESOURCE), m_Store.GetString(Consts.PREFS_SPAWN_BLOCK_GROUPS, ""));
        Assert.Equal(TextResources.Load(RemoteConfigure.ROADMAP_DATA_RESOURCE), m_Store.GetString(Consts.PREFS_SPAWN_ROADMAP, ""));
        // The count runs from the making of the store, so it also shows that building the host and
        // the services saved nothing.
        Assert.Equal(2, m_Store.SaveCount);
        Assert.NotEmpty(m_Remote.blockGroups);
        Assert.NotEmpty(m_Remote.spawnRules);
    }

    [Fact]
    public void Without_block_groups_no_rule_is_read_even_with_a_stored_roadmap()
    {
        // An empty array is readable text, so this differs from the cases of broken groups: the
        // rule is sound, but there is no group to expand it from.
        m_Store.SetString(Consts.PREFS_SPAWN_BLOCK_GROUPS, "[]");
        m_Store.SetString(Consts.PREFS_SPAWN_ROADMAP, Roadmap("""{ "Start": 1, "End": 5, "Left": "3" }"""));

        m_Remote.FetchBlockSpawningData();

        Assert.Empty(m_Remote.blockGroups);
        Assert.Empty(m_Remote.spawnRules);
    }

    /// <summary>
    /// The unreadable texts are one cut off, an object in place of the array, an array of plain
    /// numbers and a bare null. The last row is the readable counterpart, for which the same
    /// comparisons must come out the other way.
    /// </summary>
    [Theory]
    [InlineData("[ { \"Id\": 3, \"BlockIds\": \"1,2\" ", true)]
    [InlineData("{ \"Id\": 3 }", true)]
    [InlineData("[ 3, 4 ]", true)]
    [InlineData("null", true)]
    [InlineData("[ { \"Id\": 3, \"BlockIds\": \"1,2\" } ]", false)]
    public void Unreadable_block_groups_are_logged_and_give_empty_lists(string groups, bool unreadable)
    {
        m_Store.SetString(Consts.PREFS_SPAWN_BLOCK_GROUPS, groups);
        m_Store.SetString(Consts.PREFS_SPAWN_ROADMAP, Roadmap("""{ "Start": 1, "End": 5, "Left": "3" }"""));
        using var log = new LogCapture();

        m_Remote.FetchBlockSpawningData();

        Assert.Equal(unreadable, log.errors.Count == 1);
        Assert.Equal(unreadable, m_Remote.blockGroups.Count == 0);
        Assert.Equal(unreadable, m_Remote.spawnRules.Count == 0);
    }

    /// <summary>
    /// One bad entry costs the whole roadmap: in the first two texts the first rule is complete,
    /// yet neither it nor the id 4 is kept. The groups are read on their own and survive.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": 4, \"roadmap\": [ { \"Start\": 1, \"Left\": \"3\" }, ")]
    [InlineData("{ \"id\": 4, \"roadmap\": [ { \"Start\": 1, \"Left\": \"3\" }, 7 ] }")]
    [InlineData("[ ]")]
    [InlineData("not json")]
    public void An_unreadable_roadmap_is_logged_and_gives_no_rules(string roadmap)
    {
        m_Store.SetString(Consts.PREFS_SPAWN_BLOCK_GROUPS, Groups);
        m_Store.SetString(Consts.PREFS_SPAWN_ROADMAP, roadmap);
        // Opened just before the fetch, so that errors from the set-up are not counted.
        using var log = new LogCapture();

        m_Remote.FetchBlockSpawningData();

        Assert.Single(log.errors);
        Assert.NotEmpty(m_Remote.blockGroups);
        Assert.Empty(m_Remote.spawnRules);
        Assert.Equal(0, m_Remote.spawnRuleId);
    }

    [Fact]
    public void The_shipped_roadmap_covers_every_turn_names_only_table_shapes_and_loops_back()
    {
        var table = BlockSetting.Load();
        using var log = new LogCapture();
        m_Remote.FetchBlockSpawningData();
        var rules = m_Remote.spawnRules;

        Assert.Empty(log.errors);
        // The last rule is the loop, marked by a negative end turn; the rules before it have fixed
        // ranges.
        var loop = rules[^1];
        Assert.True(loop.endTurn < 0);
        var ranged = rules.Take(rules.Count - 1).ToList();
        Assert.Equal(1, ranged[0].startTurn);
        // No gap and no overlap: a range that ends on turn 5 must be followed by one that starts
        // on turn 6. The loop takes over right after the last range.
        for (int i = 1; i < ranged.Count; i++) Assert.Equal(ranged[i - 1].endTurn + 1, ranged[i].startTurn);
        Assert.Equal(loop.startTurn, ranged[^1].endTurn + 1);
        Assert.InRange(loop.repeatOnTurn, 2, ranged[^1].endTurn);
        foreach (var rule in ranged)
        {
            Assert.True(rule.spawnCountForFit >= 1);
            foreach (var slot in new[] { 0, 1, 2 })
            {
                Assert.NotEmpty(rule.GetBlockIdsForSlot(slot));
                // Looking an id up and getting the same id back proves that the table has that
                // shape.
                Assert.All(rule.GetBlockIdsForSlot(slot), id => Assert.Equal(id, table.GetBlockById(id).id));
            }
            Assert.All(rule.spawnCountLimitByIdArray, limit => Assert.Equal(limit.id, table.GetBlockById(limit.id).id));
        }
        // The first turns offer small pieces only.
        foreach (var slot in new[] { 0, 1, 2 })
            Assert.All(ranged[0].GetBlockIdsForSlot(slot), id =>
                Assert.InRange(table.GetBlockById(id).childrenCoordinateByAngleList[0].childrenCoordinate.Count, 1, 4));
    }
}
