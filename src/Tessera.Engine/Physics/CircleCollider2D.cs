namespace Tessera.Engine;

/// <summary>A circle of <see cref="radius"/> local units around <see cref="Collider2D.offset"/>, scaled by the larger world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    public override bool OverlapPoint(Vector2 world)
    {
        var centre = transform.TransformPoint(new Vector3(offset, 0f));
        var scale = transform.lossyScale;
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return Vector2.DistanceSquared(world, new Vector2(centre.X, centre.Y)) <= r * r;
    }
}
