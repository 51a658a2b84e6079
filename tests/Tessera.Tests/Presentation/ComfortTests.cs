using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Tests.Presentation;

/// <summary>What reduced motion and high contrast change on the screen, and what they leave alone.</summary>
public sealed class ComfortTests
{
    // Rows 0 and 1 and columns 0 and 1 full but for the corner's 2 × 2: the square piece in slot 0 clears all four.
    static GameHost FourLinesReady(bool reducedMotion, bool highContrast = false)
    {
        var cells = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x < 2 || c.y < 2) && !(c.x < 2 && c.y < 2));
        var prefs = GameHost.SavedGame(cells, new[] { 13, 13, 13 }, score: 40);
        prefs.SetInt(Consts.PREFS_REDUCED_MOTION, reducedMotion ? 1 : 0);
        prefs.SetInt(Consts.PREFS_HIGH_CONTRAST, highContrast ? 1 : 0);
        return new GameHost(prefs).StartPlaying();
    }

    // The square's first square goes where its whole lies on the corner's 2 × 2.
    static void DropInCorner(GameHost game)
    {
        var offsets = game.Piece(0).GetAllGridCoordinates();
        game.Drop(0, -offsets.Min(o => o.x), -offsets.Min(o => o.y));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_four_line_clear_shakes_the_camera_only_without_reduced_motion_and_its_flow_keeps_its_time(bool reduced, bool shakes)
    {
        var game = FourLinesReady(reduced);
        var camera = Camera.main.transform;
        var rest = camera.position;
        DropInCorner(game);
        float moved = 0f;
        int framesToNewSet = -1;
        for (int i = 0; i < 120; i++)
        {
            game.Host.Step();
            moved = MathF.Max(moved, Vector3.Distance(rest, camera.position));
            if (framesToNewSet < 0 && !game.Game.isPlacingBlock) framesToNewSet = i;
        }
        Assert.Equal(shakes, moved > 0.01f);
        Assert.Equal(rest, camera.position);
        Assert.Equal(0, Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled));
        // The drop's own flow takes the same frames either way.
        var other = FourLinesReady(!reduced);
        DropInCorner(other);
        int otherFrames = -1;
        for (int i = 0; i < 120 && otherFrames < 0; i++)
        {
            other.Host.Step();
            if (!other.Game.isPlacingBlock) otherFrames = i;
        }
        Assert.Equal(framesToNewSet, otherFrames);
    }

    // Home's tiles and the map's pin greet the player with a bob that settles; reduced motion
    // leaves them standing where they rest.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_leaves_homes_tiles_and_the_maps_pin_standing(bool reducedMotion)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        prefs.SetInt(Consts.PREFS_REDUCED_MOTION, reducedMotion ? 1 : 0);
        var game = new GameHost(prefs, open: new StartDestination(StartPlace.Home));
        var home = game.Game.display.m_Home;
        Assert.True(game.Host.RunUntil(() => home.isShown && home.m_ClassicButtonObject.activeSelf, 10f), "home never showed its buttons");
        Assert.Equal(!reducedMotion, home.isBobbing);

        var onMap = new GameHost(prefs, open: new StartDestination(StartPlace.Map));
        var map = onMap.Game.display.m_Map;
        Assert.True(onMap.Host.RunUntil(() => map.isShown && !onMap.Game.display.isTransitionShown, 10f), "the map never showed");
        Assert.Equal(!reducedMotion, map.isMarkerBobbing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void High_contrast_gives_every_cell_and_every_piece_square_a_strong_edge(bool on)
    {
        var game = FourLinesReady(reducedMotion: false, highContrast: on);
        game.Host.Step(2);
        var cells = Enumerable.Range(0, 100).Select(i => game.Board.GetElement(i % 10, i / 10)).ToList();
        // Every cell's slot, and every filled cell's tile.
        var slots = cells.Select(c => c.transform.Find("Slot").GetComponentInChildren<ColourGlyph>()).ToList();
        Assert.All(slots, g => Assert.Equal(on, g.m_Edge.enabled));
        var tiles = cells.Where(c => c.isFilled).Select(c => c.transform.Find("Renderer").GetComponentInChildren<ColourGlyph>()).ToList();
        Assert.Equal(32, tiles.Count);
        Assert.All(tiles, g => Assert.Equal(on, g.m_Edge.enabled));
        var piece = game.Piece(0).GetAllElementTransforms()[0].GetComponentInChildren<ColourGlyph>();
        Assert.Equal(on, piece.m_Edge.enabled);
    }
}
