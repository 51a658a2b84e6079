/*
 * Adds the stage-screen pictures to the catalogue that SpriteArt builds, pairing keys with a pixel
 * size and a painter. The painters describe shapes as signed distances, negative inside, and lay
 * them on the canvas from back to front, so the order of the Fill calls decides what covers what.
 * The won-stage word goes through the same painter as the praise words, while the map icon is
 * handed over as a bare distance function.
 */
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

// The pictures of the stage screens: the ribbon that carries their titles, the target of the
// goal, the rays and the word of a won stage, and the pin that leads back to the map.
public static partial class SpriteArt
{
    const int RIBBON_PIXELS_HIGH = 160;
    const int RAYS_PIXELS = 256;
    const int RAY_COUNT = 14;

    static readonly Color TARGET_RED = Color.FromHex("#F0483E");
    static readonly Color TARGET_RIM = Color.FromHex("#A82232");
    static readonly Color DART = Color.FromHex("#3A4160");

    /// <summary>
    /// Runs inside the initialiser of s_Pieces, and C# leaves the order of static initialisers
    /// across a partial class's files unspecified. The static colours may therefore still be unset
    /// here; read them in the painters instead.
    /// </summary>
    static void AddStageScreens(Dictionary<string, ArtPiece> pieces)
    {
        int ribbonWide = (int)(RIBBON_PIXELS_HIGH * SpriteKeys.RIBBON_ASPECT);
        pieces[SpriteKeys.UI_RIBBON] = new ArtPiece(ribbonWide, RIBBON_PIXELS_HIGH, PaintRibbon);
        pieces[SpriteKeys.UI_RAYS] = new ArtPiece(RAYS_PIXELS, RAYS_PIXELS, PaintRays);
        pieces[SpriteKeys.UI_TARGET] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintTarget);
        AddPraiseWord(pieces, SpriteKeys.UI_WIN_WORD, "WELL DONE!", SpriteKeys.WIN_WORD_WIDTH, Color.FromHex("#FFF6A0"), Color.FromHex("#FF9F1C"));
        AddIcon(pieces, SpriteKeys.UI_ICON_MAP, MapPin);
    }

    /// <summary>
    /// A white band with a darker lip, its two notched tails tucked behind it and folded under
    /// its ends; the screens tint it.
    /// </summary>
    static void PaintRibbon(PixelCanvas c)
    {
        float w = c.HalfWidth;
        var bandCenter = V(0f, 0.1f);
        var bandHalf = V(w - 0.65f, 0.5f);
        float bandBottom = bandCenter.Y - bandHalf.Y;
        // Tails start 0.3 inside the band's end, so the band, painted later, hides their inner
        // edge.
        float tailInner = bandHalf.X - 0.3f;
        // A side of -1 mirrors the point, so one outline serves both tails. The notch sits at
        // -0.22, halfway between 0.3 and -0.74.
        float Tail(Vector2 p, float side) => Sdf.Polygon(p with { X = p.X * side }, new[]
        {
            V(tailInner, 0.3f), V(w - 0.06f, 0.3f), V(w - 0.36f, -0.22f), V(w - 0.06f, -0.74f), V(tailInner, -0.74f),
        });
        float Tails(Vector2 p) => Sdf.Union(Tail(p, 1f), Tail(p, -1f));
        float Fold(Vector2 p) => Sdf.Polygon(p with { X = MathF.Abs(p.X) }, new[]
        {
            V(tailInner, bandBottom), V(bandHalf.X, bandBottom), V(tailInner, -0.74f),
        });
        float Band(Vector2 p) => Sdf.RoundBox(p, bandCenter, bandHalf, 0.12f);

        // One shadow for the union, since separate ones would darken where band and tails overlap.
        DropShadow(c, p => Sdf.Union(Band(p), Tails(p)), 0.07f);
        c.Fill(p => Tails(p) - 0.035f, Paint.Shade(Color.white, 0.5f));
        c.Fill(Tails, Paint.Vertical(Paint.Shade(Color.white, 0.82f), Paint.Shade(Color.white, 0.66f), 0.3f, -0.74f));
        c.Fill(Fold, Paint.Shade(Color.white, 0.45f));
        c.Fill(p => Band(p) - 0.035f, Paint.Shade(Color.white, 0.55f));
        c.Fill(Band, Paint.Shade(Color.white, 0.78f));
        // Raised and shortened by the same 0.07, the face keeps the band's top at 0.6 but ends at
        // -0.26 instead of -0.4, leaving 0.14 of lip below.
        c.Fill(p => Sdf.RoundBox(p, bandCenter + V(0f, 0.07f), bandHalf - V(0f, 0.07f), 0.1f), Paint.Vertical(Color.white, Color.FromHex("#E6E9F4"), 0.6f, -0.3f));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.45f), V(bandHalf.X - 0.25f, 0.08f), 0.08f), Paint.White(0.45f), 0.04f);
    }

    /// <summary>Golden rays fanning out from a warm glow, fading towards their ends.</summary>
    static void PaintRays(PixelCanvas c)
    {
        const float SECTOR = 2f * MathF.PI / RAY_COUNT;
        const float RAY_HALF_ANGLE = SECTOR * 0.26f;
        static float Rays(Vector2 p)
        {
            float angle = MathF.Atan2(p.Y, p.X);
            // The remainder keeps the sign of a negative angle, hence the second wrap. With
            // sectors of about 25.7 degrees, -30 gives -4.3, then 21.4, then 8.6 from the sector's
            // middle: past the 6.7 half angle, so in a gap.
            float offset = ((angle % SECTOR) + SECTOR) % SECTOR - SECTOR / 2f;
            // Scaling by the radius turns the angle into an approximate length, so edges stay
            // equally soft along the ray.
            float ray = (MathF.Abs(offset) - RAY_HALF_ANGLE) * p.Length();
            return Sdf.Intersect(ray, Sdf.Circle(p, Vector2.Zero, 0.98f));
        }
        c.Fill(Rays, Paint.Radial(Vector2.Zero, 1f, GOLD_LIGHT.WithAlpha(0.75f), GOLD_LIGHT.WithAlpha(0f)), 0.02f);
        c.Fill(p => Sdf.Circle(p, Vector2.Zero, 0.2f), Paint.Radial(Vector2.Zero, 0.7f, Paint.White(0.8f), GOLD_LIGHT.WithAlpha(0f)), 0.5f);
    }

    /// <summary>A red and white target lit from above, with a dart in its middle.</summary>
    static void PaintTarget(PixelCanvas c)
    {
        var center = V(0f, -0.04f);
        DropShadow(c, p => Sdf.Circle(p, center, 0.82f));
        c.Fill(p => Sdf.Circle(p, center, 0.82f), TARGET_RIM);
        // Largest first, as each disc covers the middle of the one before; even indices are red,
        // so rim side and bullseye both are.
        float[] radii = { 0.77f, 0.6f, 0.43f, 0.26f, 0.1f };
        for (int i = 0; i < radii.Length; i++)
        {
            float r = radii[i];
            var color = i % 2 == 0 ? TARGET_RED : Color.FromHex("#FFF8F0");
            c.Fill(p => Sdf.Circle(p, center, r), Paint.Vertical(Paint.Shade(color, 1.08f), Paint.Shade(color, 0.86f), 0.8f, -0.9f));
        }
        c.Fill(p => Sdf.Intersect(Sdf.Circle(p, center, 0.77f), Sdf.Ellipse(p, V(-0.22f, 0.42f), V(0.34f, 0.18f))), Paint.White(0.35f), 0.05f);
        var tail = V(0.6f, 0.56f);
        c.Fill(p => Sdf.Segment(p, center + V(0.03f, 0.03f), tail, 0.05f), DART);
        c.Fill(p => Sdf.Polygon(p, new[] { tail + V(-0.14f, 0.02f), tail + V(0.02f, -0.14f), tail + V(0.3f, 0.3f) }), GOLD);
        c.Fill(p => Sdf.Circle(p, center + V(0.03f, 0.03f), 0.06f), DART);
    }

    /// <summary>
    /// The triangle's top corners lie just inside the head, which is about 0.404 wide to each side
    /// at that height, so the outline joins without a step. The hole is cut out of the shape rather
    /// than painted over it.
    /// </summary>
    static float MapPin(Vector2 p)
    {
        var head = V(0f, 0.2f);
        float pin = Sdf.Union(
            Sdf.Circle(p, head, 0.46f),
            Sdf.Polygon(p, new[] { V(-0.4f, -0.02f), V(0.4f, -0.02f), V(0f, -0.74f) }));
        return Sdf.Subtract(pin, Sdf.Circle(p, head, 0.18f));
    }
}
