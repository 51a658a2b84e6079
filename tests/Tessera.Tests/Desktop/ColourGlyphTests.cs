/*
 * Checks that the colour-glyph switch reaches the preferences, the tiles, the shadow of a held
 * piece and the recorded frame. Playing starts a game on a test host, the header's SwitchGlyphs
 * flips the setting, and the tests step the host before they look at the result. ShownGlyphs reads
 * what is visible while ColouredTiles works out from the board and the pieces how many glyphs
 * there should be, so the two can be held against each other. The last test needs no game and
 * compares the glyph shapes themselves.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Resources;

namespace Tessera.Tests.Desktop;

/// <summary>The colour-blind switch: kept in the preferences, and a glyph of its colour drawn on every coloured tile while it is on.</summary>
public class ColourGlyphTests
{
    /// <summary>
    /// Rasterised on first use and then shared, so tests that record no frame do not pay for it.
    /// </summary>
    static readonly Lazy<(FontFace regular, FontFace bold)> s_Faces =
        new(() => (FontFace.Rasterise(FontSet.RegularPath), FontFace.Rasterise(FontSet.BoldPath)));

    /// <summary>
    /// Without a store the game starts from a saved one with tiles and pieces in known places;
    /// passing a restarted store is how a test plays on with the settings of an earlier game.
    /// </summary>
    static GameHost Playing(MemoryPreferenceStore prefs = null) =>
        new GameHost(prefs ?? GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 })).StartPlaying();

    /// <summary>The glyphs shown on the board's cells and the pieces' squares, as (tile picture, glyph picture).</summary>
    static List<(string tile, string glyph)> ShownGlyphs(GameHost game)
    {
        // One list gathers the board's glyphs and then those of the three slots, which relies on
        // GetComponentsInChildren adding to the list it is given. An empty slot is skipped.
        var shown = new List<(string, string)>();
        var glyphs = new List<ColourGlyph>();
        game.Board.gameObject.GetComponentsInChildren(false, glyphs);
        for (int slot = 0; slot < 3; slot++) game.Piece(slot)?.gameObject.GetComponentsInChildren(false, glyphs);
        // The component may sit on a tile while its renderer is off, so the renderer decides
        // whether the glyph counts as shown.
        foreach (var glyph in glyphs)
            if (glyph.m_Renderer.enabled) shown.Add((glyph.m_Tile.sprite.key, glyph.m_Renderer.sprite.key));
        return shown;
    }

    /// <summary>
    /// The expected number of glyphs: filled cells plus the squares of the waiting pieces, where an
    /// empty slot adds 0.
    /// </summary>
    static int ColouredTiles(GameHost game)
    {
        int count = 0;
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                if (game.Board.GetElement(x, y).isFilled) count++;
        for (int slot = 0; slot < 3; slot++) count += game.Piece(slot)?.GetAllElementTransforms().Count ?? 0;
        return count;
    }

    [Fact]
    public void The_switch_is_off_at_first_then_kept_across_a_restart_and_every_coloured_tile_carries_its_colours_glyph()
    {
        var game = Playing();
        Assert.Empty(ShownGlyphs(game));

        game.Game.display.header.SwitchGlyphs();
        game.Host.Step();

        var shown = ShownGlyphs(game);
        Assert.Equal(ColouredTiles(game), shown.Count);
        // Assert.All passes on an empty selection, so a colour with no tile on show is simply
        // passed over; the count above is what demands one glyph per tile.
        foreach (var type in Enum.GetValues<GridElementType>().Where(t => t != GridElementType.Gray))
            Assert.All(shown.Where(s => s.tile == SpriteKeys.Cell(type)), s => Assert.Equal(SpriteKeys.Glyph(type), s.glyph));
        Assert.Equal(1, game.Prefs.Restarted().GetInt(Consts.PREFS_COLOUR_GLYPHS, 0));

        var again = Playing(game.Prefs.Restarted());
        Assert.Equal(ColouredTiles(again), ShownGlyphs(again).Count);
        again.Game.display.header.SwitchGlyphs();
        again.Host.Step();
        Assert.Empty(ShownGlyphs(again));
        Assert.Equal(0, again.Prefs.Restarted().GetInt(Consts.PREFS_COLOUR_GLYPHS, 0));
    }

    [Fact]
    public void A_held_pieces_shadow_on_the_board_carries_the_glyph_of_its_colour()
    {
        var game = Playing();
        game.Game.display.header.SwitchGlyphs();
        game.Host.PressKey(Key.Digit1);
        // The cursor is read only once the keys have settled, as the shadow is looked up at its
        // position.
        Assert.True(game.Host.RunUntil(() => game.Game.keys.isSettled, 1f));

        var shadow = game.Board.GetElement(game.Game.keys.cursor.x, game.Game.keys.cursor.y);
        // The cell is still empty here, so the glyph found below belongs to the preview and not to
        // a placed tile.
        Assert.Equal(CellStates.EmptyPreview, shadow.currentState);
        var glyph = shadow.GetComponentInChildren<ColourGlyph>();
        Assert.True(glyph.m_Renderer.enabled);
        Assert.Equal(SpriteKeys.Glyph(game.Piece(0).typeData.type), glyph.m_Renderer.sprite.key);
    }

    [Fact]
    public void The_window_draws_one_glyph_more_for_each_coloured_tile_once_the_switch_is_on()
    {
        var game = Playing();
        game.Host.RunFor(1f);
        var bank = new TextureBank();
        // Recording only lists quads, so a request for pixels fails the test at once and names the
        // sprite.
        var atlas = new SpriteAtlas(bank, key => throw new InvalidOperationException($"a recording needs no pixels ({key})"));
        var recorder = new FrameRecorder(atlas, new FontSet(new GameFont(s_Faces.Value.regular, bank), new GameFont(s_Faces.Value.bold, bank)));
        var off = new DrawList();
        var on = new DrawList();
        game.Host.Step();
        recorder.Record(off, game.Host.Runtime);

        game.Game.display.header.SwitchGlyphs();
        game.Host.Step();
        // The menu's icon for the switch changes too: the same number of quads, another picture.
        recorder.Record(on, game.Host.Runtime);

        // With 12 coloured tiles, say, the second frame must hold exactly 12 quads more; anything
        // else appearing or vanishing between the two frames would break the sum.
        Assert.Equal(off.Count + ColouredTiles(game), on.Count);
        Assert.False(on.SameAs(off));
    }

    [Fact]
    public void The_eight_glyphs_have_eight_different_shapes()
    {
        var masks = SpriteArt.GlyphColours.Select(type =>
        {
            var inside = new bool[21 * 21];
            // Samples a 21 by 21 grid over -1 to 1 in steps of 0.1: index 0 is (-1, -1) and index
            // 220, column 10 of row 10, is (0, 0). A negative value means inside the shape.
            for (int i = 0; i < inside.Length; i++)
                inside[i] = SpriteArt.GlyphShape(type, new Vector2(i % 21 / 10f - 1f, i / 21 / 10f - 1f)) < 0f;
            // Strings compare by content, which Distinct needs; two bool arrays with equal cells
            // would still count as different.
            return string.Concat(inside.Select(b => b ? '#' : '.'));
        }).ToList();

        Assert.Equal(8, masks.Count);
        Assert.Equal(8, masks.Distinct().Count());
    }
}
