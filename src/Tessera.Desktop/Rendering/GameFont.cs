using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A face ready to draw: its sheet in the <see cref="TextureBank"/> and its letters looked up
/// by character. Texts are laid out and recorded glyph by glyph through the same
/// local-to-screen map as sprites, so they scale and turn with their objects, and each glyph
/// takes the sheet's level that suits its size on the screen. Nothing is allocated per frame.
/// </summary>
public sealed class GameFont
{
    const int LOOKUP_SIZE = 0x2200;

    /// <summary>Picture pixels drawn round each letter's box, so its soft edge is not cut.</summary>
    const int DRAWN_MARGIN = 4;

    /// <summary>An outline is the text drawn this many times around its place.</summary>
    public const int OUTLINE_COPIES = 8;

    readonly FontFace m_Face;
    readonly SpriteTexture m_Sheet;
    readonly int[] m_GlyphIndex = new int[LOOKUP_SIZE];
    readonly int m_Fallback;
    // The face for the scripts the main one lacks, and its glyphs by character; none when absent.
    readonly FontFace m_Other;
    readonly SpriteTexture m_OtherSheet;
    readonly Dictionary<int, int> m_OtherIndex = new();

    // A glyph of the main face is its index; one of the other face its index plus this.
    const int OTHER = 1 << 24;

    public GameFont(FontFace face, TextureBank bank, FontFace other = null)
    {
        m_Face = face;
        int picture = bank.Add(face.SheetWidth, face.SheetHeight, 2, face.PremultipliedSheet, FontFace.MAX_LEVEL);
        m_Sheet = new SpriteTexture(picture, face.SheetWidth, face.SheetHeight, 0);
        Array.Fill(m_GlyphIndex, -1);
        for (int i = 0; i < face.Glyphs.Length; i++)
        {
            int cp = face.Glyphs[i].Codepoint;
            if (cp >= 0 && cp < LOOKUP_SIZE) m_GlyphIndex[cp] = i;
        }
        m_Fallback = Math.Max(0, m_GlyphIndex['?']);
        if (other == null) return;
        m_Other = other;
        int otherPicture = bank.Add(other.SheetWidth, other.SheetHeight, 2, other.PremultipliedSheet, FontFace.MAX_LEVEL);
        m_OtherSheet = new SpriteTexture(otherPicture, other.SheetWidth, other.SheetHeight, 0);
        for (int i = 0; i < other.Glyphs.Length; i++) m_OtherIndex.TryAdd(other.Glyphs[i].Codepoint, i);
    }

    /// <summary>Whether the character is drawn from one of the faces rather than shown as the stand-in '?'.</summary>
    public bool Draws(char c) => (c < LOOKUP_SIZE && m_GlyphIndex[c] >= 0) || m_OtherIndex.ContainsKey(c);

    int IndexOf(char c)
    {
        if (c < LOOKUP_SIZE && m_GlyphIndex[c] >= 0) return m_GlyphIndex[c];
        return m_OtherIndex.TryGetValue(c, out var other) ? OTHER + other : m_Fallback;
    }

    // The glyph of an index, and its face's scale against the main face (both are rasterised alike).
    FaceGlyph GlyphOf(int index) => index >= OTHER ? m_Other.Glyphs[index - OTHER] : m_Face.Glyphs[index];

    float Advance(int index) => index >= OTHER ? m_Other.Glyphs[index - OTHER].AdvanceX * (float)m_Face.BaseSize / m_Other.BaseSize : m_Face.Glyphs[index].AdvanceX;

    /// <summary>The width of one line of text (up to a line break) at the given line height.</summary>
    public float MeasureLine(string text, int start, float lineHeight)
    {
        float width = 0f;
        for (int i = start; i < text.Length && text[i] != '\n'; i++) width += Advance(IndexOf(text[i]));
        return width * lineHeight / m_Face.BaseSize;
    }

    /// <summary>The widest line of the text at the given line height.</summary>
    public float MeasureWidth(string text, float lineHeight)
    {
        float widest = 0f;
        for (int start = 0; start <= text.Length; start = NextLine(text, start))
            widest = Math.Max(widest, MeasureLine(text, start, lineHeight));
        return widest;
    }

    public static int LineCount(string text)
    {
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;
        return lines;
    }

    static int NextLine(string text, int start)
    {
        int i = text.IndexOf('\n', start);
        return i < 0 ? text.Length + 1 : i + 1;
    }

    /// <summary>
    /// Records the text with the top of its first line at <paramref name="top"/> (local units,
    /// y up), each line placed sideways against <paramref name="anchorX"/>.
    /// </summary>
    public void Draw(DrawList list, string text, float lineHeight, float anchorX, float top, TextAlignment alignment, in Matrix3x2 toScreen, RColor tint)
    {
        float scale = lineHeight / m_Face.BaseSize;
        int level = QuadDrawer.LevelFor(1f / scale, 1f / scale, toScreen);
        for (int start = 0; start <= text.Length; start = NextLine(text, start), top -= lineHeight)
        {
            float width = MeasureLine(text, start, lineHeight);
            float x = alignment switch
            {
                TextAlignment.Left => anchorX,
                TextAlignment.Right => anchorX - width,
                _ => anchorX - width / 2f,
            };
            for (int i = start; i < text.Length && text[i] != '\n'; i++)
            {
                int index = IndexOf(text[i]);
                DrawGlyph(list, index, x, top, scale, level, toScreen, tint);
                x += Advance(index) * scale;
            }
        }
    }

    /// <summary>
    /// An outline: the text drawn around its own place in eight directions, to lie under the
    /// text. A text faded to <paramref name="fade"/> has its outline fade faster (<see cref="UnderlayAlpha"/>).
    /// </summary>
    public void DrawOutline(DrawList list, string text, float lineHeight, float anchorX, float top, TextAlignment alignment, float width, in Matrix3x2 toScreen, Tessera.Engine.Color color, float fade)
    {
        var tint = QuadDrawer.Premultiplied(color, UnderlayAlpha(fade, OUTLINE_COPIES));
        for (int i = 0; i < OUTLINE_COPIES; i++)
        {
            float angle = i * 2f * MathF.PI / OUTLINE_COPIES;
            Draw(list, text, lineHeight, anchorX + MathF.Cos(angle) * width, top + MathF.Sin(angle) * width, alignment, toScreen, tint);
        }
    }

    /// <summary>
    /// The alpha of each of the <paramref name="copies"/> that lie under a text faded to
    /// <paramref name="fade"/> (its outline, or its shadow). Under the letters the copies add up,
    /// so at the letters' own alpha they would make a dark plate that shows through them, and a
    /// fading text would turn grey instead of fading out in its own colour. So they fade faster:
    /// together they cover fade⁴, which is all of it at full strength and soon little.
    /// </summary>
    public static float UnderlayAlpha(float fade, int copies)
    {
        fade = Math.Clamp(fade, 0f, 1f);
        float covered = fade * fade * fade * fade;
        return copies <= 1 ? covered : 1f - MathF.Pow(1f - covered, 1f / copies);
    }

    void DrawGlyph(DrawList list, int index, float x, float top, float scale, int level, in Matrix3x2 toScreen, RColor tint)
    {
        var glyph = GlyphOf(index);
        var sheet = m_Sheet;
        if (index >= OTHER)
        {
            sheet = m_OtherSheet;
            scale *= (float)m_Face.BaseSize / m_Other.BaseSize;
        }
        if (glyph.IsBlank) return;
        const int PAD = DRAWN_MARGIN;
        var source = new Rectangle(glyph.X - PAD, glyph.Y - PAD, glyph.Width + 2 * PAD, glyph.Height + 2 * PAD);
        float left = x + (glyph.OffsetX - PAD) * scale;
        float glyphTop = top - (glyph.OffsetY - PAD) * scale;
        var min = new Vector2(left, glyphTop - source.Height * scale);
        var max = new Vector2(left + source.Width * scale, glyphTop);
        QuadDrawer.DrawAt(list, sheet, source, min, max, toScreen, tint, level);
    }
}
