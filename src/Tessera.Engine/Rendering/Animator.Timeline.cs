namespace Tessera.Engine;

/// <summary>
/// Moving along the timeline. An event fires when the time goes past it (an event at the very
/// start of a pass fires on the pass's first step), so each fires once per pass. A callback may
/// play another state; the old state's remaining events are then dropped.
/// </summary>
public sealed partial class Animator
{
    internal void Advance(float dt)
    {
        var state = m_Current;
        int play = m_PlayCount;
        float from = m_Time;
        float to = from + Math.Max(0f, dt);

        while (state.loop && to >= state.duration)
        {
            if (!Fire(state, from, state.duration, play)) return;
            to -= state.duration;
            from = 0f;
            m_PassStart = true;
        }

        if (!state.loop && to >= state.duration)
        {
            to = state.duration;
            m_Finished = true;
        }
        if (!Fire(state, from, to, play)) return;
        m_Time = to;
        Pose(normalizedTime);
    }

    /// <summary>Fires the events from one time to another; false when a callback played another state.</summary>
    bool Fire(AnimatorState state, float from, float to, int play)
    {
        bool includeFrom = m_PassStart;
        m_PassStart = false;
        var events = state.events;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.time > to) break;
            if (e.time < from || (e.time == from && !includeFrom)) continue;
            Raise(e);
            if (m_PlayCount != play) return false;
        }
        return true;
    }

    void Raise(AnimationEvent e)
    {
        try
        {
            e.callback?.Invoke();
            onEvent?.Invoke(e.name);
        }
        catch (Exception ex)
        {
            Logger.e("Unhandled exception in animation event", e.name, "on", name, ex);
        }
    }

    void Pose(float t)
    {
        try
        {
            m_Current.onUpdate?.Invoke(t);
        }
        catch (Exception ex)
        {
            Logger.e("Unhandled exception in animator state", m_Current.name, "on", name, ex);
        }
    }
}
