namespace Tessera.Engine.Tweens;

/// <summary>Tweens of a transform's position, scale and z rotation; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.position, v => transform.position = v, end, duration).SetTarget(transform);

    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.localPosition, v => transform.localPosition = v, end, duration).SetTarget(transform);

    public static Tweener<float> MoveXTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.position.X, x => transform.position = transform.position with { X = x }, end, duration).SetTarget(transform);

    public static Tweener<float> MoveYTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.position.Y, y => transform.position = transform.position with { Y = y }, end, duration).SetTarget(transform);

    public static Tweener<float> LocalMoveXTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.localPosition.X, x => transform.localPosition = transform.localPosition with { X = x }, end, duration).SetTarget(transform);

    public static Tweener<float> LocalMoveYTo(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, end, duration).SetTarget(transform);

    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.localScale, v => transform.localScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales evenly in x, y and z.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, float end, float duration) =>
        transform.ScaleTo(new Vector3(end), duration);

    /// <summary>
    /// Turns to a local z rotation in degrees, the literal way: from 0 to 360 is one full turn,
    /// from 350 to 10 turns back 340 degrees.
    /// </summary>
    public static Tweener<float> RotateTo(this Transform transform, float eulerZ, float duration) =>
        Tweens.To(() => transform.localEulerZ, z => transform.localEulerZ = z, eulerZ, duration).SetTarget(transform);
}
