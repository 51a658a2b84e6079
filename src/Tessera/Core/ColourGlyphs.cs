using Tessera.Engine;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Core;

/// <summary>
/// The colour-blind switch: while it is on, every tile of a piece colour, on the board, in a
/// piece or in a piece's shadow, carries a small glyph of its own colour, so that no rule of the
/// game asks anyone to tell two colours apart. It is a player's setting, kept in the
/// preferences, and off until switched on.
/// </summary>
public static class ColourGlyphs
{
    static readonly Dictionary<string, Sprite> s_GlyphOfCell = BuildGlyphs();

    public static bool isOn => PrefsUtils.GetBool(Consts.PREFS_COLOUR_GLYPHS, false);

    /// <summary>Turns the glyphs on or off and keeps the choice at once.</summary>
    public static void Switch()
    {
        PrefsUtils.SetBool(Consts.PREFS_COLOUR_GLYPHS, !isOn);
        PrefsUtils.Save();
    }

    /// <summary>The glyph for a tile's picture: none for a picture that is not a piece colour's tile.</summary>
    public static Sprite GlyphOf(Sprite tile) => tile != null && s_GlyphOfCell.TryGetValue(tile.key, out var glyph) ? glyph : null;

    static Dictionary<string, Sprite> BuildGlyphs()
    {
        var glyphs = new Dictionary<string, Sprite>();
        foreach (var type in Enum.GetValues<GridElementType>())
            if (SpriteKeys.Glyph(type) is { } key) glyphs[SpriteKeys.Cell(type)] = new Sprite(key);
        return glyphs;
    }
}
