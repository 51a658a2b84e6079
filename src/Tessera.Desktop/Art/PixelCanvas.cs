using Tessera.Engine;

namespace Tessera.Desktop.Art;

/// <summary>
/// A small picture painted on the CPU from signed-distance shapes. Coordinates are art units:
/// the picture's height spans -1 (bottom) to 1 (top), x grows to the right from the centre.
/// Pixels are kept premultiplied, so layering and the GPU's filtering stay free of dark fringes.
/// </summary>
public sealed class PixelCanvas
{
    readonly float[] m_Pixels;

    public int Width { get; }
    public int Height { get; }

    /// <summary>The size of one pixel in art units; shapes are antialiased over it.</summary>
    public float PixelSize { get; }

    /// <summary>Half the width in art units (1 for a square picture).</summary>
    public float HalfWidth => Width * PixelSize / 2f;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        PixelSize = 2f / height;
        m_Pixels = new float[width * height * 4];
    }

    /// <summary>The centre of pixel (x, y), counted from the top-left corner, in art units.</summary>
    public Vector2 PointOf(int x, int y) => new((x + 0.5f - Width / 2f) * PixelSize, (Height / 2f - y - 0.5f) * PixelSize);

    public void Fill(Func<Vector2, float> shape, Color color, float softness = 0f) => Fill(shape, _ => color, softness);

    /// <summary>
    /// Lays a shape over the picture. Inside (distance below zero) is covered, with an edge as
    /// wide as one pixel plus <paramref name="softness"/> for glows and shadows.
    /// </summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint, float softness = 0f)
    {
        float edge = PixelSize + softness;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = PointOf(x, y);
                float coverage = Math.Clamp(0.5f - shape(p) / edge, 0f, 1f);
                if (coverage > 0f) Blend((y * Width + x) * 4, paint(p), coverage);
            }
    }

    void Blend(int i, Color c, float coverage)
    {
        float a = Math.Clamp(c.a, 0f, 1f) * coverage;
        float keep = 1f - a;
        m_Pixels[i] = c.r * a + m_Pixels[i] * keep;
        m_Pixels[i + 1] = c.g * a + m_Pixels[i + 1] * keep;
        m_Pixels[i + 2] = c.b * a + m_Pixels[i + 2] * keep;
        m_Pixels[i + 3] = a + m_Pixels[i + 3] * keep;
    }

    /// <summary>The premultiplied colour of a pixel, for checks of the art.</summary>
    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Color(m_Pixels[i], m_Pixels[i + 1], m_Pixels[i + 2], m_Pixels[i + 3]);
    }

    /// <summary>The picture as premultiplied 8-bit RGBA rows, top row first.</summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[m_Pixels.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = ToByte(m_Pixels[i]);
        return bytes;
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
