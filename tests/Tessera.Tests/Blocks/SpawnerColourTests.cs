/*
 * Checks how the spawner picks a new piece's colour from the board's typeCountDictionary, and
 * which pieces add to those counts. The first test sets the counts by hand and draws many colours;
 * the second compares the counts before and after two spawns.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;

namespace Tessera.Tests.Blocks;

public sealed class SpawnerColourTests
{
    const string FALLBACK_LINE = "Spawner: Can't find a balanced block type ";

    // The board's counts of the colours Blue to Orange, and the colours a new piece may get.
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, true)]      // nothing counted: uniform fallback
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 5, 5 }, new[] { 1 }, false)]                         // none below its share: Blue
    [InlineData(new[] { 10, 10, 0, 10, 10, 10, 10, 10 }, new[] { 3 }, false)]
    [InlineData(new[] { 0, 0, 10, 10, 10, 10, 10, 10 }, new[] { 1, 2 }, false)]
    [InlineData(new[] { 1, 0, 0, 0, 0, 0, 0, 0 }, new[] { 2, 3, 4, 5, 6, 7, 8 }, false)]
    public void Colours_below_their_fair_share_are_favoured(int[] counts, int[] allowed, bool fallback)
    {
        var bed = new SpawnerTestBed();
        // Index 0 stands for Blue, whose value is 1. Seven counts of 10 and one of 0 make a share
        // of 70 / 8 = 8.75, so only the zero lies below it.
        for (int c = 0; c < counts.Length; c++) bed.board.typeCountDictionary[(GridElementType)(c + 1)] = counts[c];
        using var log = new LogCapture();

        // With 200 draws, missing one of eight equally likely colours is practically impossible.
        var drawn = Enumerable.Range(0, 200).Select(_ => (int)bed.spawner.GetRandomBlockType()).ToHashSet();

        Assert.Equal(allowed, drawn.Order());
        Assert.Equal(fallback, log.debugLines.Contains(FALLBACK_LINE + " "));
    }

    [Fact]
    public void A_spawned_piece_counts_its_squares_and_a_booster_piece_does_not()
    {
        var bed = new SpawnerTestBed(rules: new() { SpawnerTestBed.Rule(0, 100, ids: new[] { 2 }) });
        bed.spawner.SpawnAllBlocks();
        // A copy, because the live dictionary changes with the next spawn.
        var before = new Dictionary<GridElementType, int>(bed.board.typeCountDictionary);

        var spawned = (Block)bed.spawner.SpawnRandomBlock(0, false);
        // The booster domino has the same colour, so counting it too would show as 4 instead of 2.
        bed.spawner.SpawnBlock(2, spawned.typeData.type, BlockAngle.ANGLE_0, Vector3.Zero);

        foreach (var (type, count) in before)
            Assert.Equal(type == spawned.typeData.type ? count + 2 : count, bed.Count(type));
    }
}
