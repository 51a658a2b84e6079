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

    // The Arabic face, shaped; its sheet, and the sheet's glyph of each glyph index (-1 for none).
    readonly ArabicFace m_Arabic;
    readonly SpriteTexture m_ArabicSheet;
    readonly int[] m_ArabicIndex = Array.Empty<int>();

    // A glyph of the Arabic face is its place on the Arabic sheet plus this.
    const int ARABIC = 2 << 24;

    // The Arabic face's size against the main face's raster, and how far its baseline is
    // raised to meet the main face's (raster pixels of the main face, up).
    readonly float m_ArabicSize = 1f;
    readonly float m_ArabicLift;

    /// <summary>A glyph of a line laid out in its visual order: its index and its place, in raster pixels of the main face from the line's left.</summary>
    public readonly record struct LaidGlyph(int Index, float X, float Y);

    /// <summary>A line that holds Arabic, laid out once: its glyphs left to right and its width in raster pixels.</summary>
    sealed record LaidLine(LaidGlyph[] Glyphs, float Width);

    // The lines that hold Arabic, laid out, by their text; a screen says few texts and says them again each frame.
    readonly Dictionary<string, LaidLine[]> m_Laid = new();
    readonly object m_LaidLock = new();
    const int LAID_KEPT = 512;

    public GameFont(FontFace face, TextureBank bank, FontFace other = null, ArabicFace arabic = null)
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
        if (arabic?.Sheet is { } arabicSheet)
        {
            m_Arabic = arabic;
            int arabicPicture = bank.Add(arabicSheet.SheetWidth, arabicSheet.SheetHeight, 2, arabicSheet.PremultipliedSheet, FontFace.MAX_LEVEL);
            m_ArabicSheet = new SpriteTexture(arabicPicture, arabicSheet.SheetWidth, arabicSheet.SheetHeight, 0);
            m_ArabicIndex = new int[arabic.GlyphCount];
            Array.Fill(m_ArabicIndex, -1);
            for (int i = 0; i < arabicSheet.Glyphs.Length; i++)
            {
                int glyph = arabicSheet.Glyphs[i].Codepoint - ArabicFace.GLYPH_CHARACTERS;
                if (glyph > 0 && glyph < m_ArabicIndex.Length) m_ArabicIndex[glyph] = i;
            }
            // Arabic stands with its alef as tall as a Latin capital, on the same baseline.
            int alef = arabic.GlyphOf('\u0627');
            int capital = m_GlyphIndex['H'];
            if (DrawsArabicGlyph(alef) && capital >= 0 && !face.Glyphs[capital].IsBlank)
            {
                var a = arabicSheet.Glyphs[m_ArabicIndex[alef]];
                var h = face.Glyphs[capital];
                m_ArabicSize = (float)h.Height / a.Height;
                m_ArabicLift = m_ArabicSize * (a.OffsetY + a.Height) - (h.OffsetY + h.Height);
            }
            else m_ArabicSize = (float)face.BaseSize / arabicSheet.BaseSize;
        }
        if (other == null) return;
        m_Other = other;
        int otherPicture = bank.Add(other.SheetWidth, other.SheetHeight, 2, other.PremultipliedSheet, FontFace.MAX_LEVEL);
        m_OtherSheet = new SpriteTexture(otherPicture, other.SheetWidth, other.SheetHeight, 0);
        for (int i = 0; i < other.Glyphs.Length; i++) m_OtherIndex.TryAdd(other.Glyphs[i].Codepoint, i);
    }

    /// <summary>Whether the character is drawn from one of the faces rather than shown as the stand-in '?'.</summary>
    public bool Draws(char c) => (c < LOOKUP_SIZE && m_GlyphIndex[c] >= 0) || m_OtherIndex.ContainsKey(c) || (m_Arabic != null && BidiLine.IsArabic(c) && m_Arabic.Holds(c));

    /// <summary>Whether a glyph index of the Arabic face is drawn from its sheet.</summary>
    public bool DrawsArabicGlyph(int glyph) => glyph > 0 && glyph < m_ArabicIndex.Length && m_ArabicIndex[glyph] >= 0;

    int IndexOf(char c)
    {
        if (c < LOOKUP_SIZE && m_GlyphIndex[c] >= 0) return m_GlyphIndex[c];
        return m_OtherIndex.TryGetValue(c, out var other) ? OTHER + other : m_Fallback;
    }

    // The glyph of an index, and its face's scale against the main face (all are rasterised alike).
    FaceGlyph GlyphOf(int index) => index >= ARABIC ? m_Arabic.Sheet.Glyphs[index - ARABIC] : index >= OTHER ? m_Other.Glyphs[index - OTHER] : m_Face.Glyphs[index];

    float ScaleOf(int index) => index >= ARABIC ? m_ArabicSize : index >= OTHER ? (float)m_Face.BaseSize / m_Other.BaseSize : 1f;

    float Advance(int index) => GlyphOf(index).AdvanceX * ScaleOf(index);

    static int LineEnd(string text, int start)
    {
        int end = text.IndexOf('\n', start);
        return end < 0 ? text.Length : end;
    }

    /// <summary>The width of one line of text (up to a line break) at the given line height.</summary>
    public float MeasureLine(string text, int start, float lineHeight)
    {
        if (m_Arabic != null && Laid(text, start) is { } laid) return laid.Width * lineHeight / m_Face.BaseSize;
        float width = 0f;
        for (int i = start; i < text.Length && text[i] != '\n'; i++) width += Advance(IndexOf(text[i]));
        return width * lineHeight / m_Face.BaseSize;
    }

    /// <summary>
    /// The glyphs of the line starting at <paramref name="start"/> in the order they are drawn
    /// from the left, with their places; the line's width in raster pixels.
    /// </summary>
    public float LayOut(string text, int start, List<LaidGlyph> glyphs)
    {
        glyphs.Clear();
        if (m_Arabic != null && Laid(text, start) is { } laid)
        {
            glyphs.AddRange(laid.Glyphs);
            return laid.Width;
        }
        float x = 0f;
        for (int i = start; i < text.Length && text[i] != '\n'; i++)
        {
            int index = IndexOf(text[i]);
            glyphs.Add(new LaidGlyph(index, x, 0f));
            x += Advance(index);
        }
        return x;
    }

    /// <summary>The index of an Arabic glyph drawn, or -1 for a glyph of another face.</summary>
    public static int ArabicGlyphOf(in LaidGlyph glyph, GameFont font) =>
        glyph.Index >= ARABIC ? font.m_Arabic.Sheet.Glyphs[glyph.Index - ARABIC].Codepoint - ArabicFace.GLYPH_CHARACTERS : -1;

    /// <summary>The line laid out right to left and shaped, when it holds Arabic; null for any other line.</summary>
    LaidLine Laid(string text, int start)
    {
        int end = LineEnd(text, start);
        if (!BidiLine.HasArabic(text, start, end)) return null;
        int line = 0;
        for (int i = 0; i < start; i++) if (text[i] == '\n') line++;
        lock (m_LaidLock)
        {
            if (!m_Laid.TryGetValue(text, out var lines))
            {
                if (m_Laid.Count >= LAID_KEPT) m_Laid.Clear();
                lines = new LaidLine[LineCount(text)];
                m_Laid[text] = lines;
            }
            return lines[line] ??= LayOutArabic(text.Substring(start, end - start));
        }
    }

    /// <summary>
    /// A line that reads from right to left: its runs in visual order; a run of Arabic (and
    /// the spaces and stops the Arabic face draws among it) shaped by HarfBuzz, the rest drawn
    /// letter by letter, a right-to-left run backwards with its brackets mirrored.
    /// </summary>
    LaidLine LayOutArabic(string line)
    {
        var runs = new List<BidiLine.Run>();
        BidiLine.Runs(line, 0, line.Length, runs);
        var glyphs = new List<LaidGlyph>(line.Length);
        var shaped = new List<ArabicFace.Shaped>();
        float x = 0f;
        float arabicScale = m_ArabicSize;
        foreach (var run in runs)
        {
            if (!run.RightToLeft)
            {
                for (int i = run.Start; i < run.Start + run.Length; i++) Place(IndexOf(line[i]));
                continue;
            }
            // The run's pieces, each of one face, from its logical end (the left) to its start.
            int end = run.Start + run.Length;
            while (end > run.Start)
            {
                bool arabic = m_Arabic.Holds(line[end - 1]) || IsMark(line[end - 1]);
                int from = end - 1;
                while (from > run.Start && (m_Arabic.Holds(line[from - 1]) || IsMark(line[from - 1])) == arabic) from--;
                if (arabic)
                {
                    m_Arabic.Shape(line, from, end - from, shaped);
                    foreach (var g in shaped)
                    {
                        int index = g.Glyph > 0 && g.Glyph < m_ArabicIndex.Length && m_ArabicIndex[g.Glyph] >= 0 ? ARABIC + m_ArabicIndex[g.Glyph] : m_Fallback;
                        glyphs.Add(new LaidGlyph(index, x + g.OffsetX * arabicScale, g.OffsetY * arabicScale + m_ArabicLift));
                        x += g.Advance * arabicScale;
                    }
                }
                else
                    for (int i = end - 1; i >= from; i--) Place(IndexOf(BidiLine.Mirrored(line[i])));
                end = from;
            }
        }
        return new LaidLine(glyphs.ToArray(), x);

        void Place(int index)
        {
            glyphs.Add(new LaidGlyph(index, x, 0f));
            x += Advance(index);
        }
    }

    // The Arabic marks (vowel signs) are drawn by the Arabic face over their letter even where the face lacks them alone.
    static bool IsMark(char c) => (c >= '\u064B' && c <= '\u065F') || c == '\u0670';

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
            if (m_Arabic != null && Laid(text, start) is { } laid)
            {
                foreach (var glyph in laid.Glyphs) DrawGlyph(list, glyph.Index, x + glyph.X * scale, top + glyph.Y * scale, scale, level, toScreen, tint);
                continue;
            }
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
        if (index >= ARABIC)
        {
            sheet = m_ArabicSheet;
            scale *= m_ArabicSize;
        }
        else if (index >= OTHER)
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
