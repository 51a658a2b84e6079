using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Records textured rectangles given in an object's local units (y up) through an affine map
/// to window pixels, so rotation, scale and mirroring of the whole parent chain come out right.
/// Each rectangle takes the level of detail of its picture that suits its size on the screen.
/// Colours are premultiplied, like the pictures.
/// </summary>
public static class QuadDrawer
{
    /// <summary>Nothing clipped.</summary>
    public static readonly (Vector2 min, Vector2 max) NO_CLIP = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    /// <summary>
    /// Records the picture region <paramref name="source"/> (pixels) over the local rectangle
    /// from min to max, cut to the clip rectangle without squashing the picture.
    /// </summary>
    public static void Draw(DrawList list, in SpriteTexture texture, Rectangle source, Vector2 min, Vector2 max, (Vector2 min, Vector2 max) clip, in Matrix3x2 toScreen, RColor tint)
    {
        var size = max - min;
        DrawAt(list, texture, source, min, max, clip, toScreen, tint, LevelFor(source.Width / size.X, source.Height / size.Y, toScreen));
    }

    public static void Draw(DrawList list, in SpriteTexture texture, Rectangle source, Vector2 min, Vector2 max, in Matrix3x2 toScreen, RColor tint) =>
        Draw(list, texture, source, min, max, NO_CLIP, toScreen, tint);

    /// <summary>Records a picture region at a level of detail already chosen, as for the letters of a text, which share one.</summary>
    public static void DrawAt(DrawList list, in SpriteTexture texture, Rectangle source, Vector2 min, Vector2 max, in Matrix3x2 toScreen, RColor tint, int level) =>
        DrawAt(list, texture, source, min, max, NO_CLIP, toScreen, tint, level);

    static void DrawAt(DrawList list, in SpriteTexture texture, Rectangle source, Vector2 min, Vector2 max, (Vector2 min, Vector2 max) clip, in Matrix3x2 toScreen, RColor tint, int level)
    {
        var lo = Vector2.Max(min, clip.min);
        var hi = Vector2.Min(max, clip.max);
        if (hi.X <= lo.X || hi.Y <= lo.Y) return;
        var size = max - min;
        // Picture rows run downwards while local y runs up.
        float u0 = (source.X + source.Width * (lo.X - min.X) / size.X) / texture.Width;
        float u1 = (source.X + source.Width * (hi.X - min.X) / size.X) / texture.Width;
        float v0 = (source.Y + source.Height * (max.Y - hi.Y) / size.Y) / texture.Height;
        float v1 = (source.Y + source.Height * (max.Y - lo.Y) / size.Y) / texture.Height;
        list.Add(texture.Picture, level, tint,
            Vertex(u0, v0, lo.X, hi.Y, toScreen), Vertex(u0, v1, lo.X, lo.Y, toScreen),
            Vertex(u1, v1, hi.X, lo.Y, toScreen), Vertex(u1, v0, hi.X, hi.Y, toScreen));
    }

    static DrawVertex Vertex(float u, float v, float x, float y, in Matrix3x2 m)
    {
        var s = Vector2.Transform(new Vector2(x, y), m);
        return new DrawVertex(s.X, s.Y, u, v);
    }

    /// <summary>
    /// The level of detail for a picture drawn with the given picture pixels per local unit
    /// across and up: the one a mipmapped texture would sample, halving past every √2 of
    /// shrinking, so that the level is drawn between 0.7 and 1.4 of its own size.
    /// </summary>
    public static int LevelFor(float pixelsPerUnitX, float pixelsPerUnitY, in Matrix3x2 toScreen)
    {
        float acrossScale = new Vector2(toScreen.M11, toScreen.M12).Length();
        float upScale = new Vector2(toScreen.M21, toScreen.M22).Length();
        float shrink = Math.Max(Math.Abs(pixelsPerUnitX) / acrossScale, Math.Abs(pixelsPerUnitY) / upScale);
        if (!(shrink > MathF.Sqrt(2f))) return 0;
        return Math.Min(TextureBank.MAX_LEVEL, (int)MathF.Ceiling(MathF.Log2(shrink) + 0.5f) - 1);
    }

    /// <summary>
    /// Records a picture over the local rectangle from min to max. A sliced picture keeps its
    /// border at <paramref name="border"/> local units (less when the rectangle is too small for
    /// it) and stretches only its middle; its nine parts share the level its border asks for.
    /// Only the part inside <paramref name="clip"/> is drawn.
    /// </summary>
    public static void DrawSprite(DrawList list, in SpriteTexture sprite, Vector2 min, Vector2 max, float border, (Vector2 min, Vector2 max) clip, in Matrix3x2 toScreen, RColor tint)
    {
        if (!sprite.IsSliced || border <= 0f)
        {
            Draw(list, sprite, new Rectangle(0, 0, sprite.Width, sprite.Height), min, max, clip, toScreen, tint);
            return;
        }
        var size = max - min;
        float b = Math.Min(border, Math.Min(size.X, size.Y) / 2f);
        int sb = sprite.SliceBorder;
        int level = LevelFor(sb / b, sb / b, toScreen);
        Span<float> xs = stackalloc float[] { min.X, min.X + b, max.X - b, max.X };
        Span<float> ys = stackalloc float[] { max.Y, max.Y - b, min.Y + b, min.Y };
        Span<float> us = stackalloc float[] { 0, sb, sprite.Width - sb, sprite.Width };
        Span<float> vs = stackalloc float[] { 0, sb, sprite.Height - sb, sprite.Height };
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                DrawAt(list, sprite, new Rectangle(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]),
                    new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]), clip, toScreen, tint, level);
    }

    /// <summary>
    /// Records the pie sector of a picture seen from the centre of its rectangle: from
    /// <paramref name="startDegrees"/> (counter-clockwise from +x) through a signed sweep.
    /// </summary>
    public static void DrawRadial(DrawList list, in SpriteTexture sprite, Vector2 min, Vector2 max, float startDegrees, float sweepDegrees, in Matrix3x2 toScreen, RColor tint)
    {
        const float STEP = 6f;
        int steps = Math.Max(1, (int)MathF.Ceiling(Math.Abs(sweepDegrees) / STEP));
        var size = max - min;
        int level = LevelFor(sprite.Width / size.X, sprite.Height / size.Y, toScreen);
        var center = (min + max) / 2f;
        // Each slice of the pie is a quad with two corners at the same point.
        var previous = EdgePoint(min, max, startDegrees);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(min, max, startDegrees + sweepDegrees * i / steps);
            var end = RadialVertex(next, min, max, toScreen);
            list.Add(sprite.Picture, level, tint, RadialVertex(center, min, max, toScreen), RadialVertex(previous, min, max, toScreen), end, end);
            previous = next;
        }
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

    static DrawVertex RadialVertex(Vector2 p, Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var size = max - min;
        return Vertex((p.X - min.X) / size.X, (max.Y - p.Y) / size.Y, p.X, p.Y, m);
    }

    /// <summary>An engine colour as a premultiplied byte colour.</summary>
    public static RColor Premultiplied(Tessera.Engine.Color c, float alpha = 1f)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RColor(ToByte(c.r * a), ToByte(c.g * a), ToByte(c.b * a), ToByte(a));
    }

    static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
