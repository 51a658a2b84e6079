namespace Tessera.Engine.Tweens;

public abstract partial class Tween
{
    double m_Elapsed;
    int m_Loop;
    bool m_Started;
    bool m_Killed;
    bool m_Playing = true;

    internal bool IsDead => m_Killed;
    internal bool started => m_Started;

    /// <summary>Reads the values the tween starts from; called once, when the delay is over.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at a position (seconds, 0 to <see cref="duration"/>) of the given pass.</summary>
    protected abstract void Apply(int loop, float position);

    /// <summary>One frame of a tween that plays on its own.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!m_Playing || m_Killed) return;
        Goto(m_Elapsed + (unscaledTime ? unscaledDelta : scaledDelta));
    }

    /// <summary>
    /// Whether this frame's tick would change nothing but what the tween shows: it is paused,
    /// or it only counts down its delay, or it moves on within its passes without an update
    /// callback, without ending and without a timeline's callbacks.
    /// </summary>
    internal bool CanCoast(float scaledDelta, float unscaledDelta)
    {
        if (!m_Playing || m_Killed) return true;
        if (m_OnUpdate != null || !showsOnly || TargetLost()) return false;
        double next = Math.Clamp(m_Elapsed + (unscaledTime ? unscaledDelta : scaledDelta), 0.0, Length);
        return m_Started ? next < Length : next - delay < 0.0;
    }

    /// <summary>An entry of a timeline that may be moved without a sound: it calls nobody back, is awaited by nobody and has its target.</summary>
    internal bool isQuiet => m_OnUpdate == null && m_OnComplete == null && m_Done == null && showsOnly && !TargetLost();

    /// <summary>A tick that only counts the time, as <see cref="Tick"/> counts it; <see cref="ShowNow"/> shows it later.</summary>
    internal void Coast(float scaledDelta, float unscaledDelta)
    {
        if (!m_Playing || m_Killed) return;
        m_Elapsed = Math.Clamp(m_Elapsed + (unscaledTime ? unscaledDelta : scaledDelta), 0.0, Length);
    }

    /// <summary>Shows the tween where its clock stands, as the ticks it coasted through would have left it.</summary>
    internal void ShowNow()
    {
        if (m_Killed || !m_Started || !showsOnly) return;
        RenderTime(Math.Max(0.0, m_Elapsed - delay));
    }

    /// <summary>Moves the tween to a time measured from the start of its delay.</summary>
    internal void Goto(double elapsed)
    {
        if (m_Killed) return;
        if (TargetLost())
        {
            End();
            return;
        }
        elapsed = Math.Clamp(elapsed, 0.0, Length);
        if (m_Started && elapsed == m_Elapsed) return;
        m_Elapsed = elapsed;
        double t = elapsed - delay;
        if (t < 0.0 && !m_Started) return;
        if (!m_Started && !Start()) return;
        RenderTime(Math.Max(0.0, t));
        if (m_Killed) return;
        Invoke(m_OnUpdate);
        if (m_Killed) return;
        if (elapsed >= Length) Finish();
        else isComplete = false;
    }

    bool TargetLost() => target switch
    {
        Component c => !c.IsAlive,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    bool Start()
    {
        m_Started = true;
        try { Startup(); }
        catch (Exception ex)
        {
            Logger.e("A tween could not start and was stopped:", ex);
            End();
        }
        return !m_Killed;
    }

    void RenderTime(double t)
    {
        int loop = 0;
        float local = 0f;
        if (duration > 0f)
        {
            if (loops > 0 && t >= (double)duration * loops)
            {
                loop = loops - 1;
                local = duration;
            }
            else
            {
                loop = (int)Math.Min(t / duration, int.MaxValue - 1);
                local = (float)(t - (double)loop * duration);
            }
        }
        // A long frame may skip whole passes; only the one just left needs to be shown ending.
        m_Loop = Math.Clamp(m_Loop, loop - 1, loop + 1);
        if (m_Loop != loop)
        {
            RenderPass(m_Loop, m_Loop < loop ? duration : 0f);
            m_Loop = loop;
            if (m_Killed) return;
        }
        RenderPass(loop, local);
    }

    /// <summary>Shows a time within a pass; yoyo passes of odd number play backwards.</summary>
    private protected void RenderPass(int loop, float local)
    {
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        try { Apply(loop, backwards ? duration - local : local); }
        catch (Exception ex)
        {
            Logger.e("A tween failed to set its value and was stopped:", ex);
            End();
        }
    }

    /// <summary>Back to the start of the first pass, showing the start values again when already started.</summary>
    internal virtual void Rewind()
    {
        ResetClock();
        if (m_Started) RenderPass(0, 0f);
    }

    private protected void ResetClock()
    {
        m_Elapsed = 0.0;
        m_Loop = 0;
        isComplete = false;
    }

    void Finish()
    {
        if (!isComplete)
        {
            isComplete = true;
            Invoke(m_OnComplete);
            m_Done?.TrySetResult();
        }
        if (owner == null) End();
    }
}
