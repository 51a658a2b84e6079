/*
 * Checks how far the UI scale enlarges a screen, first through CanvasResize.GrowthFor alone and
 * then in whole headless games started by GameHost. PauseSize stands for the header's size and
 * CellOnScreen for the board's, both in pixels, so a test can show the one growing while the other
 * holds. A scale reaches a game either through Comfort.SetUiScale while it runs or through the
 * preferences, which are filled before the host is built.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Tests.Game;

/// <summary>The UI scale: text and buttons grow as far as each screen still fits; the board keeps its fit; the scale is kept.</summary>
public class UiScaleTests
{
    /// <summary>
    /// The expected growth is the smallest of the asked scale and the canvas sides over the
    /// content's sides. With match 1 the canvas is 1280 units high, so at 1920 × 1080 a scale of 2
    /// stops at 1280 / 900 = 1.42 while 1.25 passes whole; with match 0 it is 720 wide, and the
    /// width stops each portrait row at 720 / 700 = 1.03.
    /// </summary>
    [Theory]
    // A popup's room at 100 %: 700 × 900 canvas units.
    [InlineData(1920, 1080, 1f, 1f, 1f)]
    [InlineData(1920, 1080, 2f, 2f, 1280f / 900f)]
    [InlineData(1920, 1080, 1.25f, 1.25f, 1.25f)]
    [InlineData(540, 960, 0f, 2f, 720f / 700f)]
    [InlineData(360, 640, 0f, 1.5f, 720f / 700f)]
    [InlineData(1080, 2400, 0f, 2f, 720f / 700f)]
    public void A_screen_grows_by_the_ui_scale_as_far_as_its_content_still_fits(int width, int height, float match, float uiScale, float growth)
    {
        Assert.Equal(growth, CanvasResize.GrowthFor(width, height, match, CanvasResize.DEFAULT_CONTENT_SIZE, uiScale), 3);
    }

    /// <summary>
    /// A zero in the content size sets no limit on that side. The landscape canvas is about 2276
    /// units wide, 3.2 times 720, so the full 2 is reached.
    /// </summary>
    [Fact]
    public void A_side_without_a_limit_lets_the_screen_grow_by_the_whole_scale()
    {
        Assert.Equal(2f, CanvasResize.GrowthFor(1920, 1080, 1f, new Vector2(720f, 0f), 2f), 3);
        // In a portrait window the header already spans the width: it cannot grow.
        Assert.Equal(1f, CanvasResize.GrowthFor(540, 960, 0f, new Vector2(720f, 0f), 2f), 3);
    }

    static float PauseSize(GameHost game) => ((RectTransform)game.Game.display.header.m_PauseButton.transform).screenRect.width;

    static float CellOnScreen(GameHost game)
    {
        var a = game.Host.WorldToScreen(game.Board.GetElement(0, 0).transform.position);
        var b = game.Host.WorldToScreen(game.Board.GetElement(1, 0).transform.position);
        return Vector2.Distance(a, b);
    }

    [Fact]
    public void The_scale_set_while_playing_grows_the_header_at_once_keeps_the_board_and_is_kept_for_the_next_run()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), screenWidth: 1920, screenHeight: 1080).StartPlaying();
        // Sizes and the slot's place are read before the scale changes; Vector3 is a value, so
        // slot keeps the old place after the spawner moves.
        float pause = PauseSize(game), cell = CellOnScreen(game);
        var slot = game.Spawner.spawningPositions[1].position;

        Comfort.SetUiScale(175);
        game.Host.Step(2);

        Assert.Equal(pause * 1.75f, PauseSize(game), 1);
        Assert.Equal(cell, CellOnScreen(game), 2);
        Assert.True(game.Spawner.spawningPositions[1].position.Y < slot.Y, "the slots did not make room for the larger header");
        Assert.True(Vector3.Distance(game.Spawner.spawningPositions[1].position, game.Piece(1).GetCachedTransform().position) < 1e-3f, "the piece stayed behind its slot");

        // The second game uses the kept preferences and the same window size, so its pixels
        // compare directly with the first one's.
        var next = new GameHost(game.Prefs.Restarted(), screenWidth: 1920, screenHeight: 1080).StartPlaying();
        Assert.Equal(175, CanvasResize.UiScalePercent());
        Assert.Equal(pause * 1.75f, PauseSize(next), 1);
        Assert.Equal(cell, CellOnScreen(next), 2);
    }

    [Theory]
    [InlineData(1000, 1200)]
    [InlineData(540, 960)]
    public void In_a_portrait_window_the_header_keeps_its_size_and_clear_of_the_board(int width, int height)
    {
        var plain = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), screenWidth: width, screenHeight: height).StartPlaying();
        float pause = PauseSize(plain);
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_UI_SCALE, 200);
        var grown = new GameHost(prefs, screenWidth: width, screenHeight: height).StartPlaying();

        Assert.Equal(pause, PauseSize(grown), 1);
        // The pause button stands above the board's top row.
        var topCell = grown.Host.WorldToScreen(grown.Board.GetElement(0, Tessera.Core.Board.GRID_SIZE - 1).transform.position);
        // Screen Y grows upwards and topCell is a cell's centre, so half a cell more gives the
        // board's top edge.
        Assert.True(((RectTransform)grown.Game.display.header.m_PauseButton.transform).screenRect.yMin > topCell.Y + CellOnScreen(grown) / 2f);
    }

    /// <summary>
    /// The bounds are 100 and 200: -40 and 99 rise to 100, 5000 falls to 200 and 150 passes
    /// unchanged, the same through both readers.
    /// </summary>
    [Theory]
    [InlineData(-40, 100)]
    [InlineData(99, 100)]
    [InlineData(150, 150)]
    [InlineData(5000, 200)]
    public void A_scale_out_of_bounds_in_the_file_is_read_within_them(int stored, int read)
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_UI_SCALE, stored);
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        _ = new GameHost(prefs);
        Assert.Equal(read, CanvasResize.UiScalePercent());
        Assert.Equal(read, Comfort.uiScalePercent);
    }
}
