namespace Tessera.Engine;

/// <summary>
/// A shape in the world that point queries find. It follows its transform (position, rotation
/// and scale); the tag and the layer are its object's. Disabled colliders and colliders of
/// inactive objects are never found.
/// </summary>
public abstract class Collider2D : Behaviour
{
    static readonly List<Collider2D> s_Enabled = new();

    /// <summary>The shape's centre in local units, relative to the transform.</summary>
    public Vector2 offset;

    public int layer => gameObject.layer;

    /// <summary>Whether a world point lies inside the shape, edges included.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    protected override void OnEnable()
    {
        if (!s_Enabled.Contains(this)) s_Enabled.Add(this);
    }

    protected override void OnDisable() => s_Enabled.Remove(this);

    /// <summary>The enabled colliders of the running world; colliders of a replaced world are dropped.</summary>
    internal static List<Collider2D> enabledColliders
    {
        get
        {
            s_Enabled.RemoveAll(static c => !c.IsAlive);
            return s_Enabled;
        }
    }
}
