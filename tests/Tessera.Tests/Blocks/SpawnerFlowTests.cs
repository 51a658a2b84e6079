/*
 * Checks the spawner's course over time: its initialisation callback, the hiding and flying in of
 * a new set, and the texts it sends to the display. The test bed has already initialised the
 * spawner, and time moves only when a test steps the host. Spawning and showing are two separate
 * calls, and a set stays at scale zero between them.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using static Tessera.Tests.Blocks.SpawnerTestBed;
using Tessera.Game;

namespace Tessera.Tests.Blocks;

public sealed class SpawnerFlowTests
{
    [Fact]
    public void Initialisation_calls_back_one_frame_later()
    {
        // The bed ran one initialisation itself, so this is a second one on the same spawner, and
        // its callback must wait a frame as well.
        var bed = new SpawnerTestBed();
        bool called = false;
        bed.spawner.Initialize(() => called = true);
        Assert.False(called);
        bed.host.Step();
        Assert.True(called);
        Assert.Equal(0, bed.spawner.spawnedCount);
    }

    [Fact]
    public void A_new_set_is_hidden_until_it_flies_in_from_the_left_below_and_right()
    {
        var bed = new SpawnerTestBed(rules: new() { Rule(0, 100, ids: new[] { 1 }) });
        bed.spawner.SpawnAllBlocks();
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Vector3.Zero, bed.Slot(i).GetCachedTransform().localScale));

        bed.spawner.ShowBlocks();

        // One offset for each slot, in slot order: left, below, right.
        var offsets = new[] { new Vector3(-3f, 0f, 0f), new Vector3(0f, -3f, 0f), new Vector3(3f, 0f, 0f) };
        for (int i = 0; i < 3; i++)
        {
            var piece = bed.Slot(i).GetCachedTransform();
            Assert.Equal(bed.spawner.spawningPositions[i].position + offsets[i], piece.position);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), piece.localScale);
        }
        // Three units at the fly-in speed of 10 units a second.
        bed.host.RunFor(0.3f + 1f / 60f);
        // The positions are compared exactly, so a flight must end on its slot and not merely
        // close to it.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(bed.spawner.spawningPositions[i].position, bed.Slot(i).GetCachedTransform().position));
    }

    [Fact]
    public void The_display_shows_the_turn_count_and_the_last_fit_piece_until_a_pick_up()
    {
        // Only the domino may fit. Row 0 is filled from x 0 to 7, which leaves two cells side by
        // side, so it goes in at angle 0.
        var bed = new SpawnerTestBed(rules: new() { Rule(0, 100, fitEvery: 1, ids: new[] { 1 }) }, fitIds: new() { 2 });
        var display = new GameObject("Display").AddComponent<GameDisplay>();
        display.m_SpawnedCountText = new GameObject("Count", new RectTransform()).AddComponent<Text>();
        display.m_BlockFitDataText = new GameObject("Fit", new RectTransform()).AddComponent<Text>();
        bed.gameManager.m_Display = display;
        for (int x = 0; x < 8; x++) bed.boardBed.Fill(Tessera.Model.GridElementType.Blue, (x, 0));

        bed.spawner.SpawnAllBlocks();
        Assert.Equal("Spawned Count: 1", display.m_SpawnedCountText.text);
        Assert.Equal("Fit Block Id: 2 | Angle: 0", display.m_BlockFitDataText.text);

        // This is the call for a pick up, made here without any input.
        bed.spawner.HandleSeletedBlock();
        Assert.Equal("", display.m_BlockFitDataText.text);
    }
}
