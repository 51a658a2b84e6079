namespace Tessera.Engine;

/// <summary>
/// One named animation of an <see cref="Animator"/>: a duration, whether it loops, the events
/// placed on its timeline, and a callback that receives the normalised time (0 to 1) every
/// frame so game code can pose its objects (a cup that rises, then shines).
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimationEvent> m_Events = new();

    public string name { get; }
    public float duration { get; }
    public bool loop { get; }

    /// <summary>Called with the normalised time when the state starts and on every frame it plays.</summary>
    public Action<float> onUpdate;

    public AnimatorState(string name, float duration, bool loop)
    {
        this.name = name;
        this.duration = Math.Max(0f, duration);
        this.loop = loop && this.duration > 0f;
    }

    public IReadOnlyList<AnimationEvent> events => m_Events;

    /// <summary>
    /// Places an event at a time in seconds (held within the duration); events at the same time
    /// fire in the order they were added.
    /// </summary>
    public AnimatorState AddEvent(float time, string eventName, Action callback = null)
    {
        var e = new AnimationEvent(Mathf.Clamp(time, 0f, duration), eventName, callback);
        int i = m_Events.Count;
        while (i > 0 && m_Events[i - 1].time > e.time) i--;
        m_Events.Insert(i, e);
        return this;
    }

    public AnimatorState OnUpdate(Action<float> callback)
    {
        onUpdate += callback;
        return this;
    }
}
