using Tessera.Engine;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Core;

/// <summary>
/// The glyph on one tile: a sprite of its own just over the tile's, on a child of the tile's
/// object, so that it moves, turns and shrinks with the tile. Once a frame it follows the
/// tile: the glyph of the tile's colour, as see-through as the tile, in the tile's draw order
/// (drawn after it, as its child); nothing on a grey or empty tile, or with the switch off.
/// Under high contrast it also draws the tile's strong edge, on empty cells too.
/// </summary>
public sealed class ColourGlyph : Behaviour
{
    public SpriteRenderer m_Tile;
    public SpriteRenderer m_Renderer;
    /// <summary>The tile's strong edge, drawn under high contrast.</summary>
    public SpriteRenderer m_Edge;

    static readonly Sprite s_Edge = new(SpriteKeys.CELL_EDGE);
    static readonly HashSet<string> s_EdgedTiles = BuildEdgedTiles();

    /// <summary>Gives a tile its glyph and its high-contrast edge.</summary>
    public static ColourGlyph Attach(SpriteRenderer tile)
    {
        var edgeObject = new GameObject("Edge");
        edgeObject.transform.SetParent(tile.transform, false);
        var edge = edgeObject.AddComponent<SpriteRenderer>();
        edge.sprite = s_Edge;
        edge.enabled = false;
        var go = new GameObject("Glyph");
        go.transform.SetParent(tile.transform, false);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.enabled = false;
        return go.AddComponent(new ColourGlyph { m_Tile = tile, m_Renderer = renderer, m_Edge = edge });
    }

    static HashSet<string> BuildEdgedTiles()
    {
        var keys = new HashSet<string> { SpriteKeys.CELL_SLOT };
        foreach (var type in Enum.GetValues<Model.GridElementType>()) keys.Add(SpriteKeys.Cell(type));
        return keys;
    }

    // The glyph only follows its tile's looks.
    protected override bool isAtRest => true;

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        FollowEdge();
        var glyph = m_Tile.enabled && ColourGlyphs.isOn ? ColourGlyphs.GlyphOf(m_Tile.sprite) : null;
        m_Renderer.enabled = glyph != null;
        if (glyph == null) return;
        m_Renderer.sprite = glyph;
        m_Renderer.sortingOrder = m_Tile.sortingOrder;
        m_Renderer.color = Color.white.WithAlpha(m_Tile.color.a);
    }

    // A tile or an empty cell shows its edge strongly under high contrast, as see-through as the tile.
    void FollowEdge()
    {
        if (m_Edge == null) return;
        bool shown = m_Tile.enabled && m_Tile.sprite != null && Comfort.highContrast && s_EdgedTiles.Contains(m_Tile.sprite.key);
        m_Edge.enabled = shown;
        if (!shown) return;
        m_Edge.sortingOrder = m_Tile.sortingOrder;
        m_Edge.color = Color.white.WithAlpha(m_Tile.color.a);
    }
}
