using Tessera.Engine;

namespace Tessera.Desktop.Art;

/// <summary>Colour helpers of the painters: shading, mixing and gradients.</summary>
public static class Paint
{
    /// <summary>The colour darkened (k below 1) or lightened towards white (k above 1).</summary>
    public static Color Shade(Color c, float k) => k <= 1f
        ? new Color(c.r * k, c.g * k, c.b * k, c.a)
        : Color.Lerp(c, Color.white.WithAlpha(c.a), k - 1f);

    public static Func<Vector2, Color> Vertical(Color top, Color bottom, float yTop = 1f, float yBottom = -1f) =>
        p => Color.Lerp(bottom, top, (p.Y - yBottom) / (yTop - yBottom));

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at the radius.</summary>
    public static Func<Vector2, Color> Radial(Vector2 center, float radius, Color inner, Color outer) =>
        p => Color.Lerp(inner, outer, (p - center).Length() / radius);

    public static Color White(float alpha) => new(1f, 1f, 1f, alpha);
    public static Color Black(float alpha) => new(0f, 0f, 0f, alpha);
}
