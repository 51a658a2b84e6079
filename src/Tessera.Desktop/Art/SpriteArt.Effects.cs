/*
 * Enters two effect pictures in the dictionary, a spark and a ring, each with its painter, which
 * lays a soft, faint layer first and sharper white over it.
 */
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    static void AddEffects(Dictionary<string, ArtPiece> pieces)
    {
        pieces[SpriteKeys.FX_SPARK] = new ArtPiece(64, 64, PaintSpark);
        pieces[SpriteKeys.FX_RING] = new ArtPiece(128, 128, PaintRing);
    }

    /// <summary>White so that effects tint it: a four-pointed star in a soft halo.</summary>
    static void PaintSpark(PixelCanvas c)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.25f), Paint.White(0.45f), 0.5f);
        c.Fill(p => Sdf.Polygon(p, Sdf.StarPoints(V(0f, 0f), 4, 0.95f, 0.18f)), Paint.White(0.95f), 0.04f);
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.16f), Paint.White(1f), 0.05f);
    }

    static void PaintRing(PixelCanvas c)
    {
        // Both rings share the radius 0.82, so the wider, softer one shows as a glow on either
        // side of the line.
        c.Fill(p => Sdf.Ring(p, V(0f, 0f), 0.82f, 0.05f), Paint.White(0.5f), 0.1f);
        c.Fill(p => Sdf.Ring(p, V(0f, 0f), 0.82f, 0.035f), Paint.White(1f));
    }
}
