using System.Collections.Concurrent;

namespace Tessera.Engine.Tasks;

/// <summary>
/// Pending waits (delays in game or real time, next frame, wait-until) and posted continuations.
/// <see cref="RunFrame"/> resumes every wait that is due, then the continuations, all on the
/// main thread.
/// </summary>
public sealed class FrameScheduler
{
    // A wait due within this much of the current clock counts as due, so that a 0.05 s delay at
    // 60 Hz resumes on its third frame despite float rounding of the frame length.
    const double k_Epsilon = 1e-5;

    enum WaitKind { GameTime, RealTime, NextFrame, Until }

    sealed class Wait
    {
        public WaitKind kind;
        public double due;
        public int frame;
        public Func<bool> condition;
        public TaskCompletionSource<bool> source;
        public CancellationTokenRegistration registration;
        public bool done;
    }

    readonly FrameClock m_Clock;
    readonly List<Wait> m_Waits = new();
    readonly List<Wait> m_Due = new();
    readonly ConcurrentQueue<(SendOrPostCallback callback, object state)> m_Posted = new();

    public FrameScheduler(FrameClock clock) => m_Clock = clock;

    public int PendingCount => m_Waits.Count;

    public Task Delay(double seconds, bool realTime, CancellationToken token) =>
        Add(new Wait
        {
            kind = realTime ? WaitKind.RealTime : WaitKind.GameTime,
            due = (realTime ? m_Clock.realtime : m_Clock.time) + Math.Max(0, seconds),
        }, token);

    public Task NextFrame(CancellationToken token) => Add(new Wait { kind = WaitKind.NextFrame }, token);

    public Task WaitUntil(Func<bool> condition, CancellationToken token)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        if (condition()) return Task.CompletedTask;
        return Add(new Wait { kind = WaitKind.Until, condition = condition }, token);
    }

    Task Add(Wait wait, CancellationToken token)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        wait.frame = m_Clock.frameCount;
        wait.source = new TaskCompletionSource<bool>(TaskCreationOptions.None);
        if (token.CanBeCanceled)
        {
            wait.registration = token.Register(static o =>
            {
                var (w, t) = ((Wait, CancellationToken))o;
                if (w.done) return;
                w.done = true;
                w.source.TrySetCanceled(t);
            }, (wait, token));
        }
        m_Waits.Add(wait);
        return wait.source.Task;
    }

    public void Post(SendOrPostCallback callback, object state) => m_Posted.Enqueue((callback, state));

    /// <summary>Resumes the waits that are due this frame, then runs the posted continuations.</summary>
    public void RunFrame()
    {
        m_Due.Clear();
        for (int i = m_Waits.Count - 1; i >= 0; i--)
        {
            var w = m_Waits[i];
            if (w.done) { m_Waits.RemoveAt(i); continue; }
            if (!IsDue(w)) continue;
            m_Waits.RemoveAt(i);
            m_Due.Add(w);
        }
        // Resume in the order the waits were made.
        for (int i = m_Due.Count - 1; i >= 0; i--)
        {
            var w = m_Due[i];
            if (w.done) continue;
            w.done = true;
            w.registration.Dispose();
            w.source.TrySetResult(true);
            DrainPosted();
        }
        m_Due.Clear();
        DrainPosted();
    }

    /// <summary>Whether this frame would resume anything: a wait due, or a continuation posted. A condition that fails counts as due.</summary>
    internal bool AnyDue()
    {
        if (!m_Posted.IsEmpty) return true;
        foreach (var w in m_Waits)
        {
            if (w.done || w.frame >= m_Clock.frameCount) continue;
            switch (w.kind)
            {
                case WaitKind.GameTime when m_Clock.time + k_Epsilon < w.due:
                case WaitKind.RealTime when m_Clock.realtime + k_Epsilon < w.due:
                    continue;
                case WaitKind.Until:
                    try
                    {
                        if (!w.condition()) continue;
                    }
                    catch (Exception) { }
                    return true;
                default:
                    return true;
            }
        }
        return false;
    }

    bool IsDue(Wait w)
    {
        // Nothing made during a frame resumes in that same frame.
        if (w.frame >= m_Clock.frameCount) return false;
        switch (w.kind)
        {
            case WaitKind.GameTime: return m_Clock.time + k_Epsilon >= w.due;
            case WaitKind.RealTime: return m_Clock.realtime + k_Epsilon >= w.due;
            case WaitKind.NextFrame: return true;
            default:
                try { return w.condition(); }
                catch (Exception ex)
                {
                    w.done = true;
                    w.source.TrySetException(ex);
                    return false;
                }
        }
    }

    /// <summary>Runs every continuation posted so far, including those posted while running.</summary>
    public void DrainPosted()
    {
        while (m_Posted.TryDequeue(out var item))
        {
            try { item.callback(item.state); }
            catch (Exception ex) { Logger.e("Unhandled exception in a task:", ex); }
        }
    }

    /// <summary>Cancels every pending wait; used when a world is thrown away.</summary>
    public void CancelAll()
    {
        foreach (var w in m_Waits)
        {
            if (w.done) continue;
            w.done = true;
            w.source.TrySetCanceled();
        }
        m_Waits.Clear();
    }
}
