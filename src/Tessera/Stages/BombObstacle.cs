using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Stages;

/// <summary>A bomb on a filled cell, counting down the turns until it freezes its neighbours.</summary>
public sealed partial class BombObstacle : TurnBaseObstacle
{
    Transform m_Transform;

    public Transform VTransform => m_Transform ??= transform;

    public override void Place()
    {
        base.Place();
        VTransform.localScale = Vector3.One;
    }

    /// <summary>A cleared line takes the bomb away harmlessly.</summary>
    public override void Break()
    {
        base.Break();
        Dispose();
    }

    public override void Dispose()
    {
        base.Dispose();
        Pool.Despawn(gameObject);
    }
}
