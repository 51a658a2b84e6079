using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A TTF face rasterised once into a smooth atlas. Texts are laid out and drawn glyph by glyph
/// through the same local-to-screen map as sprites, so they scale and turn with their objects
/// and allocate nothing per frame.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    /// <summary>Glyphs are rasterised this tall; large enough for titles, shrunk smoothly for the rest.</summary>
    public const int RASTER_SIZE = 96;

    const int LOOKUP_SIZE = 0x2200;

    /// <summary>An outline is the text drawn this many times around its place.</summary>
    public const int OUTLINE_COPIES = 8;

    Font m_Font;
    readonly bool m_OwnsFont;
    readonly int[] m_GlyphIndex = new int[LOOKUP_SIZE];
    readonly int m_Fallback;

    GameFont(Font font, bool ownsFont)
    {
        m_Font = font;
        m_OwnsFont = ownsFont;
        Array.Fill(m_GlyphIndex, -1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < LOOKUP_SIZE) m_GlyphIndex[cp] = i;
        }
        m_Fallback = Math.Max(0, m_GlyphIndex['?']);
    }

    /// <summary>
    /// Loads a TTF file. A missing or unreadable file is logged and the window's small built-in
    /// face stands in, so texts stay readable.
    /// </summary>
    public static GameFont Load(string path)
    {
        if (File.Exists(path))
        {
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, RASTER_SIZE, codepoints, codepoints.Length);
            if (font.GlyphCount > 0 && font.Texture.Id != 0)
            {
                var original = font.Texture;
                font.Texture = PremultipliedCopy(original);
                Raylib.UnloadTexture(original);
                return new GameFont(font, ownsFont: true);
            }
        }
        Tessera.Engine.Logger.e("Font missing or unreadable, using the built-in face:", path);
        var builtIn = Raylib.GetFontDefault();
        // The built-in face belongs to the window; only the copy of its atlas is ours.
        builtIn.Texture = PremultipliedCopy(builtIn.Texture);
        return new GameFont(builtIn, ownsFont: false);
    }

    /// <summary>Latin letters and the punctuation the game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        return list.ToArray();
    }

    /// <summary>An atlas comes white with coverage in alpha; the drawing works premultiplied.</summary>
    static Texture2D PremultipliedCopy(Texture2D atlas)
    {
        var image = Raylib.LoadImageFromTexture(atlas);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        SpriteAtlas.Prepare(ref texture);
        return texture;
    }

    int IndexOf(char c) => c < LOOKUP_SIZE && m_GlyphIndex[c] >= 0 ? m_GlyphIndex[c] : m_Fallback;

    float Advance(int index) => m_Font.Glyphs[index].AdvanceX != 0 ? m_Font.Glyphs[index].AdvanceX : m_Font.Recs[index].Width;

    /// <summary>The width of one line of text (up to a line break) at the given line height.</summary>
    public float MeasureLine(string text, int start, float lineHeight)
    {
        float width = 0f;
        for (int i = start; i < text.Length && text[i] != '\n'; i++) width += Advance(IndexOf(text[i]));
        return width * lineHeight / m_Font.BaseSize;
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
    /// Draws the text with the top of its first line at <paramref name="top"/> (local units,
    /// y up), each line placed sideways against <paramref name="anchorX"/>.
    /// </summary>
    public void Draw(string text, float lineHeight, float anchorX, float top, TextAlignment alignment, in Matrix3x2 toScreen, RColor tint)
    {
        float scale = lineHeight / m_Font.BaseSize;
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
                DrawGlyph(index, x, top, scale, toScreen, tint);
                x += Advance(index) * scale;
            }
        }
    }

    /// <summary>
    /// An outline: the text drawn around its own place in eight directions, to lie under the
    /// text. A text faded to <paramref name="fade"/> has its outline fade faster (<see cref="UnderlayAlpha"/>).
    /// </summary>
    public void DrawOutline(string text, float lineHeight, float anchorX, float top, TextAlignment alignment, float width, in Matrix3x2 toScreen, Tessera.Engine.Color color, float fade)
    {
        var tint = QuadDrawer.Premultiplied(color, UnderlayAlpha(fade, OUTLINE_COPIES));
        for (int i = 0; i < OUTLINE_COPIES; i++)
        {
            float angle = i * 2f * MathF.PI / OUTLINE_COPIES;
            Draw(text, lineHeight, anchorX + MathF.Cos(angle) * width, top + MathF.Sin(angle) * width, alignment, toScreen, tint);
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

    void DrawGlyph(int index, float x, float top, float scale, in Matrix3x2 toScreen, RColor tint)
    {
        if (IsBlank(index)) return;
        var rec = m_Font.Recs[index];
        var glyph = m_Font.Glyphs[index];
        float pad = m_Font.GlyphPadding;
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        float left = x + (glyph.OffsetX - pad) * scale;
        float glyphTop = top - (glyph.OffsetY - pad) * scale;
        var min = new Vector2(left, glyphTop - source.Height * scale);
        var max = new Vector2(left + source.Width * scale, glyphTop);
        QuadDrawer.Draw(m_Font.Texture, source, min, max, toScreen, tint);
    }

    bool IsBlank(int index) => m_Font.Recs[index].Width <= 0 || m_Font.Recs[index].Height <= 0;

    public void Dispose()
    {
        if (m_OwnsFont) Raylib.UnloadFont(m_Font);
        else Raylib.UnloadTexture(m_Font.Texture);
        m_Font = default;
    }
}
