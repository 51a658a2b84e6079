using Tessera.Model;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

// The colour-blind glyphs: a small white shape in a dark rim, one of its own for each piece
// colour, drawn in the middle of a tile so that no colour has to be told from another. The
// shapes differ in outline, not in size or shade: a dot, a star, a heart, a cross, a
// triangle, a diamond, a square and a ring.
public static partial class SpriteArt
{
    /// <summary>How far the glyph reaches from the middle of its cell, as a share of the half cell.</summary>
    const float GLYPH_REACH = 0.4f;
    const float GLYPH_RIM = 0.075f;

    /// <summary>The piece colours that have a glyph: every colour but grey.</summary>
    public static IEnumerable<GridElementType> GlyphColours => CELL_COLORS.Keys.Where(type => type != GridElementType.Gray);

    /// <summary>The shape of a piece colour's glyph, in units where the glyph reaches 1 from its middle.</summary>
    public static float GlyphShape(GridElementType type, Vector2 p) => type switch
    {
        GridElementType.Blue => Sdf.Circle(p, Vector2.Zero, 0.78f),
        GridElementType.Yellow => Sdf.Polygon(p, Sdf.StarPoints(V(0f, -0.04f), 5, 1.04f, 0.46f)) - 0.03f,
        GridElementType.Red => GlyphHeart(p),
        GridElementType.Pink => Sdf.Union(Sdf.RoundBox(p, Vector2.Zero, V(0.9f, 0.3f), 0.06f), Sdf.RoundBox(p, Vector2.Zero, V(0.3f, 0.9f), 0.06f)),
        GridElementType.Green1 => Sdf.Polygon(p, new[] { V(0f, 0.92f), V(0.92f, -0.7f), V(-0.92f, -0.7f) }) - 0.06f,
        GridElementType.Cyan => Sdf.Polygon(p, new[] { V(0f, 1f), V(0.8f, 0f), V(0f, -1f), V(-0.8f, 0f) }) - 0.03f,
        GridElementType.Purple => Sdf.RoundBox(p, 0.7f, 0.1f),
        GridElementType.Orange => Sdf.Ring(p, Vector2.Zero, 0.66f, 0.2f),
        _ => float.MaxValue,
    };

    static void AddGlyphs(Dictionary<string, ArtPiece> pieces)
    {
        foreach (var type in GlyphColours)
            pieces[SpriteKeys.Glyph(type)] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, c => PaintGlyph(c, p => GlyphShape(type, p)));
    }

    static void PaintGlyph(PixelCanvas c, Func<Vector2, float> shape)
    {
        float Placed(Vector2 p) => shape(p / GLYPH_REACH) * GLYPH_REACH;
        c.Fill(p => Placed(p) - GLYPH_RIM, Paint.Black(0.55f), 0.03f);
        c.Fill(Placed, Color.white);
    }

    static float GlyphHeart(Vector2 p)
    {
        var q = new Vector2(MathF.Abs(p.X), p.Y);
        float lobe = Sdf.Circle(q, V(0.42f, 0.34f), 0.46f);
        float point = Sdf.Polygon(q, new[] { V(0f, 0.42f), V(0.8f, 0.14f), V(0f, -0.92f) });
        return Sdf.Union(lobe, point);
    }
}
