using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    const int PANEL_PIXELS = 128;
    const int PANEL_BORDER = 48;

    static void AddBoard(Dictionary<string, ArtPiece> pieces)
    {
        pieces[SpriteKeys.BOARD_PANEL] = new ArtPiece(PANEL_PIXELS, PANEL_PIXELS, PaintBoardPanel, PANEL_BORDER);
        pieces[SpriteKeys.BACKDROP] = new ArtPiece(16, 256, PaintBackdrop);
        pieces[SpriteKeys.UI_CURTAIN] = new ArtPiece(16, 256, PaintCurtain);
        pieces[SpriteKeys.UI_WHITE] = new ArtPiece(8, 8, c => c.Fill(_ => -1f, Color.white));
    }

    /// <summary>The dark board panel: a soft shadow, a faint lighter rim and a deep face.</summary>
    static void PaintBoardPanel(PixelCanvas c)
    {
        c.Fill(p => Sdf.RoundBox(p, V(0f, -0.02f), V(0.95f, 0.95f), 0.5f), Paint.Black(0.45f), 0.06f);
        c.Fill(p => Sdf.RoundBox(p, 0.93f, 0.46f), Color.FromHex("#33407A"));
        c.Fill(p => Sdf.RoundBox(p, 0.9f, 0.43f), Color.FromHex("#1F2750"));
    }

    /// <summary>A deep blue evening sky: brighter at the top, darkest at the bottom.</summary>
    static void PaintBackdrop(PixelCanvas c) =>
        c.Fill(_ => -1f, TwoStep(Color.FromHex("#34408A"), Color.FromHex("#1C2456"), Color.FromHex("#0E1330")));

    /// <summary>The night sky at its darkest: screens change in a blink of dusk, not a flash of colour.</summary>
    static void PaintCurtain(PixelCanvas c) =>
        c.Fill(_ => -1f, TwoStep(Color.FromHex("#121842"), Color.FromHex("#0B1030"), Color.FromHex("#05071A")));

    /// <summary>A top-to-bottom gradient through a middle colour.</summary>
    static Func<Vector2, Color> TwoStep(Color top, Color middle, Color bottom) =>
        p => p.Y > 0f ? Color.Lerp(middle, top, p.Y) : Color.Lerp(middle, bottom, -p.Y);
}
