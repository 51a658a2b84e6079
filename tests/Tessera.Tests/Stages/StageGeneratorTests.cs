/*
 * Builds a map in a MapTestBed, shows it and checks what the generator laid out, frame by frame
 * where the camera scrolls. Node state is set up through the stored current stage, which has to be
 * written before Show for the map to display it. The tests then read the views by stage number and
 * compare sprites, colliders, texts and glows, or the camera's position against the generator's
 * bounds. Two helpers carry the harder checks: one pairs a view with its glow by position, the
 * other compares the views near the camera with the generator's own formula for a stage's height.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Map;
using Tessera.Resources;

namespace Tessera.Tests.Stages;

/// <summary>The map's layout: its width, the node states, the last stage and the recycling of its objects.</summary>
public sealed class StageGeneratorTests
{
    [Theory]
    [InlineData(500, 1000, 1.0f)] // aspect 0.5: the camera's whole visible width, 10.6 units
    [InlineData(750, 1000, 1.1f)] // aspect 0.75: the 11.9 units of a 9 : 16 screen, not the 15.9 in view
    public void The_map_is_as_wide_as_the_screen_up_to_a_nine_by_sixteen_screen_of_the_same_height(int width, int height, float scale)
    {
        // The orthographic size is half the visible height, so 21.2 units are in view from bottom
        // to top; at aspect 0.5 that makes 10.6 across.
        var bed = new MapTestBed(width: width, height: height, orthographicSize: 10.6f);
        Assert.Equal(scale, bed.generator.worldScale, 4);
        Assert.Equal(scale * StageGroup.LOOP_HEIGHT, bed.generator.loopStageBoundHeight, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void Stages_below_the_current_one_are_played_it_is_current_and_those_above_are_locked_without_glow_or_tap(int current)
    {
        var bed = new MapTestBed(current, current);
        bed.map.Show();
        var views = bed.LaidOutViews();
        // Without this, an empty set of views would let the loop below pass with nothing checked.
        Assert.Contains(current, views.Keys);
        foreach (var (stage, view) in views)
        {
            // With 4 as the current stage, 3 is played, 4 is current and 5 is locked.
            var state = stage < current ? StageState.Played : stage == current ? StageState.CurrentPlaying : StageState.NotPlayYet;
            string sprite = state switch
            {
                StageState.Played => SpriteKeys.MAP_NODE_PLAYED,
                StageState.CurrentPlaying => SpriteKeys.MAP_NODE_CURRENT,
                _ => SpriteKeys.MAP_NODE_LOCKED,
            };
            Assert.Equal(sprite, view.m_StageRenderer.sprite.key);
            // The collider is what takes a tap, so a disabled one means the stage cannot be
            // opened.
            Assert.Equal(state != StageState.NotPlayYet, view.m_Collider.enabled);
            Assert.Equal(stage.ToString(CultureInfo.InvariantCulture), view.m_StageText.text);
            Assert.Equal(state != StageState.NotPlayYet, GlowUnder(bed, view).enabled);
        }
    }

    [Fact]
    public void A_won_stage_shows_on_the_next_visit()
    {
        var bed = new MapTestBed(3, 3);
        bed.map.Show();
        bed.map.Hide();
        // Written while the map is hidden, as a win would leave it: only a Show that reads the
        // setting again can pass.
        PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, 4);
        bed.map.Show();
        Assert.Equal(SpriteKeys.MAP_NODE_PLAYED, bed.ViewOf(3).m_StageRenderer.sprite.key);
        Assert.Equal(SpriteKeys.MAP_NODE_CURRENT, bed.ViewOf(4).m_StageRenderer.sprite.key);
        Assert.Equal("4", bed.map.m_Display.m_CurrentStageText.text);
    }

    /// <summary>
    /// Finds the glow by place: a section keeps its nodes and glows under the same index, so the
    /// node lying at the view's position gives the index of its glow. Both pooled and preloaded
    /// sections are searched.
    /// </summary>
    static SpriteRenderer GlowUnder(MapTestBed bed, StageView view)
    {
        foreach (var group in bed.generator.stageGroupPool.Concat(bed.generator.m_PreloadStageGroups))
            for (int i = 0; i < group.nodeCount; i++)
                if (Vector3.Distance(group.GetWorldNodePositionByIndex(i), view.VTransform.position) < 1e-3f) return group.m_GlowRenderers[i];
        throw new Xunit.Sdk.XunitException($"no glow under stage {view.stageIndex}");
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(1001)] // after winning the last stage
    public void The_highest_node_is_stage_1000_in_view_at_the_top_and_no_section_is_placed_past_it(int stage)
    {
        var bed = new MapTestBed(stage, stage);
        bed.map.Show();
        // Flicked on upwards, the camera stops at the top and the layout stays.
        bed.cameraMoving.MoveDistance(5f, true);
        bed.Settle();
        Assert.Equal(bed.generator.screenBoundMaxY, bed.cameraY, 3);

        var views = bed.LaidOutViews();
        Assert.Equal(1000, views.Keys.Max());
        float top = views[1000].VTransform.position.Y;
        // The last node must sit at least 3 units above the lower edge of the view and 1 unit
        // below the upper edge.
        Assert.InRange(top, bed.cameraY - bed.camera.orthographicSize + 3f, bed.cameraY + bed.camera.orthographicSize - 1f);
        // A section at POOL_POSITION is parked, so those anywhere else are in use.
        var placed = bed.generator.stageGroupPool.Where(g => g.VTransform.localPosition != StageGenerator.POOL_POSITION).ToList();
        Assert.Equal(2, placed.Count);
        Assert.All(placed, g => Assert.True(g.VTransform.position.Y < top, "a section is placed above stage 1000"));
    }

    [Fact]
    public void Scrolling_the_whole_map_keeps_every_stage_in_view_laid_out_and_creates_nothing()
    {
        var bed = new MapTestBed(500, 1);
        bed.map.Show();
        Assert.True(bed.generator.stagePool.Count >= 41);
        Assert.Equal(5, bed.generator.stageGroupPool.Count);
        // Counted after Show, so that objects made for the first layout are not taken for ones
        // made by scrolling.
        int objects = Runtime.Current.Objects.Count;

        foreach (float step in new[] { 5.9f, -5.9f })
        {
            float end = step > 0 ? bed.generator.screenBoundMaxY : bed.lowestCameraY;
            bed.cameraMoving.MoveDistance(step, false);
            // The limit of 400 frames ends the loop if the camera sticks; the assertion after it
            // then fails instead of the test hanging.
            for (int frame = 0; frame < 400 && MathF.Abs(bed.cameraY - end) > 1e-3f; frame++)
            {
                bed.host.Step();
                // Checked after each step, because a gap left by late recycling could be gone
                // again by the end of the scroll.
                AssertStagesInViewLaidOut(bed);
            }
            Assert.Equal(end, bed.cameraY, 3);
        }
        Assert.Equal(objects, Runtime.Current.Objects.Count);
    }

    // Every node the camera could show is there, once, at its place along the path.
    static void AssertStagesInViewLaidOut(MapTestBed bed)
    {
        var views = bed.LaidOutViews();
        // One unit beyond the half height, so that nodes partly in view at an edge count too.
        float reach = bed.camera.orthographicSize + 1f;
        for (int stage = 1; stage <= StageGenerator.MAX_STAGE_COUNT; stage++)
        {
            float y = bed.generator.GetStagePosY(stage);
            if (MathF.Abs(y - bed.cameraY) > reach) continue;
            Assert.True(views.TryGetValue(stage, out var view), $"stage {stage} in view at camera {bed.cameraY} is not laid out");
            Assert.Equal(y, view.VTransform.position.Y, 2);
        }
    }
}
