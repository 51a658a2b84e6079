/*
 * Performs taps, slides and flicks on the map inside the running game, and checks whether a stage
 * is entered, the map stays or the home screen returns. Each test starts through
 * MapTestBed.InGame, acts on the host, lets frames run and then judges the result. AssertEntered
 * and AssertStillOnTheMap tell the outcomes apart by the stored last stage, the map's visibility
 * and the game mode. A stage that a test enters must therefore differ from LAST_STAGE, or the
 * stored number would prove nothing.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Services;
using Tessera.Stages;

namespace Tessera.Tests.Stages;

/// <summary>Taps on the map's nodes and its panel's buttons, in the real game with the map shown.</summary>
public sealed class MapInputTests
{
    /// <summary>
    /// With 5 as the current stage, stages 2 to 4 are open and 7 is locked.
    /// </summary>
    const int CURRENT_STAGE = 5;
    const int LAST_STAGE = 1;

    static int LastStage => PrefsUtils.GetInt(StageConstants.PREFS_LAST_STAGE, 1);

    /// <summary>
    /// The number is the stage that must be entered; 0 means that the map must stay.
    /// </summary>
    public static TheoryData<string, int> Gestures => new()
    {
        { "tap on stage 2", 2 },
        { "tap on locked stage 7", 0 },
        { "down on stage 2, up on stage 3", 0 },
        { "down beside stage 2, slid onto it, after a drag from it", 0 },
        { "tap on stage 4 under the bottom panel", 0 },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_stage_is_entered_only_when_the_finger_goes_down_and_up_over_the_same_open_node_clear_of_the_panel(string gesture, int entered)
    {
        var bed = MapTestBed.InGame(CURRENT_STAGE, LAST_STAGE);
        Perform(bed, gesture);
        // Time for an entry to finish, and for an unwanted one to show itself.
        bed.host.RunFor(0.5f);

        if (entered > 0) AssertEntered(bed, entered);
        else AssertStillOnTheMap(bed);
    }

    static void Perform(MapTestBed bed, string gesture)
    {
        var host = bed.host;
        switch (gesture)
        {
            case "tap on stage 2":
                Tap(host, bed.ScreenOf(2));
                break;
            case "tap on locked stage 7":
                Tap(host, bed.ScreenOf(7));
                break;
            case "down on stage 2, up on stage 3":
                // At its lowest the camera cannot follow the finger up: the finger slides over the map.
                bed.cameraMoving.Show(bed.lowestCameraY);
                // A frame passes after the camera is moved, before node positions are turned into
                // screen points.
                host.Step();
                host.Press(bed.ScreenOf(2));
                host.DragTo(bed.ScreenOf(3), 8);
                // The finger rests for three frames, so the lift is not a flick: where it goes up
                // decides the outcome, not its speed.
                host.Step(3);
                host.Release();
                break;
            case "down beside stage 2, slid onto it, after a drag from it":
                // The earlier press on stage 2 must not count for the later one.
                host.Press(bed.ScreenOf(2));
                // Ends 140 pixels to the left of the node, where the second press then goes down.
                host.DragTo(bed.ScreenOf(2) - new Vector2(140f, 0f), 8);
                host.Release();
                host.Press(bed.ScreenOf(2) - new Vector2(140f, 0f));
                host.DragTo(bed.ScreenOf(2), 8);
                host.Step(3);
                host.Release();
                break;
            case "tap on stage 4 under the bottom panel":
                // Under the panel's middle, away from its buttons.
                bed.cameraMoving.Show(5.8f);
                host.Step();
                // Guards the set-up: if the panel no longer covered this point, the tap would test
                // something else.
                Assert.True(EventSystem.current.Raycast(bed.ScreenOf(4)) != null, "stage 4 is not under the panel");
                Tap(host, bed.ScreenOf(4));
                break;
        }
    }

    static void Tap(HeadlessHost host, Vector2 screen)
    {
        host.Press(screen);
        host.Release();
    }

    /// <summary>
    /// The same drag with two lifts: 2 pixels past the last move still counts as a tap, 10 pixels
    /// counts as a flick. The limit itself is not pinned, only that it lies between them.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(10f, false)]
    public void A_drag_ending_over_its_node_enters_it_only_when_the_lift_hardly_moves_and_otherwise_glides_on(float liftPixels, bool enters)
    {
        var bed = MapTestBed.InGame(CURRENT_STAGE, LAST_STAGE);
        var host = bed.host;
        var start = bed.ScreenOf(2);
        host.Press(start);
        // Downwards, so that the camera is free to follow: the node stays under the finger.
        for (int i = 1; i <= 4; i++) host.MoveTo(start - new Vector2(0f, 10f * i));
        // Taken after the last move, 40 pixels down, so that what is measured later is the glide
        // alone and not the drag.
        float liftY = bed.cameraY;
        host.ReleaseAt(start - new Vector2(0f, 40f + liftPixels));

        if (enters)
        {
            host.RunFor(0.5f);
            AssertEntered(bed, 2);
            // Entering hides the map and puts the camera back, so the glide checks below do not
            // apply.
            return;
        }
        host.Step(10);
        Assert.True(bed.cameraY > liftY + 0.5f, "the map did not glide on after the flick");
        bed.Settle();
        // Bounded on both sides: the flick must carry the map at least 1 unit, but no more than 8.
        Assert.InRange(bed.cameraY - liftY, 1f, 8f);
        AssertStillOnTheMap(bed);
    }

    [Theory]
    [InlineData("Play Button")]
    [InlineData("Home Button")]
    public void The_panel_plays_the_current_stage_or_goes_back_home(string button)
    {
        var bed = MapTestBed.InGame(CURRENT_STAGE, LAST_STAGE);
        var display = bed.map.m_Display;
        var rect = (RectTransform)display.m_BottomRectTrans.Find("Controls/" + button);
        // The panel names the current stage, 5, and not the last one entered, 1.
        Assert.Equal("5", display.m_CurrentStageText.text);
        Tap(bed.host, rect.screenRect.center);
        // Long enough for the transition to end, which the home case checks below.
        bed.host.RunFor(0.6f);

        if (button == "Play Button")
        {
            AssertEntered(bed, CURRENT_STAGE);
            return;
        }
        Assert.False(bed.map.isShown);
        Assert.True(bed.game.Game.display.m_Home.isShown);
        Assert.False(bed.game.Game.display.isTransitionShown);
        // Going home must not count as entering a stage, so the stored number stays at 1.
        Assert.Equal(LAST_STAGE, LastStage);
    }

    static void AssertEntered(MapTestBed bed, int stage)
    {
        Assert.Equal(stage, LastStage);
        Assert.False(bed.map.isShown);
        Assert.False(bed.map.m_Display.m_Canvas.enabled);
        Assert.Equal(GameMode.SURVIVAL, bed.game.Game.gameMode);
        // The game gets its camera back where it rests.
        Assert.Equal(new Vector3(0f, 0f, -10f), bed.camera.transform.position);
    }

    /// <summary>
    /// The opposite outcome: the stored stage is untouched, the map is still shown and the game is
    /// still in its classic mode.
    /// </summary>
    static void AssertStillOnTheMap(MapTestBed bed)
    {
        Assert.Equal(LAST_STAGE, LastStage);
        Assert.True(bed.map.isShown);
        Assert.Equal(GameMode.CLASSIC, bed.game.Game.gameMode);
    }
}
