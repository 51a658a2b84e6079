/*
 * Checks how the spawner's pieces and counters are saved as JSON under KEY and restored from it.
 * The tests store a text, or hand a parsed node straight to LoadBlocksByJsonNode, and then look at
 * the three slots, spawnedCount and the records in blockSpawnDatas. A readable text decides slot
 * by slot what is restored, while an unreadable one leads to a fresh spawn round. PrefsUtils is
 * static, and the tests create their SpawnerTestBed before they touch KEY.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;
using Tessera.Services;
using static Tessera.Tests.Blocks.SpawnerTestBed;

namespace Tessera.Tests.Blocks;

public sealed class SavedGameBlocksTests
{
    const string KEY = Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE;

    // One piece left, in slot 2, for a table of three shapes.
    const string EXAMPLE = """{"blocks":[{"numberId":-1,"blockAngle":0,"type":-1},{"numberId":-1,"blockAngle":0,"type":-1},{"blockAngle":90,"type":3,"numberId":7}],"spawnedCount":12,"allBlockSpawnedCount":[0,2,1],"lastSpawnedAngles":[0,90,0]}""";

    /// <summary>
    /// Null means the key was never written, which the tests keep apart from the empty text that
    /// erasing leaves behind.
    /// </summary>
    static string Stored() => PrefsUtils.GetString(KEY, null);

    [Fact]
    public void A_saved_pieces_text_is_restored_and_written_back_the_same()
    {
        var bed = new SpawnerTestBed();
        PrefsUtils.SetString(KEY, EXAMPLE);

        bed.spawner.LoadSavedBlocks();
        Assert.Null(bed.spawner.GetBlock(0));
        Assert.Null(bed.spawner.GetBlock(1));
        Assert.Equal((7, BlockAngle.ANGLE_90, GridElementType.Red), (bed.Slot(2).id, bed.Slot(2).blockAngle, bed.Slot(2).typeData.type));

        // The key is blanked first, so the text compared below can only come from SaveBlocks. The
        // comparison is exact, so the order of the JSON keys matters too, and it differs between
        // empty slots and pieces.
        PrefsUtils.SetString(KEY, "");
        bed.spawner.SaveBlocks();
        Assert.Equal(EXAMPLE, Stored());
    }

    [Fact]
    public void A_restored_game_goes_on_from_its_saved_turn_and_counters()
    {
        // The saved turn 5 is the first turn of its rule: the saved counters still win.
        var bed = new SpawnerTestBed(rules: new() { Rule(5, 5, ids: new[] { 2 }), Rule(6, 100, ids: new[] { 3 }) });
        PrefsUtils.SetString(KEY, """{"blocks":[{"numberId":-1,"blockAngle":0,"type":-1},{"blockAngle":90,"type":4,"numberId":2},{"numberId":-1,"blockAngle":0,"type":-1}],"spawnedCount":5,"allBlockSpawnedCount":[1,2,0],"lastSpawnedAngles":[0,90,0]}""");

        bed.spawner.LoadSavedBlocks();

        Assert.Null(bed.spawner.GetBlock(0));
        Assert.Null(bed.spawner.GetBlock(2));
        var piece = bed.Slot(1);
        Assert.Equal((2, BlockAngle.ANGLE_90, GridElementType.Pink), (piece.id, piece.blockAngle, piece.typeData.type));
        // A restored piece starts at scale zero, so it is in its slot before it has any visible
        // size.
        Assert.Equal(Vector3.Zero, piece.GetCachedTransform().localScale);
        Assert.Equal(5, bed.spawner.spawnedCount);
        Assert.Equal(new[] { 1, 2, 0 }, bed.spawner.blockSpawnDatas.Select(r => r.spawnedCountOnARow));
        Assert.Equal(BlockAngle.ANGLE_90, bed.spawner.blockSpawnDatas[1].lastSpawnAngle);

        // Emptying the last occupied slot lets the next round begin. It raises the count from 5 to
        // 6, which moves from the rule for turn 5 (shape 2) to the rule from turn 6 on (shape 3).
        bed.spawner.RemoveBlock(1);
        bed.spawner.SpawnAllBlocks();
        Assert.Equal(6, bed.spawner.spawnedCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(3, bed.Slot(i).id));
    }

    /// <summary>
    /// Cannot be -1, because one row below expects a piece whose id really is -1.
    /// </summary>
    const int EMPTY = int.MinValue;
    const int NEW = 0;

    // The expected shape id per slot: EMPTY for an empty slot, NEW for a newly spawned piece.
    [Theory]
    [InlineData("""[{"numberId":2},{"numberId":3}]""", new[] { 2, 3, NEW })]
    [InlineData("""[{"numberId":-1},{"numberId":2},{"numberId":-1}]""", new[] { EMPTY, 2, EMPTY })]
    [InlineData("""[{"numberId":-1},{"numberId":-1}]""", new[] { EMPTY, EMPTY, NEW })]
    [InlineData("""[{"numberId":-1},{"numberId":-1},{"numberId":-1,"blockAngle":0,"type":-1}]""", new[] { EMPTY, EMPTY, -1 })]
    [InlineData("""[{}]""", new[] { 1, NEW, NEW })]
    [InlineData("""[]""", new[] { NEW, NEW, NEW })]
    public void Slots_are_filled_from_the_entries_there_are(string entries, int[] expected)
    {
        // The only rule offers shape 3, so a NEW slot must hold id 3. The slots are filled before
        // the load, so an EMPTY result also proves that an entry of -1 removes the piece that was
        // there.
        var bed = new SpawnerTestBed(rules: new() { Rule(0, 100, ids: new[] { 3 }) });
        bed.spawner.SpawnAllBlocks();

        // An entry without numberId gives shape 1, and a slot without an entry gets a new piece.
        // If three entries hold no piece at all, the last slot is still filled, with id -1; with a
        // piece in slot 1, as in the second row, it stays empty.
        bed.spawner.LoadBlocksByJsonNode(JsonNode.Parse($$"""{"blocks":{{entries}}}"""));

        for (int i = 0; i < 3; i++)
        {
            if (expected[i] == EMPTY) Assert.Null(bed.spawner.GetBlock(i));
            else Assert.Equal(expected[i] == NEW ? 3 : expected[i], bed.Slot(i).id);
        }
    }

    [Fact]
    public void A_text_without_pieces_still_fills_the_last_slot_with_the_first_shape()
    {
        var bed = new SpawnerTestBed();
        // A numberId of 0 counts as no piece, just like -1. The piece forced into slot 2 keeps the
        // angle of its entry, 90, while the type -1 turns into Blue.
        bed.spawner.LoadBlocksByJsonNode(JsonNode.Parse("""{"blocks":[{"numberId":-1},{"numberId":0},{"numberId":-1,"blockAngle":90,"type":-1}]}"""));
        var piece = bed.Slot(2);
        Assert.Equal((-1, BlockAngle.ANGLE_90, GridElementType.Blue, 1),
            (piece.id, piece.blockAngle, piece.typeData.type, piece.GetAllGridCoordinates().Count));
    }

    [Fact]
    public void Saving_without_an_ordinary_piece_stores_the_empty_text()
    {
        var bed = new SpawnerTestBed();
        PrefsUtils.SetString(KEY, EXAMPLE);
        bed.spawner.SaveBlocks();
        Assert.Equal("", Stored());
    }

    [Fact]
    public void Stage_mode_neither_writes_nor_reads_the_saved_pieces()
    {
        var bed = new SpawnerTestBed(mode: GameMode.SURVIVAL);
        bed.Put(0, 2);
        bed.spawner.SaveBlocks();
        Assert.Null(Stored());

        PrefsUtils.SetString(KEY, EXAMPLE);
        // Slot 0 is emptied by hand, so a piece found there afterwards must come from the load.
        bed.spawner.blocks[0] = null;
        bed.spawner.LoadSavedBlocks();
        // Reading EXAMPLE would have given a count of 12 and left slots 0 and 1 empty. A count of
        // 1 with three pieces is the result of one ordinary spawn round.
        Assert.Equal(1, bed.spawner.spawnedCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(bed.spawner.GetBlock(i)));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"blocks":[{"numberId":2}""")]
    [InlineData("[1,2]")]
    [InlineData("""{"blocks":3}""")]
    [InlineData("""{"blocks":[7]}""")]
    [InlineData("""{"blocks":[{"numberId":"two"}]}""")]
    [InlineData("""{"blocks":[{"numberId":2}],"spawnedCount":1.5}""")]
    [InlineData("""{"blocks":[{"numberId":2}],"allBlockSpawnedCount":[1,"x",3]}""")]
    public void An_unreadable_saved_text_counts_as_no_saved_game(string text)
    {
        var bed = new SpawnerTestBed();
        PrefsUtils.SetString(KEY, text);
        using var log = new LogCapture();

        bed.spawner.LoadSavedBlocks();

        Assert.Single(log.errors);
        // The count goes from 0 to 1 through one fresh round, even in the rows where the list of
        // pieces is well formed and only a counter is bad.
        Assert.Equal(1, bed.spawner.spawnedCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(bed.spawner.GetBlock(i)));
    }

    [Fact]
    public void Counters_saved_for_another_shape_table_are_ignored()
    {
        var bed = new SpawnerTestBed();
        // The value 4 tells ignored counters from counters reset to zero. The text below has two
        // counts and four angles for a table of three shapes, so neither list fits, yet its pieces
        // are still accepted.
        foreach (var record in bed.spawner.blockSpawnDatas) record.spawnedCountOnARow = 4;
        PrefsUtils.SetString(KEY, """{"blocks":[{"numberId":2},{"numberId":-1},{"numberId":-1}],"allBlockSpawnedCount":[9,9],"lastSpawnedAngles":[90,90,90,90]}""");

        bed.spawner.LoadSavedBlocks();

        Assert.Equal(0, bed.spawner.spawnedCount);
        Assert.All(bed.spawner.blockSpawnDatas, r => Assert.Equal((4, BlockAngle.ANGLE_0), (r.spawnedCountOnARow, r.lastSpawnAngle)));
    }

    [Fact]
    public void The_ids_text_names_each_slot_and_minus_one_for_an_empty_one()
    {
        // The ids are joined in slot order with commas and no spaces.
        var bed = new SpawnerTestBed();
        bed.Put(1, 2);
        Assert.Equal("-1,2,-1", bed.spawner.GetBlockIdsInString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_and_a_cleaning_reset_erase_the_saved_pieces(bool clean)
    {
        var bed = new SpawnerTestBed();
        // The piece is kept in a local because its slot no longer leads to it after the reset.
        var piece = bed.Put(0, 2);
        PrefsUtils.SetString(KEY, EXAMPLE);

        bed.spawner.Reset(clean);

        Assert.Null(bed.spawner.GetBlock(0));
        Assert.False(piece.GetCachedObject().activeSelf);
        // Both kinds of reset empty the slot and deactivate the piece, but only a cleaning one
        // erases the text. HandleLose erases it in either case.
        Assert.Equal(clean ? "" : EXAMPLE, Stored());
        bed.spawner.HandleLose();
        Assert.Equal("", Stored());
    }
}
