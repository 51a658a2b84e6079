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
    /// <summary>Nothing clipped.</summary>
    public static readonly (Vector2 min, Vector2 max) NO_CLIP = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    /// <summary>
    /// Draws the texture region <paramref name="source"/> (pixels) over the local rectangle from
    /// min to max, cut to the clip rectangle without squashing the picture.
    /// </summary>
    public static void Draw(Texture2D texture, Rectangle source, Vector2 min, Vector2 max, (Vector2 min, Vector2 max) clip, in Matrix3x2 toScreen, RColor tint)
    {
        var lo = Vector2.Max(min, clip.min);
        var hi = Vector2.Min(max, clip.max);
        if (hi.X <= lo.X || hi.Y <= lo.Y) return;
        var size = max - min;
        // Texture rows run downwards while local y runs up.
        float u0 = (source.X + source.Width * (lo.X - min.X) / size.X) / texture.Width;
        float u1 = (source.X + source.Width * (hi.X - min.X) / size.X) / texture.Width;
        float v0 = (source.Y + source.Height * (max.Y - hi.Y) / size.Y) / texture.Height;
        float v1 = (source.Y + source.Height * (max.Y - lo.Y) / size.Y) / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(u0, v0, lo.X, hi.Y, toScreen);
        Vertex(u0, v1, lo.X, lo.Y, toScreen);
        Vertex(u1, v1, hi.X, lo.Y, toScreen);
        Vertex(u1, v0, hi.X, hi.Y, toScreen);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public static void Draw(Texture2D texture, Rectangle source, Vector2 min, Vector2 max, in Matrix3x2 toScreen, RColor tint) =>
        Draw(texture, source, min, max, NO_CLIP, toScreen, tint);

    static void Vertex(float u, float v, float x, float y, in Matrix3x2 m)
    {
        Rlgl.TexCoord2f(u, v);
        var s = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.Vertex2f(s.X, s.Y);
    }

    /// <summary>
    /// Draws a picture over the local rectangle from min to max. A sliced picture keeps its
    /// border at <paramref name="border"/> local units (less when the rectangle is too small for
    /// it) and stretches only its middle. Only the part inside <paramref name="clip"/> is drawn.
    /// </summary>
    public static void DrawSprite(SpriteTexture sprite, Vector2 min, Vector2 max, float border, (Vector2 min, Vector2 max) clip, in Matrix3x2 toScreen, RColor tint)
    {
        var texture = sprite.Texture;
        if (!sprite.IsSliced || border <= 0f)
        {
            Draw(texture, new Rectangle(0, 0, texture.Width, texture.Height), min, max, clip, toScreen, tint);
            return;
        }
        var size = max - min;
        float b = Math.Min(border, Math.Min(size.X, size.Y) / 2f);
        Span<float> xs = stackalloc float[] { min.X, min.X + b, max.X - b, max.X };
        Span<float> ys = stackalloc float[] { max.Y, max.Y - b, min.Y + b, min.Y };
        int sb = sprite.SliceBorder;
        Span<float> us = stackalloc float[] { 0, sb, texture.Width - sb, texture.Width };
        Span<float> vs = stackalloc float[] { 0, sb, texture.Height - sb, texture.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                Draw(texture, new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                    new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]), clip, toScreen, tint);
    }

    /// <summary>
    /// Draws the pie sector of a picture seen from the centre of its rectangle: from
    /// <paramref name="startDegrees"/> (counter-clockwise from +x) through a signed sweep.
    /// </summary>
    public static void DrawRadial(Texture2D texture, Vector2 min, Vector2 max, float startDegrees, float sweepDegrees, in Matrix3x2 toScreen, RColor tint)
    {
        const float STEP = 6f;
        int steps = Math.Max(1, (int)MathF.Ceiling(Math.Abs(sweepDegrees) / STEP));
        var center = (min + max) / 2f;
        // Each slice of the pie is a quad with two corners at the same point: the batch keeps
        // drawing quads, and starting another primitive kind would drop the texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        var previous = EdgePoint(min, max, startDegrees);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(min, max, startDegrees + sweepDegrees * i / steps);
            RadialVertex(center, min, max, toScreen);
            RadialVertex(previous, min, max, toScreen);
            RadialVertex(next, min, max, toScreen);
            RadialVertex(next, min, max, toScreen);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the rectangle's centre at the given angle leaves the rectangle.</summary>
    static Vector2 EdgePoint(Vector2 min, Vector2 max, float degrees)
    {
        var center = (min + max) / 2f;
        var half = (max - min) / 2f;
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float tx = Math.Abs(dir.X) < 1e-6f ? float.PositiveInfinity : half.X / Math.Abs(dir.X);
        float ty = Math.Abs(dir.Y) < 1e-6f ? float.PositiveInfinity : half.Y / Math.Abs(dir.Y);
        return center + dir * Math.Min(tx, ty);
    }

    static void RadialVertex(Vector2 p, Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var size = max - min;
        Vertex((p.X - min.X) / size.X, (max.Y - p.Y) / size.Y, p.X, p.Y, m);
    }

    /// <summary>An engine colour as a premultiplied byte colour.</summary>
    public static RColor Premultiplied(Tessera.Engine.Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RColor(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
