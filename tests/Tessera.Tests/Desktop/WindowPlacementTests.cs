using System.Text.Json.Nodes;
using Raylib_cs;
using Tessera.Desktop.Rendering;
using Tessera.Desktop.Window;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>The window's place and size kept between runs, and full screen as a kept switch.</summary>
public class WindowPlacementTests
{
    // A 1920 × 1080 monitor with a 1280 × 1024 one to its right, their tops level.
    static readonly PixelRegion[] TWO_MONITORS = { new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024) };

    /// <summary>
    /// The window is 540 wide, so at x = −540 + GRIP_WIDTH exactly GRIP_WIDTH pixels of it reach
    /// onto the left monitor, and one pixel less is refused. At y = 1080 − GRIP_HEIGHT + 1 the
    /// strip is likewise one row short. The right monitor ends at 1024, so y = 1050 is below it
    /// although the left one reaches further down.
    /// </summary>
    [Theory]
    [InlineData(100, 80, true)]
    [InlineData(2200, 100, true)]
    // Mostly off the left edge, but a grip's width of its top strip still shows.
    [InlineData(-540 + WindowPlacement.GRIP_WIDTH, 10, true)]
    [InlineData(-540 + WindowPlacement.GRIP_WIDTH - 1, 10, false)]
    // Its title bar above the top of every monitor.
    [InlineData(100, -WindowPlacement.GRIP_HEIGHT - 1, false)]
    [InlineData(100, 1080 - WindowPlacement.GRIP_HEIGHT + 1, false)]
    // Below the shorter monitor, where the taller one does not reach.
    [InlineData(2200, 1050, false)]
    // Where a monitor stood that is unplugged now.
    [InlineData(3300, 200, false)]
    [InlineData(-2000, 200, false)]
    public void A_kept_place_is_taken_only_when_the_windows_top_strip_shows_on_a_monitor(int x, int y, bool taken)
    {
        Assert.Equal(taken, new WindowPlacement(x, y, 540, 960).LiesOn(TWO_MONITORS));
    }

    [Theory]
    // Whole on the left monitor: it stays.
    [InlineData(100, 80, 1400, 800, 100, 80, 1400, 800)]
    // A 1400-pixel window kept near the left monitor's right edge: pulled back onto it whole.
    [InlineData(1000, 100, 1400, 800, 520, 100, 1400, 800)]
    // Across both monitors, mostly on the right one: moved whole onto the right one.
    [InlineData(1800, 100, 1000, 700, 1920, 100, 1000, 700)]
    // Below the shorter right monitor's bottom edge: lifted onto it.
    [InlineData(2200, 900, 540, 960, 2200, 64, 540, 960)]
    // Off the top and left of the left monitor.
    [InlineData(-300, -50, 540, 960, 0, 0, 540, 960)]
    // Off every monitor: onto the first, at its nearest corner.
    [InlineData(9000, 9000, 540, 960, 1380, 120, 540, 960)]
    // Larger than the monitor it is on: shrunk to it, keeping its shape, and set on it.
    [InlineData(2000, 0, 1400, 1600, 2000, 0, 840, 960)]
    public void A_window_partly_off_every_monitor_is_moved_whole_onto_one(int x, int y, int width, int height, int movedX, int movedY, int movedWidth, int movedHeight)
    {
        Assert.Equal(new WindowPlacement(movedX, movedY, movedWidth, movedHeight), new WindowPlacement(x, y, width, height).MovedOnto(TWO_MONITORS));
    }

    [Fact]
    public void With_no_monitor_reported_no_place_is_taken()
    {
        // Even the origin is refused, as there is no monitor for the strip to show on.
        Assert.False(new WindowPlacement(0, 0, 540, 960).LiesOn(Array.Empty<PixelRegion>()));
    }

    [Fact]
    public void The_place_and_size_come_back_from_the_saved_preferences()
    {
        var store = new MemoryPreferenceStore();
        // A store with nothing kept gives null, not a placement of zeros.
        Assert.Null(WindowPlacement.Read(store));

        // The negative x must survive the round trip, since a monitor can stand to the left of the
        // main one.
        new WindowPlacement(-300, 40, 720, 1280).Write(store);
        store.Save();

        Assert.Equal(new WindowPlacement(-300, 40, 720, 1280), WindowPlacement.Read(store.Restarted()));
    }

    [Theory]
    [InlineData(20, 960)]
    [InlineData(540, 0)]
    [InlineData(540, 99999)]
    public void A_kept_size_no_window_can_have_is_passed_over(int width, int height)
    {
        var store = new MemoryPreferenceStore();
        // Write takes the size as it is; the limits are applied on reading, so a bad value already
        // in the file is caught too.
        new WindowPlacement(10, 10, width, height).Write(store);

        Assert.Null(WindowPlacement.Read(store));
    }

    [Fact]
    public void F11_and_the_settings_menus_button_turn_full_screen_on_and_off_and_the_choice_is_kept()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 })).StartPlaying();
        Assert.False(FullScreen.isOn);

        game.Host.PressKey(Key.F11);
        // The default given is the opposite of the value expected, here and below, so a key that
        // was never saved cannot pass for the right answer.
        Assert.Equal(1, game.Prefs.Restarted().GetInt(Consts.PREFS_FULL_SCREEN, 0));

        var header = game.Game.display.header;
        var icon = header.m_FullScreenImage;
        header.SwitchFullScreen();
        Assert.Equal(0, game.Prefs.Restarted().GetInt(Consts.PREFS_FULL_SCREEN, 1));
        // After switching off, the button shows the off picture, so the icon follows the state
        // that was just set.
        Assert.Equal(header.m_FullScreenOffSprite, icon.sprite);
        header.SwitchFullScreen();
        Assert.Equal(header.m_FullScreenOnSprite, icon.sprite);

        // A full-screen key over a popup still reaches the window, and the game under it does not hear it.
        game.Game.display.m_KeysHelp.Toggle();
        game.Host.RunFor(1f);
        game.Host.PressKey(Key.F11);
        Assert.False(FullScreen.isOn);
        // No slot is held, so the key press did not pick up a piece behind the popup.
        Assert.Equal(-1, game.Game.keys.heldSlot);
    }

    static JsonObject Prefs(PreferenceTestFolder folder) => JsonNode.Parse(File.ReadAllText(folder.File("prefs.json")))!.AsObject();

    /// <summary>
    /// Whole numbers are kept in the file as an object with the value under "i", and the test
    /// writes them in the same form.
    /// </summary>
    static int Int(JsonObject prefs, string key) => prefs[key]!["i"]!.GetValue<int>();

    static (int width, int height) PictureSize(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        // The image lies in native memory that the garbage collector does not free, so it is
        // unloaded by hand.
        try { return (image.Width, image.Height); }
        finally { Raylib.UnloadImage(image); }
    }

    [WindowFact]
    public void In_the_window_a_kept_place_off_every_monitor_is_passed_over_while_full_screen_and_the_kept_size_are_taken()
    {
        // A private server gives a screen of known size; the session's own display could have any
        // size or several monitors.
        using var display = VirtualDisplay.OpenPrivate();
        Assert.True(display != null, "the X server did not start");
        using var folder = PreferenceTestFolder.PastTheTutorial();
        var prefs = Prefs(folder);
        // The place is far off any monitor while the size is usable, so the two must be judged
        // apart.
        foreach (var (key, value) in new[] { (Consts.PREFS_WINDOW_X, 50000), (Consts.PREFS_WINDOW_Y, -9000), (Consts.PREFS_WINDOW_WIDTH, 400), (Consts.PREFS_WINDOW_HEIGHT, 700), (Consts.PREFS_FULL_SCREEN, 1) })
            prefs[key] = new JsonObject { ["i"] = value };
        File.WriteAllText(folder.File("prefs.json"), prefs.ToJsonString());
        var shot = folder.File("shot.png");

        var (exitCode, log) = GameProcess.Run(display.Name, "--frames", "30", "--screenshot", shot, "--data-dir", folder.Path);

        Assert.True(exitCode == 0, log);
        // The private display is one 1280 × 1024 monitor: full screen covers it.
        Assert.Equal((1280, 1024), PictureSize(shot));
        var kept = Prefs(folder);
        Assert.Equal(1, Int(kept, Consts.PREFS_FULL_SCREEN));
        // The size of the full-screen window must not overwrite the kept size, or leaving full
        // screen would give a 1280 × 1024 window.
        Assert.Equal((400, 700), (Int(kept, Consts.PREFS_WINDOW_WIDTH), Int(kept, Consts.PREFS_WINDOW_HEIGHT)));
        // The whole window fits on the screen: x from 0 to 880 and y from 0 to 324.
        Assert.InRange(Int(kept, Consts.PREFS_WINDOW_X), 0, 1280 - 400);
        Assert.InRange(Int(kept, Consts.PREFS_WINDOW_Y), 0, 1024 - 700);

        // The second run starts from what the first one saved, with full screen turned off, so the
        // picture now shows the kept size.
        kept[Consts.PREFS_FULL_SCREEN] = new JsonObject { ["i"] = 0 };
        File.WriteAllText(folder.File("prefs.json"), kept.ToJsonString());
        (exitCode, log) = GameProcess.Run(display.Name, "--frames", "30", "--screenshot", shot, "--data-dir", folder.Path);
        Assert.True(exitCode == 0, log);
        Assert.Equal((400, 700), PictureSize(shot));
    }
}
