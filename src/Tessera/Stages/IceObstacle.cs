using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Services;

namespace Tessera.Stages;

/// <summary>Ice on a filled cell: a cleared line breaks the ice and leaves the cell filled.</summary>
public sealed partial class IceObstacle : BaseBehaviour, IObstacle
{
    Transform m_Transform;

    public Transform VTransform => m_Transform ??= transform;

    public void Place() => VTransform.localScale = Vector3.One;

    public void Break() => Dispose();

    public void Dispose() => Pool.Despawn(gameObject);
}
