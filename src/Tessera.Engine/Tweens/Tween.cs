namespace Tessera.Engine.Tweens;

/// <summary>
/// An animation of one value over time. Tweens start playing when made, are advanced by the
/// frame loop after the task step, and end by completing or by being killed.
/// </summary>
public abstract class Tween
{
    public object id { get; protected set; }
    public float duration { get; protected set; }
    public Ease ease { get; protected set; } = Ease.OutQuad;
    public int loops { get; protected set; } = 1;
    public LoopType loopType { get; protected set; }
    public float delay { get; protected set; }
    public bool unscaledTime { get; protected set; }
    public bool isComplete { get; protected set; }

    public Tween SetId(object value) { id = value; return this; }
    public Tween SetEase(Ease value) { ease = value; return this; }
    public Tween SetLoops(int count, LoopType type = LoopType.Restart) { loops = count; loopType = type; return this; }
    public Tween SetDelay(float seconds) { delay = seconds; return this; }
    public Tween SetUpdate(bool useUnscaledTime) { unscaledTime = useUnscaledTime; return this; }
    public abstract Tween OnComplete(Action callback);
    public abstract Tween OnUpdate(Action callback);
    public abstract Tween OnKill(Action callback);
    public abstract void Kill(bool complete = false);
    public abstract void Complete();
    public abstract bool IsActive();
    public abstract bool IsPlaying();
    public abstract void Pause();
    public abstract void Play();
    public abstract Task AsTask();
    public System.Runtime.CompilerServices.TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();
}
