namespace Tessera.Engine.Tweens;

/// <summary>
/// An animation over time: a value tween (<see cref="Tweener{T}"/>) or a timeline of them
/// (<see cref="Sequence"/>). Tweens start playing when made, first advance on the frame after
/// the one they were made in, and end by completing or by being killed. Settings are chained
/// through <see cref="TweenSettings"/>.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The key <see cref="Tweens.Kill"/> finds this tween by.</summary>
    public object id { get; internal set; }

    /// <summary>The object animated; when it is a destroyed component or object the tween stops quietly.</summary>
    public object target { get; internal set; }

    /// <summary>The length of one pass in seconds.</summary>
    public float duration { get; protected set; }

    public Ease ease { get; internal set; } = Ease.OutQuad;

    /// <summary>How many passes play; -1 for endless.</summary>
    public int loops { get; internal set; } = 1;

    public LoopType loopType { get; internal set; }

    /// <summary>Seconds waited before the first pass.</summary>
    public float delay { get; internal set; }

    /// <summary>Whether this tween follows real time instead of the scaled game time.</summary>
    public bool unscaledTime { get; internal set; }

    /// <summary>Whether the end value is an offset from the value found at the start.</summary>
    public bool isRelative { get; internal set; }

    public bool isComplete { get; private set; }

    /// <summary>The sequence that plays this tween, if any; such a tween is not advanced on its own.</summary>
    internal Sequence owner;

    /// <summary>The frame the tween was made in; it first advances on the next one.</summary>
    internal int createdFrame;

    /// <summary>Seconds from the start of the delay to the end of the last pass.</summary>
    internal double Length => duration <= 0f ? delay : loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    /// <summary>Whether showing a time is all the tween does: a value tween's setter, or a timeline of such tweens without callbacks.</summary>
    private protected abstract bool showsOnly { get; }

    internal bool Matches(object key) => key != null && (Equals(id, key) || ReferenceEquals(target, key));

    public bool IsActive() => !m_Killed;
    public bool IsPlaying() => !m_Killed && m_Playing && !isComplete;
    public bool IsComplete() => isComplete;
    public void Pause() => m_Playing = false;
    public void Play() => m_Playing = true;

    /// <summary>The length of one pass, or of every pass (infinity when endless); delays not included.</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops || duration <= 0f ? duration : loops < 0 ? float.PositiveInfinity : duration * loops;

    /// <summary>Seconds played so far, the delay not included.</summary>
    public float Elapsed() => (float)Math.Max(0.0, m_Elapsed - delay);
}
