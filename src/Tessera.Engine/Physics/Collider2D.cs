namespace Tessera.Engine;

/// <summary>
/// A shape in the world that point queries find. It follows its transform (position, rotation
/// and scale); the tag and the layer are its object's. Disabled colliders and colliders of
/// inactive objects are never found.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>The shape's centre in local units, relative to the transform.</summary>
    public Vector2 offset;

    public int layer => gameObject.layer;

    /// <summary>Whether a world point lies inside the shape, edges included.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    // Each world keeps its own list: a collider joins the list of the world it was made in.
    protected override void OnEnable()
    {
        var enabled = gameObject.world.m_EnabledColliders;
        if (!enabled.Contains(this)) enabled.Add(this);
    }

    protected override void OnDisable() => gameObject.world.m_EnabledColliders.Remove(this);

    /// <summary>The enabled colliders of the calling thread's world; destroyed ones are dropped.</summary>
    internal static List<Collider2D> enabledColliders
    {
        get
        {
            var enabled = Runtime.Current.m_EnabledColliders;
            enabled.RemoveAll(static c => !c.IsAlive);
            return enabled;
        }
    }
}
