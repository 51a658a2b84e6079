namespace Tessera.Engine;

/// <summary>A rectangle of <see cref="size"/> local units around <see cref="Collider2D.offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override bool OverlapPoint(Vector2 world)
    {
        // Testing in local units handles the transform's rotation and scale alike.
        if (!Matrix3x2.Invert(transform.localToWorldMatrix, out var toLocal)) return false;
        var local = Vector2.Transform(world, toLocal) - offset;
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }
}
