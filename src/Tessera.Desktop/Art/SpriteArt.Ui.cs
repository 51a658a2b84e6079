using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    const int BUTTON_BORDER = 60;
    const int FRAME_PIXELS = 128;
    const int FRAME_BORDER = 32;

    static readonly Color GOLD_LIGHT = Color.FromHex("#FFE17A");
    static readonly Color GOLD = Color.FromHex("#FFB728");
    static readonly Color GOLD_DARK = Color.FromHex("#C9780E");

    static void AddUi(Dictionary<string, ArtPiece> pieces)
    {
        pieces[SpriteKeys.UI_PANEL] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintPanel, PANEL_BORDER);
        pieces[SpriteKeys.UI_BUTTON] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintButton, BUTTON_BORDER);
        pieces[SpriteKeys.UI_ROUND_BUTTON] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintRoundButton);
        pieces[SpriteKeys.UI_BAR_BG] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintBarBackground, BUTTON_BORDER);
        pieces[SpriteKeys.UI_BAR_FILL] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintBarFill, BUTTON_BORDER);
        pieces[SpriteKeys.UI_CUP] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintCup);
        pieces[SpriteKeys.UI_STAR] = new ArtPiece(ICON_PIXELS, ICON_PIXELS, PaintStar);
        pieces[SpriteKeys.UI_HIGHLIGHT_FRAME] = new ArtPiece(FRAME_PIXELS, FRAME_PIXELS, PaintHighlightFrame, FRAME_BORDER);
        pieces[SpriteKeys.UI_FOCUS_RING] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintFocusRing, BUTTON_BORDER);
        pieces[SpriteKeys.UI_KEY_CAP] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintKeyCap, KEY_CAP_BORDER);
    }

    const int KEY_CAP_BORDER = 40;

    /// <summary>
    /// A bright band round a pill with a soft glow on both sides: as wide as the slice border
    /// allows, its ends are half circles, so it rings a round button and frames a wide one.
    /// </summary>
    static void PaintFocusRing(PixelCanvas c)
    {
        float Outer(Vector2 p) => Sdf.RoundBox(p, 0.9f, 0.84f);
        float Band(Vector2 p) => Sdf.Subtract(Outer(p), Sdf.RoundBox(p, 0.78f, 0.72f));
        c.Fill(p => Band(p) - 0.06f, Paint.White(0.3f), 0.1f);
        c.Fill(Band, Color.white);
    }

    /// <summary>A key cap seen from above: a light top on a darker lip, its edge rounded.</summary>
    static void PaintKeyCap(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.95f, 0.92f), 0.5f), Paint.Black(0.35f), 0.05f);
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.92f, 0.88f), 0.46f), Color.FromHex("#9AA3C4"));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.05f), V(0.86f, 0.78f), 0.4f), Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#DDE2F2")));
    }

    /// <summary>A white rounded outline in a soft glow, open in the middle so that what it frames shows through.</summary>
    static void PaintHighlightFrame(PixelCanvas c)
    {
        float Outline(Vector2 p) => Sdf.RoundBox(p, 0.84f, 0.42f);
        float Inside(Vector2 p) => Sdf.RoundBox(p, 0.72f, 0.3f);
        c.Fill(p => Sdf.Subtract(Outline(p), Inside(p) + 0.1f), Paint.White(0.35f), 0.14f);
        c.Fill(p => Sdf.Subtract(Outline(p), Inside(p)), Paint.White(0.95f));
    }

    /// <summary>A light popup panel resting on a slightly darker lip.</summary>
    static void PaintPanel(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.95f, 0.94f), 0.5f), Paint.Black(0.35f), 0.05f);
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.02f), V(0.92f, 0.9f), 0.46f), Color.FromHex("#C8CDE8"));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.03f), V(0.92f, 0.88f), 0.46f), Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#ECEFFA")));
    }

    /// <summary>A white pill on a darker lip; the screens tint it.</summary>
    static void PaintButton(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.96f, 0.9f), 0.88f), Paint.Black(0.3f), 0.05f);
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.04f), V(0.94f, 0.86f), 0.84f), Color.FromHex("#A9B1CC"));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.06f), V(0.94f, 0.82f), 0.8f), Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#E3E7F4")));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.5f), V(0.7f, 0.2f), 0.2f), Paint.White(0.35f), 0.04f);
    }

    static void PaintRoundButton(PixelCanvas c)
    {
        PaintRoundFace(c, Color.FromHex("#A9B1CC"), Color.FromHex("#FFFFFF"), Color.FromHex("#E3E7F4"));
        c.Fill(p => Sdf.Ellipse(p, V(0f, 0.5f), V(0.5f, 0.22f)), Paint.White(0.4f), 0.05f);
    }

    /// <summary>A round face lit from above, resting on a darker lip with a soft shadow.</summary>
    static void PaintRoundFace(PixelCanvas c, Color lip, Color top, Color bottom)
    {
        c.Fill(p => Sdf.Circle(p, V(0f, -0.05f), 0.95f), Paint.Black(0.3f), 0.04f);
        c.Fill(p => Sdf.Circle(p, V(0f, -0.04f), 0.92f), lip);
        c.Fill(p => Sdf.Circle(p, V(0f, 0.05f), 0.86f), Paint.Vertical(top, bottom, 0.9f, -0.8f));
    }

    /// <summary>A sunken dark track with a faint light edge at the bottom.</summary>
    static void PaintBarBackground(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0f), V(0.94f, 0.86f), 0.84f), Color.FromHex("#3A4680").WithAlpha(0.9f));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.05f), V(0.92f, 0.8f), 0.78f), Color.FromHex("#0F1431").WithAlpha(0.92f));
    }

    static void PaintBarFill(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0f), V(0.94f, 0.84f), 0.82f), Paint.Vertical(Color.FromHex("#FFFFFF"), Color.FromHex("#C9D0E6")));
        c.Fill(p => Sdf.RoundBox(p, V(0f, 0.42f), V(0.76f, 0.2f), 0.2f), Paint.White(0.55f), 0.04f);
    }

    /// <summary>A golden cup: bowl, two handles, stem and a plinth.</summary>
    static void PaintCup(PixelCanvas c)
    {
        float Bowl(Vector2 p) => Sdf.Union(
            Sdf.Intersect(Sdf.Circle(p, V(0f, 0.72f), 0.58f), p.Y - 0.74f),
            Sdf.RoundBox(p, V(0f, 0.74f), V(0.62f, 0.07f), 0.04f));
        float Handles(Vector2 p) => Sdf.Union(
            Sdf.Arc(p, V(-0.56f, 0.5f), 0.2f, 0.06f, 90f, 180f),
            Sdf.Arc(p, V(0.56f, 0.5f), 0.2f, 0.06f, -90f, 180f));
        float Stem(Vector2 p) => Sdf.RoundBox(p, V(0f, -0.18f), V(0.09f, 0.34f), 0.03f);
        float Plinth(Vector2 p) => Sdf.Union(Sdf.RoundBox(p, V(0f, -0.56f), V(0.36f, 0.1f), 0.05f), Sdf.RoundBox(p, V(0f, -0.76f), V(0.5f, 0.11f), 0.05f));
        float Cup(Vector2 p) => Sdf.Union(Sdf.Union(Bowl(p), Handles(p)), Sdf.Union(Stem(p), Plinth(p)));

        DropShadow(c, Cup, 0.04f);
        c.Fill(p => Cup(p) - 0.03f, GOLD_DARK);
        c.Fill(Cup, Paint.Vertical(GOLD_LIGHT, GOLD, 0.9f, -0.9f));
        c.Fill(p => Sdf.Intersect(Bowl(p), Sdf.Ellipse(p, V(-0.26f, 0.5f), V(0.1f, 0.2f))), Paint.White(0.55f), 0.04f);
    }

    static void PaintStar(PixelCanvas c)
    {
        var star = Sdf.StarPoints(V(0f, -0.04f), 5, 0.92f, 0.42f);
        float Star(Vector2 p) => Sdf.Polygon(p, star) + 0.06f;
        DropShadow(c, Star);
        c.Fill(p => Star(p) - 0.05f, GOLD_DARK);
        c.Fill(Star, Paint.Vertical(GOLD_LIGHT, GOLD, 0.8f, -0.7f));
        c.Fill(p => Sdf.Intersect(Star(p), Sdf.Ellipse(p, V(-0.15f, 0.3f), V(0.2f, 0.3f))), Paint.White(0.45f), 0.05f);
    }
}
