/*
 * Holds one shared blend and add pair per value type; the blends extrapolate when the fraction
 * leaves 0 to 1.
 */
namespace Tessera.Engine.Tweens;

/// <summary>The value types tweens know out of the box.</summary>
public static class TweenMaths
{
    public static readonly TweenMath<float> Float = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    public static readonly TweenMath<Vector2> Vector2 = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    public static readonly TweenMath<Vector3> Vector3 = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b);
    /// <summary>
    /// Engine.Color is spelled out because plain Color would find this field here. Offsets add
    /// alpha too.
    /// </summary>
    public static readonly TweenMath<Color> Color = new(Engine.Color.LerpUnclamped,
        static (a, b) => new Color(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a));
}
