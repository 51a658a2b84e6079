namespace Tessera.Engine.Tweens;

/// <summary>A tween of one value, read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> m_Getter;
    readonly Action<T> m_Setter;
    readonly TweenMath<T> m_Math;
    readonly T m_EndSetting;
    T m_Start;
    T m_End;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        m_Getter = getter;
        m_Setter = setter;
        m_EndSetting = end;
        m_Math = math;
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>The value read when the tween started (default until then).</summary>
    public T startValue => m_Start;

    /// <summary>The value the first pass ends at (the offset itself until a relative tween starts).</summary>
    public T endValue => started ? m_End : m_EndSetting;

    private protected override bool showsOnly => true;

    protected override void Startup()
    {
        m_Start = m_Getter();
        m_End = isRelative ? m_Math.Add(m_Start, m_EndSetting) : m_EndSetting;
    }

    protected override void Apply(int loop, float position)
    {
        float fraction = duration > 0f ? position / duration : 1f;
        m_Setter(ValueAt(loop, Easing.Evaluate(ease, fraction)));
    }

    T ValueAt(int loop, float eased)
    {
        if (loopType == LoopType.Incremental && loop > 0)
            return m_Math.Lerp(m_Math.Lerp(m_Start, m_End, loop), m_Math.Lerp(m_Start, m_End, loop + 1), eased);
        // The end is set exactly, not as start plus the rounded change.
        return eased == 1f ? m_End : m_Math.Lerp(m_Start, m_End, eased);
    }
}
