using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>
/// The glyph on one tile: a sprite of its own just over the tile's, on a child of the tile's
/// object, so that it moves, turns and shrinks with the tile. Once a frame it follows the
/// tile: the glyph of the tile's colour, as see-through as the tile, in the tile's draw order
/// (drawn after it, as its child); nothing on a grey or empty tile, or with the switch off.
/// </summary>
public sealed class ColourGlyph : Behaviour
{
    public SpriteRenderer m_Tile;
    public SpriteRenderer m_Renderer;

    /// <summary>Gives a tile its glyph.</summary>
    public static ColourGlyph Attach(SpriteRenderer tile)
    {
        var go = new GameObject("Glyph");
        go.transform.SetParent(tile.transform, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.enabled = false;
        return go.AddComponent(new ColourGlyph { m_Tile = tile, m_Renderer = renderer });
    }

    // The glyph only follows its tile's looks.
    protected override bool isAtRest => true;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        var glyph = m_Tile.enabled && ColourGlyphs.isOn ? ColourGlyphs.GlyphOf(m_Tile.sprite) : null;
        m_Renderer.enabled = glyph != null;
        if (glyph == null) return;
        m_Renderer.sprite = glyph;
        m_Renderer.sortingOrder = m_Tile.sortingOrder;
        m_Renderer.color = Color.white.WithAlpha(m_Tile.color.a);
    }
}
