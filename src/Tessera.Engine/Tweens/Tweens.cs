namespace Tessera.Engine.Tweens;

/// <summary>
/// Making and finding tweens in the running world. Other parts of the engine add their own
/// tween extensions on top of <see cref="To(Func{float}, Action{float}, float, float)"/> and its
/// siblings, with <see cref="TweenSettings.SetTarget"/> naming the animated object.
/// </summary>
public static class Tweens
{
    static TweenManager Manager => Runtime.Current.Tweens;

    /// <summary>An empty sequence, playing as soon as it is made.</summary>
    public static Sequence Sequence() => Manager.Add(new Sequence());

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Float);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Vector3);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, TweenMaths.Color);

    /// <summary>A tween of any value type, blended by the given math.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(math);
        return Manager.Add(new Tweener<T>(getter, setter, end, duration, math));
    }

    /// <summary>
    /// Kills every tween playing on its own whose id (or target) is the given key; with
    /// <paramref name="complete"/> each first jumps to its end and fires OnComplete. Returns how many.
    /// </summary>
    public static int Kill(object idOrTarget, bool complete = false) => Manager.Kill(idOrTarget, complete);

    public static int KillAll(bool complete = false) => Manager.KillAll(complete);

    public static bool IsTweening(object idOrTarget) => Manager.IsTweening(idOrTarget);
}
