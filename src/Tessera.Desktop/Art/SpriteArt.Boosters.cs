using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

// The boosters' pictures: their icons in full colour, the badges of a button, the halo of a
// booster being tried, the spinning ring, the blast mark and the explosion's beam.
public static partial class SpriteArt
{
    const int BEAM_WIDTH = 256;
    const int BEAM_HEIGHT = 32;

    static readonly Color ROTATE_LIGHT = Color.FromHex("#7CF3FF");
    static readonly Color ROTATE_DARK = Color.FromHex("#1597C9");
    static readonly Color BOMB_LIGHT = Color.FromHex("#FF8A6A");
    static readonly Color BOMB_DARK = Color.FromHex("#A3132A");
    static readonly Color ICON_OUTLINE = Color.FromHex("#1A2045");
    static readonly Color BADGE_RED = Color.FromHex("#FF4F5E");
    static readonly Color BADGE_GREEN = Color.FromHex("#3CCB6E");

    static void AddBoosters(Dictionary<string, ArtPiece> pieces)
    {
        pieces[SpriteKeys.BOOSTER_ICON_ROTATE] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintRotateIcon);
        pieces[SpriteKeys.BOOSTER_ICON_MAGIC] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintMagicIcon);
        pieces[SpriteKeys.BOOSTER_ICON_BOMB] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintBombIcon);
        pieces[SpriteKeys.BOOSTER_SELECTED] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintSelectedHalo);
        pieces[SpriteKeys.BOOSTER_BADGE] = new ArtPiece(ICON_PIXELS / 2, ICON_PIXELS / 2, c => PaintBadge(c, BADGE_RED));
        pieces[SpriteKeys.BOOSTER_UNLIMITED] = new ArtPiece(ICON_PIXELS / 2, ICON_PIXELS / 2, PaintUnlimited);
        pieces[SpriteKeys.BOOSTER_VIDEO] = new ArtPiece(ICON_PIXELS / 2, ICON_PIXELS / 2, PaintVideoBadge);
        pieces[SpriteKeys.BOOSTER_ROTATE_INDICATOR] = new ArtPiece(ICON_PIXELS * 2, ICON_PIXELS * 2, PaintRotateIndicator);
        pieces[SpriteKeys.BOOSTER_BLAST_MARKER] = new ArtPiece(CELL_PIXELS, CELL_PIXELS, PaintBlastMarker);
        pieces[SpriteKeys.FX_BEAM] = new ArtPiece(BEAM_WIDTH, BEAM_HEIGHT, PaintBeam);
    }

    /// <summary>Two arrows chasing each other clockwise round a circle.</summary>
    static float TwoArrows(Vector2 p, float radius, float half)
    {
        float shape = float.MaxValue;
        foreach (float from in new[] { 30f, 210f })
        {
            shape = Sdf.Union(shape, Sdf.Arc(p, Vector2.Zero, radius, half, from + 8f, 128f));
            shape = Sdf.Union(shape, ArrowHead(p, radius, from, half * 2.6f));
        }
        return shape;
    }

    /// <summary>An arrowhead on the circle at the angle, pointing clockwise along it.</summary>
    static float ArrowHead(Vector2 p, float radius, float degrees, float size)
    {
        var at = Sdf.PointOnCircle(Vector2.Zero, radius, degrees);
        var outward = Vector2.Normalize(at);
        var clockwise = new Vector2(outward.Y, -outward.X);
        return Sdf.Polygon(p, new[] { at + clockwise * size, at + outward * size * 0.95f, at - outward * size * 0.95f }) - 0.02f;
    }

    static void PaintRotateIcon(PixelCanvas c)
    {
        float Arrows(Vector2 p) => TwoArrows(p, 0.56f, 0.11f);
        DropShadow(c, Arrows);
        c.Fill(p => Arrows(p) - 0.06f, ICON_OUTLINE);
        c.Fill(Arrows, Paint.Vertical(ROTATE_LIGHT, ROTATE_DARK, 0.8f, -0.8f));
        c.Fill(p => Sdf.Intersect(Arrows(p), Sdf.Ellipse(p, V(-0.3f, 0.5f), V(0.3f, 0.16f))), Paint.White(0.55f), 0.03f);
    }

    /// <summary>A wand laid across with a white tip, and a golden star of magic bursting from it.</summary>
    static void PaintMagicIcon(PixelCanvas c)
    {
        float Stick(Vector2 p) => Sdf.Segment(p, V(-0.62f, -0.62f), V(0.22f, 0.22f), 0.12f);
        float Tip(Vector2 p) => Sdf.Intersect(Stick(p), Sdf.Circle(p, V(0.22f, 0.22f), 0.26f));
        var bigStar = Sdf.StarPoints(V(0.42f, 0.42f), 4, 0.5f, 0.14f);
        float Star(Vector2 p) => Sdf.Polygon(p, bigStar);
        float Wand(Vector2 p) => Sdf.Union(Stick(p), Star(p));

        DropShadow(c, Wand);
        c.Fill(p => Wand(p) - 0.06f, ICON_OUTLINE);
        c.Fill(Stick, Paint.Vertical(Color.FromHex("#A46BFF"), Color.FromHex("#5A2BB8"), 0.3f, -0.7f));
        c.Fill(Tip, Color.white);
        c.Fill(Star, Paint.Vertical(GOLD_LIGHT, GOLD, 0.9f, 0f));
        c.Fill(p => Sdf.Circle(p, V(0.42f, 0.42f), 0.09f), Paint.White(0.9f), 0.03f);
        foreach (var (at, size) in new[] { (V(-0.38f, 0.52f), 0.17f), (V(0.6f, -0.28f), 0.14f), (V(-0.05f, 0.78f), 0.1f) })
        {
            var sparkle = Sdf.StarPoints(at, 4, size, size * 0.3f);
            c.Fill(p => Sdf.Polygon(p, sparkle) - 0.03f, ICON_OUTLINE);
            c.Fill(p => Sdf.Polygon(p, sparkle), GOLD_LIGHT);
        }
    }

    /// <summary>A glossy red bomb with its cap, a curled fuse and a bright spark: the booster's, not the stage's.</summary>
    static void PaintBombIcon(PixelCanvas c)
    {
        var center = V(-0.06f, -0.14f);
        float Body(Vector2 p) => Sdf.Circle(p, center, 0.62f);
        float Cap(Vector2 p) => Sdf.RoundBox(Rotate(p - V(0.3f, 0.42f), -38f), Vector2.Zero, V(0.17f, 0.12f), 0.04f);
        float Bomb(Vector2 p) => Sdf.Union(Body(p), Cap(p));

        DropShadow(c, Bomb);
        c.Fill(p => Bomb(p) - 0.06f, ICON_OUTLINE);
        c.Fill(Body, Paint.Radial(V(-0.28f, 0.1f), 1.05f, BOMB_LIGHT, BOMB_DARK));
        c.Fill(Cap, Paint.Vertical(Color.FromHex("#9CA6C8"), Color.FromHex("#4F5880"), 0.6f, 0.3f));
        c.Fill(p => Sdf.Ellipse(p, V(-0.3f, 0.14f), V(0.2f, 0.12f)), Paint.White(0.6f), 0.06f);
        c.Fill(p => Sdf.Arc(p, V(0.58f, 0.5f), 0.2f, 0.05f, 110f, 110f), Color.FromHex("#E8C48A"));
        var spark = Sdf.StarPoints(V(0.62f, 0.74f), 6, 0.26f, 0.1f);
        c.Fill(p => Sdf.Polygon(p, spark), Color.FromHex("#FFB23C"), 0.02f);
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(V(0.62f, 0.74f), 6, 0.15f, 0.06f)), Color.FromHex("#FFF3C4"));
    }

    /// <summary>A golden halo that hugs a round button and glows outwards.</summary>
    static void PaintSelectedHalo(PixelCanvas c)
    {
        c.Fill(p => Sdf.Ring(p, Vector2.Zero, 0.8f, 0.1f), GOLD.WithAlpha(0.55f), 0.22f);
        c.Fill(p => Sdf.Ring(p, Vector2.Zero, 0.75f, 0.05f), GOLD_LIGHT);
    }

    /// <summary>A small round badge with a white rim.</summary>
    static void PaintBadge(PixelCanvas c, Color color)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, -0.06f), 0.9f), Paint.Black(0.35f), 0.06f);
        c.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.88f), Color.white);
        c.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.72f), Paint.Vertical(Paint.Shade(color, 1.15f), Paint.Shade(color, 0.8f), 0.7f, -0.7f));
        c.Fill(p => Sdf.Ellipse(p, V(0f, 0.38f), V(0.42f, 0.2f)), Paint.White(0.35f), 0.05f);
    }

    static void PaintUnlimited(PixelCanvas c)
    {
        float Loops(Vector2 p) => Sdf.Union(Sdf.Ring(p, V(-0.38f, 0f), 0.3f, 0.11f), Sdf.Ring(p, V(0.38f, 0f), 0.3f, 0.11f));
        c.Fill(p => Loops(p) - 0.08f, ICON_OUTLINE);
        c.Fill(Loops, Color.white);
    }

    /// <summary>A green badge with a white play mark: a video earns one more.</summary>
    static void PaintVideoBadge(PixelCanvas c)
    {
        PaintBadge(c, BADGE_GREEN);
        c.Fill(p => Sdf.Polygon(p, new[] { V(-0.2f, 0.36f), V(0.4f, 0f), V(-0.2f, -0.36f) }) - 0.05f, Color.white);
    }

    /// <summary>A soft ring of two arrows round a piece: the piece turns at a tap.</summary>
    static void PaintRotateIndicator(PixelCanvas c)
    {
        float Arrows(Vector2 p) => TwoArrows(p, 0.82f, 0.035f);
        c.Fill(p => Arrows(p) - 0.03f, ROTATE_LIGHT.WithAlpha(0.35f), 0.08f);
        c.Fill(Arrows, Paint.White(0.9f));
    }

    /// <summary>A cell lit from within by a coming blast: a warm glow under a bright rim.</summary>
    static void PaintBlastMarker(PixelCanvas c)
    {
        c.Fill(Tile, Paint.Radial(Vector2.Zero, 1.25f, Color.FromHex("#FFD35C"), Color.FromHex("#FF5A1F")));
        c.Fill(p => Sdf.Subtract(Tile(p), Sdf.RoundBox(p, TILE_HALF - 0.12f, TILE_RADIUS * 0.7f)), Color.FromHex("#FFF3C4"));
    }

    /// <summary>White, to take a tint: brightest along its middle, fading out to both ends and both edges.</summary>
    static void PaintBeam(PixelCanvas c)
    {
        float halfWidth = c.HalfWidth;
        c.Fill(static _ => -1f, p =>
        {
            float along = 1f - MathF.Pow(MathF.Abs(p.X) / halfWidth, 1.5f);
            float across = MathF.Exp(-p.Y * p.Y * 4f);
            return Paint.White(Math.Clamp(along * across, 0f, 1f));
        });
    }
}
