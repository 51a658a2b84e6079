using Raylib_cs;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Every picture a frame may draw, known by number: the sprites and the fonts' glyph sheets.
/// A picture is drawn at the level of detail that suits its size on the screen, level n being
/// the picture halved n times (each pixel the average of four, as a mipmap level is), and
/// sampled bilinearly from it. So a shrunk picture stays smooth without the rasteriser
/// choosing among levels at every pixel, which under software OpenGL costs more than the rest
/// of the sampling. A level is made and handed to the GPU the first time a frame that is shown
/// needs it; until then a picture is only its size, so frames can be recorded without a GPU,
/// on any thread. A picture whose neighbouring pixels never differ by more than one step of
/// colour (a gradient, a flat colour) looks the same sampled at its nearest pixel, which costs
/// the rasteriser less, so it is; and a picture opaque throughout is known as such, so that
/// what it covers need not be blended.
/// </summary>
public sealed class TextureBank : IDisposable
{
    /// <summary>The smallest level: a sixteenth of the picture's width and height.</summary>
    public const int MAX_LEVEL = 4;

    sealed class Picture
    {
        public int width;
        public int height;
        public int bytesPerPixel;
        public int levels;
        public Func<int, ReadOnlyMemory<byte>> pixels;
        public readonly uint[] textures = new uint[MAX_LEVEL + 1];
        public bool measured;
        public bool opaque;
        public bool smooth;
    }

    readonly List<Picture> m_Pictures = new();

    /// <summary>
    /// Adds a picture of premultiplied pixels, rows from the top: four bytes (RGBA) or two
    /// (grey and alpha) each. <paramref name="pixels"/> gives the pixels of a level (see
    /// <see cref="Halved"/>) and is asked only when that level is first shown. Returns the
    /// picture's number.
    /// </summary>
    public int Add(int width, int height, int bytesPerPixel, Func<int, ReadOnlyMemory<byte>> pixels, int maxLevel = MAX_LEVEL)
    {
        m_Pictures.Add(new Picture
        {
            width = width,
            height = height,
            bytesPerPixel = bytesPerPixel,
            levels = LevelsOf(width, height, Math.Min(maxLevel, MAX_LEVEL)),
            pixels = pixels,
        });
        return m_Pictures.Count - 1;
    }

    /// <summary>How many levels a picture of this size has: it is halved only while both sides stay whole and at least 4 pixels.</summary>
    public static int LevelsOf(int width, int height, int maxLevel = MAX_LEVEL)
    {
        int levels = 1;
        while (levels <= maxLevel && width % 2 == 0 && height % 2 == 0 && Math.Min(width, height) >= 8)
        {
            width /= 2;
            height /= 2;
            levels++;
        }
        return levels;
    }

    public int Count => m_Pictures.Count;

    /// <summary>The GPU texture of a picture at a level (the smallest it has, when asked for a smaller one), made now if it is the first time.</summary>
    public uint Texture(int picture, int level)
    {
        var p = m_Pictures[picture];
        level = Math.Clamp(level, 0, p.levels - 1);
        if (p.textures[level] == 0) p.textures[level] = Upload(p, level);
        return p.textures[level];
    }

    /// <summary>Whether a picture is opaque all over; its pixels are looked at the first time this is asked.</summary>
    public bool IsOpaque(int picture) => Measured(m_Pictures[picture]).opaque;

    static Picture Measured(Picture p)
    {
        if (p.measured) return p;
        (p.opaque, p.smooth) = Measure(p.pixels(0).Span, p.width, p.bytesPerPixel);
        p.measured = true;
        return p;
    }

    /// <summary>Whether every pixel is opaque, and whether no two neighbouring pixels differ by more than one step in any channel.</summary>
    public static (bool opaque, bool smooth) Measure(ReadOnlySpan<byte> pixels, int width, int bytesPerPixel)
    {
        bool opaque = true, smooth = true;
        int stride = width * bytesPerPixel;
        for (int i = 0; i < pixels.Length && (opaque || smooth); i++)
        {
            if (i % bytesPerPixel == bytesPerPixel - 1 && pixels[i] != 255) opaque = false;
            if (i % stride + bytesPerPixel < stride && Math.Abs(pixels[i] - pixels[i + bytesPerPixel]) > 1) smooth = false;
            if (i + stride < pixels.Length && Math.Abs(pixels[i] - pixels[i + stride]) > 1) smooth = false;
        }
        return (opaque, smooth);
    }

    static unsafe uint Upload(Picture p, int level)
    {
        var pixels = p.pixels(level).Span;
        var format = p.bytesPerPixel == 4 ? PixelFormat.UncompressedR8G8B8A8 : PixelFormat.UncompressedGrayAlpha;
        uint id;
        fixed (byte* data = pixels) id = Rlgl.LoadTexture(data, p.width >> level, p.height >> level, format, 1);
        int filter = Measured(p).smooth ? Rlgl.TEXTURE_FILTER_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    /// <summary>The pixels of a level: the picture halved <paramref name="level"/> times, each new pixel the mean of the four under it.</summary>
    public static ReadOnlyMemory<byte> Halved(ReadOnlyMemory<byte> pixels, int width, int height, int bytesPerPixel, int level)
    {
        for (int i = 0; i < level; i++)
        {
            pixels = Halve(pixels.Span, width, height, bytesPerPixel);
            width /= 2;
            height /= 2;
        }
        return pixels;
    }

    static byte[] Halve(ReadOnlySpan<byte> pixels, int width, int height, int bpp)
    {
        int w = width / 2, h = height / 2, stride = width * bpp;
        var half = new byte[w * h * bpp];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < bpp; c++)
                {
                    int i = 2 * y * stride + 2 * x * bpp + c;
                    int sum = pixels[i] + pixels[i + bpp] + pixels[i + stride] + pixels[i + stride + bpp];
                    half[(y * w + x) * bpp + c] = (byte)((sum + 2) / 4);
                }
        return half;
    }

    /// <summary>The bytes the GPU holds for the pictures' levels made so far.</summary>
    public long UploadedBytes
    {
        get
        {
            long bytes = 0;
            foreach (var p in m_Pictures)
                for (int level = 0; level < p.levels; level++)
                    if (p.textures[level] != 0) bytes += (long)(p.width >> level) * (p.height >> level) * p.bytesPerPixel;
            return bytes;
        }
    }

    public void Dispose()
    {
        foreach (var p in m_Pictures)
            for (int level = 0; level < p.textures.Length; level++)
            {
                if (p.textures[level] != 0) Rlgl.UnloadTexture(p.textures[level]);
                p.textures[level] = 0;
            }
    }
}
