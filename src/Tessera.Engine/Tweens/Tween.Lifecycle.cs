namespace Tessera.Engine.Tweens;

public abstract partial class Tween
{
    Action m_OnComplete;
    Action m_OnUpdate;
    Action m_OnKill;
    TaskCompletionSource m_Done;

    internal void AddOnComplete(Action callback) => m_OnComplete += callback;
    internal void AddOnUpdate(Action callback) => m_OnUpdate += callback;
    internal void AddOnKill(Action callback) => m_OnKill += callback;

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end values and
    /// fires OnComplete; without, the values stay where they are and OnComplete never fires.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (m_Killed) return;
        if (complete) Complete();
        End();
    }

    /// <summary>
    /// Jumps to the end values and fires OnComplete, which ends the tween. An endless tween ends
    /// its current pass. A tween inside a sequence is completed by its sequence only.
    /// </summary>
    public void Complete()
    {
        if (m_Killed || isComplete || owner != null) return;
        if (TargetLost())
        {
            End();
            return;
        }
        if (loops >= 0) Goto(Length);
        else if (m_Started || Start())
        {
            RenderPass(m_Loop, duration);
            if (!m_Killed) Invoke(m_OnUpdate);
        }
        // Called from the tween's own callback, the time may already stand at the end.
        if (!m_Killed && !isComplete) Finish();
    }

    /// <summary>Plays again from the start with the start values found the first time.</summary>
    public void Restart()
    {
        if (m_Killed) return;
        m_Playing = true;
        Rewind();
    }

    /// <summary>
    /// Completes when the tween completes, and also when it is killed, so a flow awaiting it
    /// never hangs.
    /// </summary>
    public Task AsTask()
    {
        if (m_Killed || isComplete) return Task.CompletedTask;
        return (m_Done ??= new TaskCompletionSource()).Task;
    }

    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>The end of the tween's life: OnKill fires and awaiters resume.</summary>
    internal void End()
    {
        if (m_Killed) return;
        m_Killed = true;
        OnEnded();
        Invoke(m_OnKill);
        m_Done?.TrySetResult();
    }

    private protected virtual void OnEnded() { }

    /// <summary>A failing callback is logged; the tween and the frame go on.</summary>
    private protected static void Invoke(Action callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { Logger.e("A tween callback failed:", ex); }
    }
}
