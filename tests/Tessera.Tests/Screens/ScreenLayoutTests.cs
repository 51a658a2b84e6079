/*
 * Measures where the screens' parts land, by building them in a ScreensTestBed of a given window
 * size and comparing canvasRect values. BedOfSize sets the window before anything is built, Whole
 * and RectOf fetch the rectangles, and AssertInside compares them. Most checks follow a show call
 * and, where something moves, enough run time for it to settle. The last tests cover draw order,
 * the rule that picks width or height as the reference, and a window that changes shape while
 * running.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

/// <summary>The screens' layouts in windows of many shapes: nothing falls off the screen or lands on something else.</summary>
public sealed class ScreenLayoutTests
{
    // Tall phones, the default window, the 3 : 2 turning point, a square and wide windows.
    public static TheoryData<int, int> WindowShapes => new()
    {
        { 360, 900 }, { 540, 960 }, { 600, 1000 }, { 640, 960 }, { 800, 800 }, { 1280, 720 }, { 1600, 600 },
    };

    /// <summary>
    /// The callback runs before the test bed builds its screens, so they are laid out for this
    /// window from the start. With homeOffered false the preference is left alone, which leaves the
    /// pause panel one button shorter.
    /// </summary>
    static ScreensTestBed BedOfSize(int width, int height, bool homeOffered = true) => new(host =>
    {
        host.Runtime.ScreenWidth = width;
        host.Runtime.ScreenHeight = height;
        if (homeOffered) PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 0);
    });

    /// <summary>
    /// Takes the canvas on the screen's own object, so the result is the full area that screen can
    /// draw on.
    /// </summary>
    static Rect Whole(Component screen) => ((RectTransform)screen.GetComponent<Canvas>().transform).canvasRect;

    /// <summary>
    /// The path is relative to the screen. Tests also compare rectangles from two canvases, such as
    /// a panel and the header strip, which relies on both using the same scale and origin.
    /// </summary>
    static Rect RectOf(Transform screen, string path) => ((RectTransform)screen.Find(path)).canvasRect;

    /// <summary>
    /// Allows half a unit of overhang on each side for rounding: with an outer left edge at -360,
    /// an inner edge at -360.5 passes and one at -361 fails.
    /// </summary>
    static void AssertInside(Rect outer, Rect inner, string what)
    {
        const float SLACK = 0.5f;
        Assert.True(inner.xMin >= outer.xMin - SLACK && inner.xMax <= outer.xMax + SLACK
            && inner.yMin >= outer.yMin - SLACK && inner.yMax <= outer.yMax + SLACK, $"{what} {inner} is not inside {outer}");
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void Every_control_of_home_header_and_pause_lies_on_the_screen(int width, int height)
    {
        using var bed = BedOfSize(width, height);
        var home = bed.display.m_Home;
        home.Show();
        bed.display.ShowHeader();
        // Checked as it opens: outside play the header closes the popup again at once.
        bed.header.m_PausePopup.Show();

        AssertInside(Whole(home), RectOf(home.transform, "Classic Button"), "classic button");
        AssertInside(Whole(home), RectOf(home.transform, "Level Button"), "stage button");
        foreach (var corner in new[] { "Pause Button", "Setting Button" })
            AssertInside(Whole(bed.header), RectOf(bed.header.transform, corner), corner);
        AssertInside(Whole(bed.header.m_PausePopup), bed.header.m_PausePopup.m_ContainerRectTrans.canvasRect, "pause panel");
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_game_over_panel_stands_under_the_header_with_the_cup_resting_on_its_top_clear_of_the_title(int width, int height)
    {
        using var bed = BedOfSize(width, height);
        var screen = bed.display.m_ClassicGameOver;
        // The returned task is not awaited; the run below gives the panel and the cup the time to
        // reach their resting places.
        screen.Show(1500, 1500, true).Forget();
        bed.Run(2.5f);

        var panel = screen.m_ContainerRectTrans.canvasRect;
        var headerStrip = RectOf(bed.display.m_DecorCanvas.transform, "Strip");
        AssertInside(Whole(screen), panel, "game-over panel");
        // Y grows upwards here, so a panel below the header has its top edge at or under the
        // strip's bottom edge.
        Assert.True(panel.yMax <= headerStrip.yMin, $"the panel {panel} reaches into the header {headerStrip}");

        var cup = RectOf(screen.transform, "Highscore Cup/Cup");
        var title = screen.m_TitleText.rectTransform.canvasRect;
        // The cup's foot may sink up to 20 units into the panel or float up to 5 above it. For a
        // panel top at 400 that means a foot between 380 and 405.
        Assert.InRange(cup.yMin, panel.yMax - 20f, panel.yMax + 5f);
        // Up to 20 units of overlap with the title's rectangle are accepted.
        Assert.True(cup.yMin >= title.yMax - 20f, $"the cup {cup} covers the title {title}");
        AssertInside(Whole(screen), cup, "cup");
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_stage_popups_stand_whole_on_the_screen_and_under_the_header(int width, int height)
    {
        using var bed = BedOfSize(width, height);
        var headerStrip = RectOf(bed.display.m_DecorCanvas.transform, "Strip");
        // Applies both rules to one part of a popup: inside its own screen, and with its top no
        // higher than the strip's bottom.
        void AssertClear(Component screen, string path)
        {
            var rect = RectOf(screen.transform, path);
            AssertInside(Whole(screen), rect, path);
            Assert.True(rect.yMax <= headerStrip.yMin, $"{path} {rect} reaches into the header {headerStrip}");
        }

        var goal = bed.display.m_GoalController;
        // The card is measured without running a frame, so it must already be in place when
        // ShowGoal returns.
        bed.display.ShowGoal(500).Forget();
        AssertClear(goal, "Card");
        AssertClear(goal, "Card/Ribbon");

        var win = bed.display.m_Win;
        bed.display.ShowWin(12);
        // The win screen has two phases: after one second the banner is measured, and after two
        // more the contents that follow it.
        bed.Run(1f);
        AssertClear(win, "Banner/Word");
        // The stars only have to stay on the screen; unlike the banner's word, they are not held
        // to the header's edge.
        foreach (Transform star in win.m_AlertMessageRectTrans.children.Where(c => c.name == "Star"))
            AssertInside(Whole(win), ((RectTransform)star).canvasRect, "banner star");
        bed.Run(2f);
        AssertClear(win, "Contents");
        AssertClear(win, "Contents/Ribbon");

        var over = bed.display.m_LevelGameOver;
        bed.display.ShowLevelGameOver();
        AssertClear(over, "Contents");
        AssertClear(over, "Contents/Ribbon");
    }

    /// <summary>
    /// The third button depends on whether home is offered, so the panel's height has to follow the
    /// number of active buttons.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void The_pause_panel_is_as_tall_as_its_buttons_need_and_keeps_them_inside(bool homeOffered, int buttons)
    {
        using var bed = BedOfSize(540, 960, homeOffered);
        var popup = bed.header.m_PausePopup;
        popup.Show();
        var panel = popup.m_ContainerRectTrans;

        // Inactive buttons and children without a Button are skipped. Sorting by descending y puts
        // the top button first and the bottom one last, which the room calculations below depend
        // on.
        var shown = panel.children.Where(c => c.gameObject.activeSelf && c.GetComponent<Button>() != null)
            .Select(c => ((RectTransform)c).canvasRect).OrderByDescending(r => r.y).ToArray();
        Assert.Equal(buttons, shown.Length);
        foreach (var button in shown) AssertInside(panel.canvasRect, button, "pause button");
        // Space between the lowest button and the panel's floor. A panel sized for three buttons
        // but showing two would leave too much here and break the upper limit of 90.
        float bottomRoom = shown[^1].yMin - panel.canvasRect.yMin;
        float topRoom = panel.canvasRect.yMax - shown[0].yMax;
        // Under the last button no more room than a button's spacing; the title has the top.
        Assert.InRange(bottomRoom, 20f, 90f);
        Assert.True(topRoom > bottomRoom);
    }

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void The_settings_menu_grows_out_of_the_settings_button_and_opens_on_the_screen_under_the_header(int width, int height)
    {
        using var bed = BedOfSize(width, height);
        var header = bed.header;
        bed.display.ShowHeader();
        var setting = header.transform.Find("Setting Button").GetComponent<Button>();
        var menu = header.m_ButtonContainerItem.rectTrans;
        bed.host.Click(setting);
        // Read before any time is run, so this is the menu's starting position, which must match
        // the button's centre to within one unit.
        var settingCentre = ((RectTransform)setting.transform).canvasRect.center;
        Assert.True(Vector2.Distance(settingCentre, menu.canvasRect.center) < 1f, $"the menu starts at {menu.canvasRect.center}, not on the settings button at {settingCentre}");

        // The menu has opened by now, so its final rectangle and the labels inside it can be
        // judged.
        bed.Run(0.4f);
        var strip = RectOf(bed.display.m_DecorCanvas.transform, "Strip");
        AssertInside(Whole(header), menu.canvasRect, "open menu");
        Assert.True(menu.canvasRect.yMax <= strip.yMin, $"the open menu {menu.canvasRect} reaches into the header {strip}");
        foreach (var button in menu.children) AssertInside(menu.canvasRect, ((RectTransform)button.Find("Label")).canvasRect, button.name + "'s name");
    }

    [Fact]
    public void A_flow_waiting_behind_the_closed_curtain_still_shows_its_message()
    {
        using var bed = BedOfSize(540, 960);
        bed.display.ShowTransition(0.2f).Forget();
        bed.display.ShowWaiting();
        // Longer than the curtain's 0.2 s, so the waiting message is checked against a fully
        // closed curtain.
        bed.Run(0.3f);

        var drawn = new List<Canvas>();
        Canvas.GetDrawOrder(drawn);
        var curtain = bed.display.m_TransitionImage.transform.parent.GetComponent<Canvas>();
        // Needed for the next check: IndexOf gives -1 for a missing curtain, and the comparison
        // would then pass for a message drawn anywhere.
        Assert.Contains(curtain, drawn);
        // A later place in the draw order means drawn on top.
        Assert.True(drawn.IndexOf(bed.display.m_Waiting.m_Canvas) > drawn.IndexOf(curtain));
    }

    /// <summary>
    /// The limit of 1.5 is inclusive: 1.51 still follows the width (0), while 1.5 and anything
    /// squarer follows the height (1).
    /// </summary>
    [Theory]
    [InlineData(1.78f, 0f)]
    [InlineData(2.2f, 0f)]
    [InlineData(1.51f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(1.33f, 1f)]
    [InlineData(0.56f, 1f)]
    public void Screens_as_tall_as_3_to_2_or_squarer_follow_the_reference_height(float heightOverWidth, float match)
    {
        Assert.Equal(match, CanvasResize.MatchFor(heightOverWidth));
    }

    [Fact]
    public void A_screen_follows_the_window_when_it_changes_shape()
    {
        var host = new Tessera.Engine.Hosting.HeadlessHost();
        var canvas = ScreenParts.Screen("Screen", 0);
        host.Step();
        Assert.Equal(new Vector2(720f, 1280f), canvas.size);

        host.Runtime.ScreenWidth = 1280;
        host.Runtime.ScreenHeight = 720;
        // The canvas takes up the new window size during a step. At 1280 by 720 the ratio is
        // 0.5625, so the height stays at 1280 and the width becomes 1280 * 1280 / 720, about
        // 2275.6.
        host.Step();
        Assert.Equal(1280f, canvas.size.Y, 2);
        Assert.Equal(1280f * 1280f / 720f, canvas.size.X, 1);
    }
}
