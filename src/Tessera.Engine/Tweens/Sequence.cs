namespace Tessera.Engine.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Its pass lasts until the end of its
/// last entry or interval. Configure a tween (duration, delay, loops) before adding it: its
/// place on the timeline is fixed when it is added. A sequence plays its timeline linearly
/// unless given an ease.
/// </summary>
public sealed partial class Sequence : Tween
{
    readonly List<SequenceItem> m_Items = new();
    float m_LastStart;

    internal Sequence() => ease = Ease.Linear;

    private protected override bool showsOnly
    {
        get
        {
            foreach (var item in m_Items)
                if (item.callback != null || !item.tween.isQuiet) return false;
            return true;
        }
    }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds a tween starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(m_LastStart, tween);

    /// <summary>Adds a tween starting at the given time of the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime, tween);

    public Sequence AppendInterval(float seconds)
    {
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes everything already on the timeline later by the given seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        for (int i = 0; i < m_Items.Count; i++) m_Items[i] = m_Items[i] with { time = m_Items[i].time + seconds };
        m_LastStart += seconds;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        atTime = Math.Max(0f, atTime);
        m_Items.Add(new SequenceItem(atTime, null, callback));
        duration = Math.Max(duration, atTime);
        return this;
    }

    Sequence Place(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.owner != null || Contains(tween, this))
            throw new ArgumentException("A tween can be played by one sequence only, and never by itself.", nameof(tween));
        tween.owner = this;
        // An endless entry would never let the sequence end; inside a timeline it plays once.
        if (tween.loops < 0) tween.loops = 1;
        atTime = Math.Max(0f, atTime);
        m_Items.Add(new SequenceItem(atTime, tween, null));
        m_LastStart = atTime;
        duration = Math.Max(duration, (float)(atTime + tween.Length));
        return this;
    }

    static bool Contains(Tween tween, Sequence sequence)
    {
        if (tween is not Sequence nested) return false;
        foreach (var item in nested.m_Items)
            if (item.tween == sequence || (item.tween != null && Contains(item.tween, sequence))) return true;
        return false;
    }
}
