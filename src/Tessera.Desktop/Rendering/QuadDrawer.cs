using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Draws textured rectangles given in an object's local units (y up) through an affine map to
/// window pixels, so rotation, scale and mirroring of the whole parent chain come out right.
/// Colours are premultiplied, like the textures.
/// </summary>
public static class QuadDrawer
{
    /// <summary>Draws the texture region <paramref name="source"/> (pixels) over the local rectangle from min to max.</summary>
    public static void Draw(Texture2D texture, Rectangle source, Vector2 min, Vector2 max, in Matrix3x2 toScreen, RColor tint)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        float u0 = source.X / texture.Width, u1 = (source.X + source.Width) / texture.Width;
        float v0 = source.Y / texture.Height, v1 = (source.Y + source.Height) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(u0, v0, min.X, max.Y, toScreen);
        Vertex(u0, v1, min.X, min.Y, toScreen);
        Vertex(u1, v1, max.X, min.Y, toScreen);
        Vertex(u1, v0, max.X, max.Y, toScreen);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(float u, float v, float x, float y, in Matrix3x2 m)
    {
        Rlgl.TexCoord2f(u, v);
        var s = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    /// <summary>
    /// Draws a picture centred on the local origin at the given size. A sliced picture keeps
    /// its border at <paramref name="border"/> local units (less when the size is too small for
    /// it) and stretches only its middle.
    /// </summary>
    public static void DrawSprite(SpriteTexture sprite, Vector2 size, float border, in Matrix3x2 toScreen, RColor tint)
    {
        var half = size / 2f;
        var texture = sprite.Texture;
        if (!sprite.IsSliced || border <= 0f)
        {
            Draw(texture, new Rectangle(0, 0, texture.Width, texture.Height), -half, half, toScreen, tint);
            return;
        }
        float b = Math.Min(border, Math.Min(Math.Abs(size.X), Math.Abs(size.Y)) / 2f);
        Span<float> xs = stackalloc float[] { -half.X, -half.X + b, half.X - b, half.X };
        Span<float> ys = stackalloc float[] { half.Y, half.Y - b, -half.Y + b, -half.Y };
        int sb = sprite.SliceBorder;
        Span<float> us = stackalloc float[] { 0, sb, texture.Width - sb, texture.Width };
        Span<float> vs = stackalloc float[] { 0, sb, texture.Height - sb, texture.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Draw(texture, new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                    new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]), toScreen, tint);
    }

    /// <summary>An engine colour as a premultiplied byte colour.</summary>
    public static RColor Premultiplied(Tessera.Engine.Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RColor(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
