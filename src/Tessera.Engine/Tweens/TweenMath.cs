namespace Tessera.Engine.Tweens;

/// <summary>
/// What a value tween needs to know about its value type: how to blend two values (the
/// fraction may leave 0..1 for overshooting curves and incremental loops) and how to add an
/// offset (relative tweens).
/// </summary>
public sealed class TweenMath<T>
{
    readonly Func<T, T, float, T> m_Lerp;
    readonly Func<T, T, T> m_Add;

    public TweenMath(Func<T, T, float, T> lerpUnclamped, Func<T, T, T> add)
    {
        m_Lerp = lerpUnclamped ?? throw new ArgumentNullException(nameof(lerpUnclamped));
        m_Add = add ?? throw new ArgumentNullException(nameof(add));
    }

    public T Lerp(T from, T to, float t) => m_Lerp(from, to, t);
    public T Add(T value, T offset) => m_Add(value, offset);
}
