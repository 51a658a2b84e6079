using Raylib_cs;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Art;

/// <summary>
/// The letters of a word in the game's heavy face as a signed-distance shape, fitted into a
/// box of art units, so that painted words get outlines, rims and glosses like every other
/// picture. Without the face the word is an empty shape (nothing is painted) and the miss is logged.
/// </summary>
public sealed class WordShape
{
    /// <summary>Letters are laid out this many pixels tall before they are fitted.</summary>
    const int RASTER_SIZE = 160;

    /// <summary>Room around the ink, in raster pixels, so that distances reach past thick outlines.</summary>
    const int MARGIN = 40;

    static readonly Lazy<GlyphSet> s_Glyphs = new(() => GlyphSet.Load(FontSet.BoldPath));

    readonly float[] m_Distances;
    readonly int m_Width;
    readonly int m_Height;
    readonly float m_Scale;

    /// <summary>Art units per raster pixel once fitted.</summary>
    public float Scale => m_Scale;

    public bool IsEmpty => m_Distances == null;

    WordShape(float[] distances, int width, int height, float scale)
    {
        m_Distances = distances;
        m_Width = width;
        m_Height = height;
        m_Scale = scale;
    }

    /// <summary>The word as large as fits into the box of the given half size, centred on the origin.</summary>
    public static WordShape Fit(string word, Vector2 halfSize)
    {
        var glyphs = s_Glyphs.Value;
        if (glyphs == null) return new WordShape(null, 0, 0, 1f);
        var (coverage, width, height, inkWidth, inkHeight) = glyphs.Rasterise(word, MARGIN);
        float scale = Math.Min(halfSize.X * 2f / inkWidth, halfSize.Y * 2f / inkHeight);
        return new WordShape(DistanceField.FromCoverage(coverage, width, height), width, height, scale);
    }

    /// <summary>Signed distance in art units from a point to the letters' edge, negative inside.</summary>
    public float Distance(Vector2 p)
    {
        if (m_Distances == null) return 1f;
        // Raster rows run downwards from the top; art y runs up from the middle.
        float x = p.X / m_Scale + m_Width / 2f - 0.5f;
        float y = -p.Y / m_Scale + m_Height / 2f - 0.5f;
        return Sample(x, y) * m_Scale;
    }

    float Sample(float x, float y)
    {
        x = Math.Clamp(x, 0f, m_Width - 1.001f);
        y = Math.Clamp(y, 0f, m_Height - 1.001f);
        int x0 = (int)x, y0 = (int)y;
        float fx = x - x0, fy = y - y0;
        float top = Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        float bottom = Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Lerp(top, bottom, fy);
    }

    float At(int x, int y) => m_Distances[y * m_Width + x];

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The coverage pictures of the face's letters, loaded once for every word.</summary>
    sealed class GlyphSet
    {
        readonly Dictionary<char, (byte[] pixels, int width, int height, int offsetX, int offsetY, int advance)> m_Glyphs;

        GlyphSet(Dictionary<char, (byte[], int, int, int, int, int)> glyphs) => m_Glyphs = glyphs;

        public static unsafe GlyphSet Load(string path)
        {
            if (!File.Exists(path))
            {
                Tessera.Engine.Logger.e("Font missing, painted words stay empty:", path);
                return null;
            }
            var data = File.ReadAllBytes(path);
            var codepoints = Enumerable.Range(32, 95).ToArray();
            var glyphs = new Dictionary<char, (byte[], int, int, int, int, int)>();
            fixed (byte* file = data)
            fixed (int* cps = codepoints)
            {
                var info = Raylib.LoadFontData(file, data.Length, RASTER_SIZE, cps, codepoints.Length, FontType.Default);
                if (info == null)
                {
                    Tessera.Engine.Logger.e("Font unreadable, painted words stay empty:", path);
                    return null;
                }
                for (int i = 0; i < codepoints.Length; i++)
                {
                    var g = info[i];
                    var pixels = new byte[g.Image.Width * g.Image.Height];
                    if (g.Image.Data != null) new ReadOnlySpan<byte>(g.Image.Data, pixels.Length).CopyTo(pixels);
                    glyphs[(char)g.Value] = (pixels, g.Image.Width, g.Image.Height, g.OffsetX, g.OffsetY, g.AdvanceX);
                }
                Raylib.UnloadFontData(info, codepoints.Length);
            }
            return new GlyphSet(glyphs);
        }

        /// <summary>
        /// The word's coverage on one line with a margin all round; the ink's width and height
        /// (without the margin) measure the fit.
        /// </summary>
        public (float[] coverage, int width, int height, int inkWidth, int inkHeight) Rasterise(string word, int margin)
        {
            int pen = 0, inkLeft = int.MaxValue, inkRight = 0, inkTop = int.MaxValue, inkBottom = 0;
            foreach (char c in word)
            {
                if (!m_Glyphs.TryGetValue(c, out var g)) continue;
                if (g.width > 0)
                {
                    inkLeft = Math.Min(inkLeft, pen + g.offsetX);
                    inkRight = Math.Max(inkRight, pen + g.offsetX + g.width);
                    inkTop = Math.Min(inkTop, g.offsetY);
                    inkBottom = Math.Max(inkBottom, g.offsetY + g.height);
                }
                pen += g.advance;
            }
            if (inkTop == int.MaxValue) inkLeft = inkTop = 0;
            int inkWidth = Math.Max(1, inkRight - inkLeft), inkHeight = Math.Max(1, inkBottom - inkTop);
            int width = inkWidth + 2 * margin, height = inkHeight + 2 * margin;
            var coverage = new float[width * height];
            pen = 0;
            foreach (char c in word)
            {
                if (!m_Glyphs.TryGetValue(c, out var g)) continue;
                Blit(coverage, width, g.pixels, g.width, g.height, margin + pen + g.offsetX - inkLeft, margin + g.offsetY - inkTop);
                pen += g.advance;
            }
            return (coverage, width, height, inkWidth, inkHeight);
        }

        static void Blit(float[] coverage, int width, byte[] pixels, int w, int h, int left, int top)
        {
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = (top + y) * width + left + x;
                    coverage[i] = Math.Max(coverage[i], pixels[y * w + x] / 255f);
                }
        }
    }
}
