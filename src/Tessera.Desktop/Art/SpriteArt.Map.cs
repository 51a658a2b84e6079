using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

// The stage map: its three kinds of node, the glow and trail, the pin over the current stage,
// the sky's scenery and the bottom panel.
public static partial class SpriteArt
{
    static void AddMap(Dictionary<string, ArtPiece> pieces)
    {
        pieces[SpriteKeys.MAP_NODE_PLAYED] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintPlayedNode);
        pieces[SpriteKeys.MAP_NODE_CURRENT] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintCurrentNode);
        pieces[SpriteKeys.MAP_NODE_LOCKED] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintLockedNode);
        pieces[SpriteKeys.MAP_GLOW] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintMapGlow);
        pieces[SpriteKeys.MAP_PATH_DOT] = new ArtPiece(32, 32, PaintPathDot);
        pieces[SpriteKeys.MAP_PIN] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintPin);
        pieces[SpriteKeys.MAP_CLOUD] = new ArtPiece(256, 128, PaintCloud);
        pieces[SpriteKeys.MAP_PLANET] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintPlanet);
        pieces[SpriteKeys.MAP_HORIZON] = new ArtPiece(1024, 128, PaintHorizon);
        pieces[SpriteKeys.MAP_PANEL] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintMapPanel, PANEL_BORDER);
    }

    /// <summary>
    /// A round gem: a soft shadow, a darker lip showing below, a face lit from above with a
    /// faint inner ring and a gloss. The number is written over it by the map.
    /// </summary>
    static void PaintNodeGem(PixelCanvas c, float radius, Color lip, Color top, Color bottom, float gloss)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, -0.07f), radius), Paint.Black(0.35f), 0.05f);
        c.Fill(p => Sdf.Circle(p, V(0f, -0.05f), radius - 0.02f), lip);
        c.Fill(p => Sdf.Circle(p, V(0f, 0.03f), radius - 0.1f), Paint.Vertical(top, bottom, radius, -radius));
        c.Fill(p => Sdf.Ring(p, V(0f, 0.03f), radius - 0.19f, 0.018f), Paint.White(0.28f));
        c.Fill(p => Sdf.Ellipse(p, V(0f, radius * 0.5f), V(radius * 0.55f, radius * 0.24f)), Paint.White(gloss), 0.05f);
    }

    /// <summary>A won stage: a bright blue gem with a small gold star on its lip.</summary>
    static void PaintPlayedNode(PixelCanvas c)
    {
        PaintNodeGem(c, 0.8f, Color.FromHex("#1D4DA6"), Color.FromHex("#71C7FF"), Color.FromHex("#2D6CE0"), 0.38f);
        var star = Sdf.StarPoints(V(0f, -0.7f), 5, 0.25f, 0.11f);
        c.Fill(p => Sdf.Polygon(p, star) - 0.03f, GOLD_DARK);
        c.Fill(p => Sdf.Polygon(p, star), Paint.Vertical(GOLD_LIGHT, GOLD, -0.5f, -0.9f));
    }

    /// <summary>The stage to play: a larger golden gem with a white rim.</summary>
    static void PaintCurrentNode(PixelCanvas c)
    {
        PaintNodeGem(c, 0.97f, GOLD_DARK, Color.FromHex("#FFE98F"), Color.FromHex("#FF9A1F"), 0.45f);
        c.Fill(p => Sdf.Ring(p, V(0f, 0.03f), 0.87f, 0.035f), Paint.White(0.9f));
    }

    /// <summary>A stage not reached yet: a dull slate stone, hardly lit.</summary>
    static void PaintLockedNode(PixelCanvas c) =>
        PaintNodeGem(c, 0.74f, Color.FromHex("#272D4C"), Color.FromHex("#626B8F"), Color.FromHex("#3D4466"), 0.12f);

    /// <summary>White light fading out from the middle; the map tints it by the node's state.</summary>
    static void PaintMapGlow(PixelCanvas c)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.45f), Paint.White(0.7f), 1f);
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.3f), Paint.White(0.45f), 0.5f);
    }

    static void PaintPathDot(PixelCanvas c)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.7f), Paint.White(0.45f), 0.3f);
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.52f), Paint.White(1f));
    }

    /// <summary>A golden map pin: a round head over a point, a white dot in the head.</summary>
    static void PaintPin(PixelCanvas c)
    {
        static float Pin(Vector2 p) => Sdf.Union(
            Sdf.Circle(p, V(0f, 0.3f), 0.52f),
            Sdf.Polygon(p, new[] { V(-0.44f, 0.06f), V(0.44f, 0.06f), V(0f, -0.9f) }));
        DropShadow(c, Pin, 0.06f);
        c.Fill(p => Pin(p) - 0.035f, GOLD_DARK);
        c.Fill(Pin, Paint.Vertical(GOLD_LIGHT, GOLD, 0.8f, -0.6f));
        c.Fill(p => Sdf.Circle(p, V(0f, 0.3f), 0.2f), Color.white);
        c.Fill(p => Sdf.Intersect(Pin(p), Sdf.Ellipse(p, V(-0.2f, 0.55f), V(0.14f, 0.09f))), Paint.White(0.55f), 0.04f);
    }

    /// <summary>A soft cloud of a few puffs, brightest in its middle and fading out well inside its picture; the map tints it and keeps it faint.</summary>
    static void PaintCloud(PixelCanvas c)
    {
        static float Puffs(Vector2 p) => Sdf.Union(
            Sdf.Union(Sdf.Ellipse(p, V(-0.85f, -0.12f), V(0.5f, 0.32f)), Sdf.Ellipse(p, V(-0.25f, 0.06f), V(0.62f, 0.4f))),
            Sdf.Union(Sdf.Ellipse(p, V(0.4f, 0f), V(0.58f, 0.36f)), Sdf.Ellipse(p, V(0.95f, -0.12f), V(0.42f, 0.28f))));
        c.Fill(Puffs, Paint.White(0.7f), 0.7f);
        c.Fill(p => Puffs(p) + 0.12f, Paint.White(0.45f), 0.4f);
    }

    /// <summary>A ringed planet in greys, lit from the upper left, its ring passing behind and in front.</summary>
    static void PaintPlanet(PixelCanvas c)
    {
        static float Ring(Vector2 p) => MathF.Abs(Sdf.Ellipse(p, V(0f, 0f), V(0.92f, 0.24f))) - 0.045f;
        var ringColor = Paint.White(0.75f);
        c.Fill(p => Sdf.Intersect(Ring(p), -p.Y), ringColor);
        c.Fill(p => Sdf.Circle(p, V(0.02f, -0.04f), 0.56f), Paint.Black(0.3f), 0.05f);
        c.Fill(p => Sdf.Circle(p, V(0f, 0f), 0.54f), Paint.Radial(V(-0.22f, 0.22f), 0.95f, Color.FromHex("#FFFFFF"), Color.FromHex("#6C7088")));
        c.Fill(p => Sdf.Intersect(Sdf.Circle(p, V(0f, 0f), 0.54f), MathF.Abs(p.Y + 0.12f - 0.15f * p.X) - 0.05f), Paint.Black(0.12f));
        c.Fill(p => Sdf.Intersect(Ring(p), p.Y), ringColor);
    }

    /// <summary>
    /// The top of a violet planet, craters on its face and a glow of air along its rim; wide
    /// enough for a wide window, where its rim curves away out of the picture.
    /// </summary>
    static void PaintHorizon(PixelCanvas c)
    {
        const float RADIUS = 14f;
        var center = V(0f, 0.3f - RADIUS);
        c.Fill(p => Sdf.Circle(p, center, RADIUS + 0.05f), Color.FromHex("#8C7BFF").WithAlpha(0.55f), 0.9f);
        c.Fill(p => Sdf.Circle(p, center, RADIUS), Paint.Vertical(Color.FromHex("#6A58D2"), Color.FromHex("#231D5C"), 0.3f, -1f));
        foreach (var (x, y, w) in new[]
        {
            (-2.6f, -0.05f, 0.34f), (-1.2f, -0.55f, 0.22f), (1.1f, -0.2f, 0.28f), (2.9f, -0.6f, 0.2f), (0.1f, -0.75f, 0.16f),
            (-4.6f, -0.7f, 0.3f), (4.4f, -0.45f, 0.26f), (-6.2f, -1.2f, 0.22f), (5.9f, -1.15f, 0.2f),
        })
            c.Fill(p => Sdf.Ellipse(p, V(x, y), V(w, w * 0.38f)), Color.FromHex("#1C1650").WithAlpha(0.55f), 0.02f);
        c.Fill(p => Sdf.Ring(p, center, RADIUS - 0.02f, 0.025f), Color.FromHex("#C9C0FF").WithAlpha(0.8f));
    }

    /// <summary>A deep night panel with rounded corners and a lit top edge.</summary>
    static void PaintMapPanel(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.02f), V(0.98f, 0.96f), 0.5f), Paint.Black(0.4f), 0.06f);
        c.Fill(p => Sdf.RoundBox(p, 0.95f, 0.47f), Color.FromHex("#4A5AA8"));
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.95f, 0.91f), 0.45f), Paint.Vertical(Color.FromHex("#222B5C"), Color.FromHex("#111634"), 0.9f, -0.9f));
    }
}
