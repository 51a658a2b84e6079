/*
 * Checks how the spawner turns its turn count into a rule, and the rule into shapes and angles.
 * Tests write spawnedCount and call UpdateCurrentSpawnRule, or let SpawnAllBlocks advance the
 * count, then read the current rule, the records of the shapes or the ids drawn. The count must be
 * set before the update, which picks the rule for that count and hands its limits to the records.
 * Shapes and angles are drawn at random, so some tests repeat the draw many times and one replays
 * a seed.
 */
using Tessera.Blocks;
using Tessera.Engine;
using static Tessera.Tests.Blocks.SpawnerTestBed;

namespace Tessera.Tests.Blocks;

public sealed class SpawnerRuleTests
{
    /// <summary>
    /// A turn is a fit turn when its distance from the rule's start is a multiple of fitEvery: 13 -
    /// 10 = 3 is one for 3, 15 - 10 = 5 is not. Zero and negative values must be ruled out first,
    /// as a bare remainder would throw for 0 and accept -2 on the start turn.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 10, true)]
    [InlineData(3, 10, 13, true)]
    [InlineData(3, 10, 16, true)]
    [InlineData(3, 10, 11, false)]
    [InlineData(3, 10, 15, false)]
    [InlineData(1, 10, 12, true)]
    [InlineData(0, 10, 10, false)]
    [InlineData(-2, 10, 10, false)]
    public void Fit_turns_fall_every_k_turns_from_the_rule_start(int fitEvery, int start, int turn, bool expected)
    {
        var bed = new SpawnerTestBed(rules: new() { Rule(start, 100, fitEvery: fitEvery) });
        bed.spawner.spawnedCount = turn;
        bed.spawner.UpdateCurrentSpawnRule();
        Assert.Equal(expected, bed.spawner.IsFitTurn());
    }

    // Rules 0–19 and 20–49, then an open-ended rule from 50 that loops back to 20.
    static List<SpawnByTurnRule> LoopingRoadmap() => new() { Rule(0, 19), Rule(20, 49), Rule(50, -1, repeat: 20) };

    /// <summary>
    /// SpawnAllBlocks adds one to the count, and a count that reaches the open-ended rule is set to
    /// that rule's repeatOnTurn before the current rule is chosen. From 49 the count becomes 50,
    /// goes back to 20 and takes rule 1; from 60 it becomes 61 and ends the same way.
    /// </summary>
    [Theory]
    [InlineData(18, 19, 0)]
    [InlineData(19, 20, 1)]
    [InlineData(48, 49, 1)]
    [InlineData(49, 20, 1)]
    [InlineData(60, 20, 1)]
    public void A_new_turn_counts_on_and_loops_back_past_the_open_ended_rule(int before, int after, int ruleIndex)
    {
        var roadmap = LoopingRoadmap();
        var bed = new SpawnerTestBed(rules: roadmap);
        bed.spawner.spawnedCount = before;
        bed.spawner.SpawnAllBlocks();
        Assert.Equal(after, bed.spawner.spawnedCount);
        Assert.Same(roadmap[ruleIndex], bed.spawner.currentSpawnRule);
    }

    [Theory]
    [InlineData(7)]   // after the last rule, which is not open-ended
    [InlineData(10)]  // an open-ended rule only loops the count back; it is never current itself
    public void A_turn_no_rule_covers_keeps_the_current_rule(int turn)
    {
        var roadmap = new List<SpawnByTurnRule> { Rule(1, 5), Rule(10, -1, repeat: 30) };
        var bed = new SpawnerTestBed(rules: roadmap);
        bed.spawner.spawnedCount = 3;
        // Turn 3 lies in the rule for 1 to 5 and makes it current, so the second update has a rule
        // to keep.
        bed.spawner.UpdateCurrentSpawnRule();
        bed.spawner.spawnedCount = turn;
        bed.spawner.UpdateCurrentSpawnRule();
        Assert.Same(roadmap[0], bed.spawner.currentSpawnRule);
    }

    [Fact]
    public void A_rule_hands_out_its_limits_and_restarts_the_counters_only_on_its_first_turn()
    {
        var bed = new SpawnerTestBed(rules: new() { Rule(20, 49, limits: (2, 4)) });
        var records = bed.spawner.blockSpawnDatas;
        // Five differs from the 0 a restart writes, so it shows whether an update touched the
        // counters.
        foreach (var record in records) record.spawnedCountOnARow = 5;

        bed.spawner.spawnedCount = 21;
        bed.spawner.UpdateCurrentSpawnRule();
        Assert.All(records, r => Assert.Equal(5, r.spawnedCountOnARow));
        // The limit pair is (id, limit): only shape 2, the second record, gets 4, and the shapes
        // the rule does not name read -1.
        Assert.Equal(new[] { -1, 4, -1 }, records.Select(r => r.limitSpawnedCountOnARow));

        bed.spawner.spawnedCount = 20;
        bed.spawner.UpdateCurrentSpawnRule();
        Assert.All(records, r => Assert.Equal(0, r.spawnedCountOnARow));
    }

    [Fact]
    public void A_shape_at_its_limit_is_not_drawn_while_others_of_the_list_can_be()
    {
        // A limit of 0 is reached before anything has been spawned, so shape 1 is barred from the
        // first draw on.
        var bed = new SpawnerTestBed(rules: new() { Rule(1, 100, ids: new[] { 1, 2 }, limits: (1, 0)) });
        bed.spawner.spawnedCount = 2;
        bed.spawner.UpdateCurrentSpawnRule();
        var ids = Enumerable.Range(0, 40).Select(_ => ((Block)bed.spawner.SpawnRandomBlock(0, false)).id);
        Assert.All(ids, id => Assert.Equal(2, id));
    }

    /// <summary>
    /// A draw that gives a shape over its limit or missing from the table is repeated, up to 101
    /// draws in all. With 99 and 2 in the list, 2 turns up long before that; with 99 alone each
    /// draw misses, and the table's first shape stands in.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1)]       // over its limit at every draw: the 101st stands
    [InlineData(new[] { 99 }, 1)]      // a shape no table has: the table's first shape
    [InlineData(new[] { 99, 2 }, 2)]
    public void The_last_of_the_draws_is_used_whatever_it_is(int[] slotIds, int expectedId)
    {
        var bed = new SpawnerTestBed(rules: new() { Rule(1, 100, ids: slotIds, limits: (1, 0)) });
        bed.spawner.spawnedCount = 2;
        bed.spawner.UpdateCurrentSpawnRule();
        Assert.Equal(expectedId, ((Block)bed.spawner.SpawnRandomBlock(1, false)).id);
    }

    public static TheoryData<List<SpawnByTurnRule>> RoadmapsWithoutSlotIds => new()
    {
        new List<SpawnByTurnRule>(),                // no rule ever current
        new List<SpawnByTurnRule> { Rule(0, 100) }, // a rule with empty slot lists
    };

    [Theory]
    [MemberData(nameof(RoadmapsWithoutSlotIds))]
    public void Without_slot_ids_the_shapes_1_to_9_are_drawn(List<SpawnByTurnRule> roadmap)
    {
        // Null loads the shipped table, since the small one has only three shapes. If the nine ids
        // are drawn evenly, the chance that 300 draws miss one of them is about 4 in 10^15.
        var bed = new SpawnerTestBed(shapes: null, rules: roadmap);
        bed.spawner.SpawnAllBlocks();
        var ids = Enumerable.Range(0, 300).Select(i => ((Block)bed.spawner.SpawnRandomBlock(i % 3, false)).id).ToList();
        Assert.Equal(Enumerable.Range(1, 9), ids.Distinct().Order());
    }

    [Fact]
    public void A_shape_that_avoids_repeats_takes_at_most_eleven_draws_for_its_angle()
    {
        new SpawnerTestBed();
        var record = new BlockSpawnData { availableAngles = new() { BlockAngle.ANGLE_90 }, differentAngleEachTurn = true, lastSpawnAngle = BlockAngle.ANGLE_90 };
        // The draws are counted through the generator. The one available angle is also the last
        // one used, so each draw is refused until the cap. If the same seed followed by
        // MAX_ANGLE_DRAWS calls gives the same next number, GetRandomAngle used exactly that many.
        GameRandom.SetSeed(5);
        Assert.Equal(BlockAngle.ANGLE_90, record.GetRandomAngle());
        int next = GameRandom.Next();

        GameRandom.SetSeed(5);
        for (int i = 0; i < BlockSpawnData.MAX_ANGLE_DRAWS; i++) GameRandom.Range(0, 1);
        Assert.Equal(GameRandom.Next(), next);
    }

    [Fact]
    public void A_shape_that_avoids_repeats_gets_another_angle_than_its_last()
    {
        new SpawnerTestBed();
        var record = new BlockSpawnData { availableAngles = new() { BlockAngle.ANGLE_0, BlockAngle.ANGLE_90 }, differentAngleEachTurn = true };
        for (int i = 0; i < 50; i++)
        {
            var angle = record.GetRandomAngle();
            Assert.NotEqual(record.lastSpawnAngle, angle);
            // GetRandomAngle does not store its result, or the assertion above would compare the
            // angle with itself; the caller has to record it.
            record.lastSpawnAngle = angle;
        }
    }
}
