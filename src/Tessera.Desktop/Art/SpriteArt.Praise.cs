using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

public static partial class SpriteArt
{
    /// <summary>Pixels per world unit of the praise words: sharp at the size they pop up to.</summary>
    const int PRAISE_PIXELS_PER_UNIT = 128;

    static readonly Color PRAISE_OUTLINE = Color.FromHex("#2A1B5E");

    static void AddPraise(Dictionary<string, ArtPiece> pieces)
    {
        AddPraiseWord(pieces, SpriteKeys.FX_PRAISE_GOOD, "GOOD!", SpriteKeys.PRAISE_WIDTH, Color.FromHex("#C9FF7A"), Color.FromHex("#2FBF55"));
        AddPraiseWord(pieces, SpriteKeys.FX_PRAISE_COOL, "COOL!", SpriteKeys.PRAISE_WIDTH, Color.FromHex("#A8F4FF"), Color.FromHex("#2F7BFF"));
        AddPraiseWord(pieces, SpriteKeys.FX_PRAISE_EXCELLENT, "EXCELLENT!", SpriteKeys.PRAISE_EXCELLENT_WIDTH, Color.FromHex("#FFF27A"), Color.FromHex("#FF8A1C"));
    }

    static void AddPraiseWord(Dictionary<string, ArtPiece> pieces, string key, string word, float width, Color top, Color bottom)
    {
        int pixelsWide = (int)(width * PRAISE_PIXELS_PER_UNIT);
        int pixelsHigh = (int)(SpriteKeys.PRAISE_HEIGHT * PRAISE_PIXELS_PER_UNIT);
        pieces[key] = new ArtPiece(pixelsWide, pixelsHigh, c => PaintPraise(c, word, top, bottom));
    }

    /// <summary>
    /// Heavy letters lit from above in the word's two colours, a white rim, a thick dark outline
    /// and a soft shadow: they read over the board and over the night sky alike.
    /// </summary>
    static void PaintPraise(PixelCanvas c, string word, Color top, Color bottom)
    {
        const float OUTLINE = 0.13f, RIM = 0.05f, DROP = 0.07f;
        var letters = WordShape.Fit(word, new Vector2(c.HalfWidth - OUTLINE - 0.04f, 1f - OUTLINE - DROP - 0.04f));
        float Letters(Vector2 p) => letters.Distance(p);
        c.Fill(p => Letters(p + V(0f, DROP)) - OUTLINE, Paint.Black(0.35f), 0.05f);
        c.Fill(p => Letters(p) - OUTLINE, PRAISE_OUTLINE);
        c.Fill(p => Letters(p) - RIM, Color.white);
        c.Fill(Letters, Paint.Vertical(Paint.Shade(top, 1.1f), bottom, 0.75f, -0.75f));
        c.Fill(p => Sdf.Intersect(Letters(p) + 0.03f, 0.12f - p.Y), Paint.White(0.3f));
    }
}
