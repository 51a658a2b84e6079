/*
 * Opens the key list in games built at several window sizes and checks its column count, its
 * scroll limits and the space it leaves for the banner strip. Each test starts a saved game,
 * toggles the list and runs half a second so that its opening animation is over before anything is
 * measured.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

/// <summary>The list of the keys at every window size: above the banner strip's room, scrolled where it is too tall.</summary>
public class KeysHelpFitTests
{
    [Fact]
    public void The_list_names_the_debug_panels_key_and_the_gamepads_buttons()
    {
        var rows = GUIKeysHelp.PARTS.SelectMany(p => p.rows).ToList();
        Assert.Contains(rows, r => r.keys.Contains("F12"));
        Assert.Contains(GUIKeysHelp.PARTS, p => p.part == "GAMEPAD");
        foreach (var button in new[] { "A", "B", "X", "Y", "LB", "RB", "Start" })
            Assert.Contains(GUIKeysHelp.PARTS.Single(p => p.part == "GAMEPAD").rows, r => r.keys.Contains(button));
    }

    [Theory]
    [InlineData(1280, 720, 2)]
    [InlineData(1920, 1080, 2)]
    [InlineData(540, 960, 1)]
    [InlineData(360, 640, 1)]
    public void A_wide_window_shows_the_list_whole_in_two_columns_and_a_narrow_one_in_one(int width, int height, int columns)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 }), screenWidth: width, screenHeight: height).StartPlaying();
        var help = game.Game.display.m_KeysHelp;
        help.Toggle();
        game.Host.RunFor(0.5f);

        Assert.Equal(columns, help.columns);
        Assert.True(help.m_ContainerRectTrans.gameObject.activeInHierarchy);
        Assert.Equal(1f, help.m_ContainerCanvasGroup.alpha, 2);
        // Two columns must fit without scrolling. A single column is allowed to scroll, so nothing
        // is asked of its range here.
        if (columns == 2) Assert.Equal(0f, help.scrollRange);
        // Its close button closes it, in either form.
        game.Host.Click(help.m_CloseButton);
        game.Host.RunFor(0.5f);
        Assert.False(help.isShown);
    }

    [Theory]
    [InlineData(360, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(1400, 800)]
    [InlineData(1080, 2400)]
    public void Scrolled_to_either_end_the_lists_top_and_its_last_row_show_above_the_banners_room(int width, int height)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 }), screenWidth: width, screenHeight: height).StartPlaying();
        var help = game.Game.display.m_KeysHelp;
        help.Toggle();
        game.Host.RunFor(0.5f);
        var canvas = help.GetComponent<Canvas>();
        var panel = help.m_ContainerRectTrans;

        // Dividing by the scale factor turns screen pixels into canvas units, the measure of
        // canvas.size and BANNER_ROOM. It is a function because scrolling moves the panel, so each
        // check needs a fresh rectangle.
        Rect Shown() { var r = panel.screenRect; float k = canvas.scaleFactor; return new Rect(r.x / k, r.y / k, r.width / k, r.height / k); }

        Assert.True(Shown().yMax <= canvas.size.Y + 0.5f, "the list's top is off the window");
        // Forty presses are meant to overshoot: the scroll has to stop at its range however many
        // pages there are.
        for (int i = 0; i < 40; i++) game.Host.PressKey(Key.PageDown);
        game.Host.Step();
        Assert.Equal(help.scrollRange, help.scroll, 2);
        Assert.True(Shown().yMin >= GUIKeysHelp.BANNER_ROOM - 0.5f, $"the last row stays under the banner's room at {Shown().yMin}");
        // Scrolled to its end, a list that is too tall must reach the window's top edge or beyond;
        // one that fits has a range of 0 and may end lower.
        Assert.True(Shown().yMax >= canvas.size.Y - 0.5f || help.scrollRange == 0f);

        for (int i = 0; i < 40; i++) game.Host.PressKey(Key.PageUp);
        game.Host.Step();
        Assert.Equal(0f, help.scroll);
    }
}
