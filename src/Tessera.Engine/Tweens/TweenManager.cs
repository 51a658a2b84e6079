namespace Tessera.Engine.Tweens;

/// <summary>
/// Every tween of one world that plays on its own (tweens inside sequences are played by their
/// sequence). Advanced once per frame after the task step.
/// </summary>
public sealed class TweenManager
{
    static readonly Predicate<Tween> s_IsGone = static t => t.IsDead || t.owner != null;

    readonly List<Tween> m_Tweens = new(128);
    readonly FrameClock m_Clock;
    // Some tweens counted frames without showing them: they show where they are before the next frame runs.
    bool m_Coasted;

    public TweenManager(FrameClock clock) => m_Clock = clock;

    /// <summary>The tweens playing on their own that have not ended yet.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in m_Tweens)
                if (IsOwnAndAlive(t)) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.createdFrame = m_Clock.frameCount;
        m_Tweens.Add(tween);
        return tween;
    }

    public void Advance(float deltaTime, float unscaledDeltaTime)
    {
        int frame = m_Clock.frameCount;
        // Tweens made by callbacks during this loop are appended past the count and wait for
        // the next frame; killed ones only get marked, so the list never shifts under us.
        int count = m_Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (t.createdFrame < frame && IsOwnAndAlive(t)) t.Tick(deltaTime, unscaledDeltaTime);
        }
        m_Tweens.RemoveAll(s_IsGone);
    }

    /// <summary>Whether every tween that this frame advances would only move on in what it shows (see <see cref="Tween.CanCoast"/>).</summary>
    internal bool CanCoast(float deltaTime, float unscaledDeltaTime)
    {
        int frame = m_Clock.frameCount;
        foreach (var t in m_Tweens)
            if (t.createdFrame < frame && IsOwnAndAlive(t) && !t.CanCoast(deltaTime, unscaledDeltaTime)) return false;
        return true;
    }

    /// <summary>This frame's time counted by every tween it advances, nothing shown.</summary>
    internal void Coast(float deltaTime, float unscaledDeltaTime)
    {
        int frame = m_Clock.frameCount;
        foreach (var t in m_Tweens)
            if (t.createdFrame < frame && IsOwnAndAlive(t)) t.Coast(deltaTime, unscaledDeltaTime);
        m_Coasted = true;
    }

    /// <summary>After coasted frames, every tween shows its time, as frames played one by one would have left it.</summary>
    internal void ShowCoasted()
    {
        if (!m_Coasted) return;
        m_Coasted = false;
        int count = m_Tweens.Count;
        for (int i = 0; i < count; i++)
            if (IsOwnAndAlive(m_Tweens[i])) m_Tweens[i].ShowNow();
    }

    /// <summary>Kills the tweens with the given id or target; returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        int killed = 0;
        int count = m_Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!IsOwnAndAlive(t) || !t.Matches(idOrTarget)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = m_Tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = m_Tweens[i];
            if (!IsOwnAndAlive(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object idOrTarget)
    {
        foreach (var t in m_Tweens)
            if (IsOwnAndAlive(t) && t.Matches(idOrTarget)) return true;
        return false;
    }

    static bool IsOwnAndAlive(Tween t) => !t.IsDead && t.owner == null;
}
