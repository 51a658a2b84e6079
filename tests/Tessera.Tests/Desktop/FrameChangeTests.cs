using System.Numerics;
using Tessera.Core;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The window draws a frame only when its picture differs from the one on the screen. These
/// tests record the real game's frames in the headless host as the window records them and
/// check that a game at rest gives the same picture frame after frame (so the window would
/// draw nothing), while whatever moves keeps the pictures changing.
/// </summary>
public class FrameChangeTests
{
    // Only the letters' sizes matter to a recording, so the faces are rasterised once for all tests.
    static readonly Lazy<(FontFace regular, FontFace bold)> s_Faces =
        new(() => (FontFace.Rasterise(FontSet.RegularPath), FontFace.Rasterise(FontSet.BoldPath)));

    /// <summary>The game in the headless host with a recorder that keeps the last picture, as the window keeps the one it shows.</summary>
    sealed class RecordedGame
    {
        readonly FrameRecorder m_Recorder;
        DrawList m_Last = new();
        DrawList m_Next = new();

        public GameHost Game { get; }

        public RecordedGame(MemoryPreferenceStore prefs = null, StartDestination open = default, int width = 540, int height = 960)
        {
            Game = new GameHost(prefs ?? SeenTutorial(), screenWidth: width, screenHeight: height, open: open);
            var bank = new TextureBank();
            var atlas = new SpriteAtlas(bank, key => throw new InvalidOperationException($"a recording needs no pixels ({key})"));
            m_Recorder = new FrameRecorder(atlas, new FontSet(new GameFont(s_Faces.Value.regular, bank), new GameFont(s_Faces.Value.bold, bank)));
        }

        /// <summary>Steps one frame and tells whether its picture differs from the last frame's.</summary>
        public bool StepChangesPicture()
        {
            Game.Host.Step();
            m_Recorder.Record(m_Next, Game.Host.Runtime);
            bool changed = !m_Next.SameAs(m_Last);
            (m_Last, m_Next) = (m_Next, m_Last);
            return changed;
        }

        /// <summary>For each of the next frames, whether it changed the picture.</summary>
        public bool[] Changes(int frames) => Enumerable.Range(0, frames).Select(_ => StepChangesPicture()).ToArray();

        /// <summary>Steps until the picture has stood still for a second; false when it never does within the limit.</summary>
        public bool Settle(float maxSeconds = 10f)
        {
            int still = 0;
            for (int i = 0; i < maxSeconds * 60 && still < 60; i++) still = StepChangesPicture() ? 0 : still + 1;
            return still >= 60;
        }
    }

    static MemoryPreferenceStore SeenTutorial()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        return prefs;
    }

    static RecordedGame AtRest()
    {
        var recorded = new RecordedGame();
        recorded.Game.StartPlaying();
        Assert.True(recorded.Settle(), "the game at rest never stood still");
        return recorded;
    }

    [Fact]
    public void A_game_at_rest_gives_the_same_picture_frame_after_frame_so_nothing_is_drawn()
    {
        var recorded = AtRest();
        Assert.All(recorded.Changes(5 * 60), Assert.False);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void Home_greets_with_its_bobbing_tiles_and_then_rests_so_nothing_is_drawn(int width, int height)
    {
        var recorded = new RecordedGame(open: new StartDestination(StartPlace.Home), width: width, height: height);
        var home = recorded.Game.Game.display.m_Home;
        Assert.True(recorded.Game.Host.RunUntil(() => home.isShown && home.m_ClassicButtonObject.activeSelf, 10f), "home never showed its buttons");
        Assert.True(home.isBobbing);
        Assert.Contains(true, recorded.Changes(60));

        recorded.Game.Host.RunFor(GUIHome.bobDuration);
        Assert.False(home.isBobbing, "the tiles never settled");
        Assert.True(recorded.Settle(2f), "home never stood still");
        Assert.All(recorded.Changes(5 * 60), Assert.False);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void The_maps_pin_bobs_as_the_map_comes_into_view_and_then_the_map_rests(int width, int height)
    {
        var recorded = new RecordedGame(open: new StartDestination(StartPlace.Map), width: width, height: height);
        var map = recorded.Game.Game.display.m_Map;
        Assert.True(recorded.Game.Host.RunUntil(() => map.isShown && !recorded.Game.Game.display.isTransitionShown, 10f), "the map never showed");
        Assert.True(map.isMarkerBobbing);

        recorded.Game.Host.RunFor(Tessera.Map.MapController.markerBobDuration);
        Assert.False(map.isMarkerBobbing, "the pin never settled");
        Assert.True(recorded.Settle(2f), "the map never stood still");
        Assert.All(recorded.Changes(5 * 60), Assert.False);
    }

    [Fact]
    public void A_landscape_game_at_rest_gives_the_same_picture_frame_after_frame()
    {
        var recorded = new RecordedGame(width: 1920, height: 1080);
        recorded.Game.StartPlaying();
        Assert.True(recorded.Settle(), "the game at rest never stood still");
        Assert.All(recorded.Changes(3 * 60), Assert.False);
    }

    [Fact]
    public void The_pointer_moving_over_nothing_changes_nothing_and_over_a_button_lights_it_once()
    {
        var recorded = AtRest();
        var input = recorded.Game.Host.Runtime.Input;
        input.SetPointer(new Vector2(30f, 300f), true);
        Assert.False(recorded.StepChangesPicture());

        var pause = (Tessera.Engine.UI.RectTransform)recorded.Game.Game.display.header.m_PauseButton.transform;
        input.SetPointer(pause.screenRect.center, true);
        var changes = recorded.Changes(60);
        Assert.True(changes.Take(30).Any(c => c), "lighting the button changed nothing");
        Assert.All(changes.Skip(30), Assert.False);
    }

    [Fact]
    public void A_popup_at_rest_with_the_focus_ring_on_a_button_gives_the_same_picture_and_a_key_moving_the_ring_changes_it_once()
    {
        var recorded = AtRest();
        recorded.Game.Host.Runtime.Input.QueueKeyDown(Key.Escape);
        Assert.True(recorded.Settle(), "the pause popup never stood still");
        Assert.NotNull(recorded.Game.Game.display.m_KeyFocus.focused);

        recorded.Game.Host.Runtime.Input.QueueKeyDown(Key.Down);
        var changes = recorded.Changes(60);
        Assert.True(changes[0] || changes[1], "moving the ring changed nothing");
        Assert.All(changes.Skip(2), Assert.False);
    }

    [Fact]
    public void The_loading_bar_changes_the_picture_at_each_of_its_steps()
    {
        var recorded = new RecordedGame();
        var changes = recorded.Changes(60);
        // The bar moves on every 0.05 s, three frames; the frames between its steps change nothing.
        for (int start = 0; start + 3 <= changes.Length; start += 3)
            Assert.True(changes.Skip(start).Take(3).Any(c => c), $"the picture stood still over frames {start} to {start + 2} of the loading screen");
    }

    /// <summary>The longest run of frames in a row that changed nothing.</summary>
    static int LongestStill(bool[] changes)
    {
        int longest = 0, run = 0;
        foreach (bool changed in changes)
        {
            run = changed ? 0 : run + 1;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    [Fact]
    public void A_blinking_hint_keeps_the_picture_changing_until_it_is_taken_away()
    {
        var recorded = AtRest();
        var cell = recorded.Game.Board.GetElement(4, 4);
        cell.ShowHint();
        var changes = recorded.Changes(3 * 60);
        // Where the fade eases into full light and out of it again its colour stays on one 8-bit
        // step for about a quarter of a second, which draws nothing new; every other frame is drawn.
        Assert.True(changes.Count(c => c) >= changes.Length * 3 / 4, $"only {changes.Count(c => c)} of {changes.Length} frames changed");
        Assert.True(LongestStill(changes) <= 20, $"the hint stood still for {LongestStill(changes)} frames");

        cell.HideHint();
        Assert.True(recorded.Settle(1.5f), "the picture kept changing once the hint was gone");
    }

    [Fact]
    public void A_floating_score_changes_every_frame_while_it_rises_and_fades()
    {
        var recorded = AtRest();
        recorded.Game.Game.display.ShowFloatingScore(recorded.Game.Board.GetElement(5, 5).transform.position, 20, GridElementType.Blue);
        var changes = recorded.Changes(30);
        Assert.All(changes, Assert.True);
        Assert.True(recorded.Settle(5f), "the picture kept changing after the score was gone");
    }
}
