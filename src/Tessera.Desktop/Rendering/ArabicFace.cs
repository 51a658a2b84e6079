using System.Buffers.Binary;
using HarfBuzzSharp;
using HBBuffer = HarfBuzzSharp.Buffer;
using HBFont = HarfBuzzSharp.Font;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// The Arabic face and its shaper. Arabic letters change shape with their neighbours and join
/// into ligatures, so its texts are shaped by HarfBuzz into the face's glyphs, not drawn letter
/// by letter. The game rasterises by character, so the face ships with every glyph also mapped
/// from a private-use character (<see cref="GLYPH_CHARACTERS"/> plus its index; see
/// tools/fonts/make-faces.py): its sheet is made for those characters, and a shaped glyph is
/// drawn as its own.
/// </summary>
public sealed class ArabicFace : IDisposable
{
    /// <summary>The private-use character of glyph 0; glyph g is this plus g.</summary>
    public const int GLYPH_CHARACTERS = 0xE000;

    /// <summary>One shaped glyph: its index in the face, and its advance and offsets in raster pixels.</summary>
    public readonly record struct Shaped(int Glyph, int Cluster, float Advance, float OffsetX, float OffsetY);

    readonly Blob m_Blob;
    readonly Face m_Face;
    readonly HBFont m_Font;
    readonly HashSet<int> m_Mapped = new();
    readonly object m_Lock = new();

    /// <summary>Raster pixels per font unit, as the rasteriser scales the face: the line's height (ascent less descent) to the raster size.</summary>
    readonly float m_PixelsPerUnit;

    /// <summary>The glyphs rasterised, by glyph index; none for a face read without its sheet.</summary>
    public FontFace Sheet { get; }

    /// <summary>How many glyphs the face holds.</summary>
    public int GlyphCount { get; }

    ArabicFace(Blob blob, Face face, HBFont font, FontFace sheet)
    {
        m_Blob = blob;
        m_Face = face;
        m_Font = font;
        Sheet = sheet;
        GlyphCount = face.GlyphCount;
        int unitsPerEm = face.UnitsPerEm;
        font.SetScale(unitsPerEm, unitsPerEm);
        using var hhea = face.ReferenceTable(new Tag('h', 'h', 'e', 'a'));
        var table = hhea.AsSpan();
        int ascent = table.Length >= 8 ? BinaryPrimitives.ReadInt16BigEndian(table[4..]) : unitsPerEm;
        int descent = table.Length >= 8 ? BinaryPrimitives.ReadInt16BigEndian(table[6..]) : 0;
        m_PixelsPerUnit = (float)(sheet?.BaseSize ?? FontFace.RASTER_SIZE) / Math.Max(1, ascent - descent);
    }

    /// <summary>The characters its sheet is made for: one for every glyph but the empty one (glyph 0).</summary>
    public static int[] GlyphCodepoints(int glyphCount)
    {
        var codepoints = new int[Math.Max(0, glyphCount - 1)];
        for (int i = 0; i < codepoints.Length; i++) codepoints[i] = GLYPH_CHARACTERS + 1 + i;
        return codepoints;
    }

    /// <summary>
    /// Reads the face and rasterises its glyphs (none when <paramref name="rasterise"/> is
    /// false: enough to shape and measure); null, logged, when the file or the shaper is missing.
    /// </summary>
    public static ArabicFace Load(string path, bool rasterise = true)
    {
        if (!File.Exists(path))
        {
            Tessera.Engine.Logger.e("Font missing:", path);
            return null;
        }
        Blob blob = null;
        try
        {
            blob = Blob.FromFile(path);
            var face = new Face(blob, 0);
            var font = new HBFont(face);
            font.SetFunctionsOpenType();
            var sheet = rasterise ? FontFace.Rasterise(path, GlyphCodepoints(face.GlyphCount)) : null;
            if (rasterise && sheet == null) return null;
            return new ArabicFace(blob, face, font, sheet);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException or IOException)
        {
            // Without the shaper the Arabic texts cannot be drawn joined; the other languages still are.
            Tessera.Engine.Logger.e("The Arabic shaper could not be loaded:", ex.Message);
            blob?.Dispose();
            return null;
        }
    }

    /// <summary>The glyph the face draws a character with alone, or 0 when it has none.</summary>
    public int GlyphOf(char c)
    {
        lock (m_Lock) return m_Font.TryGetNominalGlyph(c, out uint glyph) ? (int)glyph : 0;
    }

    /// <summary>Whether the face draws the character (it then takes part in a shaped run).</summary>
    public bool Holds(char c)
    {
        lock (m_Lock)
        {
            if (m_Mapped.Contains(c)) return true;
            if (c == '\n' || !m_Font.TryGetNominalGlyph(c, out uint glyph) || glyph == 0) return false;
            m_Mapped.Add(c);
            return true;
        }
    }

    /// <summary>
    /// Shapes the characters from <paramref name="start"/> (<paramref name="length"/> of them)
    /// as Arabic read from right to left, into <paramref name="glyphs"/> in visual order (the
    /// leftmost first), with the text around them as context.
    /// </summary>
    public void Shape(string text, int start, int length, List<Shaped> glyphs)
    {
        glyphs.Clear();
        if (length <= 0) return;
        using var buffer = new HBBuffer();
        buffer.AddUtf16(text.AsSpan(), start, length);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new HarfBuzzSharp.Language("ar");
        lock (m_Lock) m_Font.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (int i = 0; i < infos.Length; i++)
            glyphs.Add(new Shaped((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance * m_PixelsPerUnit,
                positions[i].XOffset * m_PixelsPerUnit, positions[i].YOffset * m_PixelsPerUnit));
    }

    public void Dispose()
    {
        m_Font.Dispose();
        m_Face.Dispose();
        m_Blob.Dispose();
    }
}
