namespace Tessera.Engine;

/// <summary>
/// Position, z rotation (degrees) and scale of an object relative to its parent, with the
/// children in sibling order. The world transform is the 2D affine chain of the parents; z
/// positions add up without rotation or scale.
/// </summary>
public class Transform : Component
{
    readonly List<Transform> m_Children = new();
    Transform m_Parent;
    Vector3 m_LocalPosition;
    float m_LocalEulerZ;
    Vector3 m_LocalScale = Vector3.One;

    /// <summary>Bumped on any change of this transform or an ancestor; drawing caches read it.</summary>
    internal int version;

    public Transform parent => m_Parent;
    public int childCount => m_Children.Count;
    public Transform GetChild(int index) => m_Children[index];
    public IReadOnlyList<Transform> children => m_Children;
    public Transform root => m_Parent == null ? this : m_Parent.root;

    public Vector3 localPosition
    {
        get => m_LocalPosition;
        set { m_LocalPosition = value; Touch(); }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float localEulerZ
    {
        get => m_LocalEulerZ;
        set { m_LocalEulerZ = value; Touch(); }
    }

    public Vector3 localScale
    {
        get => m_LocalScale;
        set { m_LocalScale = value; Touch(); }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float eulerZ
    {
        get => m_Parent == null ? m_LocalEulerZ : m_Parent.eulerZ + m_LocalEulerZ;
        set => localEulerZ = m_Parent == null ? value : value - m_Parent.eulerZ;
    }

    /// <summary>The product of the scales up the chain (exact when rotations are multiples of 90°).</summary>
    public Vector3 lossyScale => m_Parent == null ? m_LocalScale : m_Parent.lossyScale * m_LocalScale;

    public Vector3 position
    {
        get => m_Parent == null ? m_LocalPosition : m_Parent.TransformPoint(m_LocalPosition);
        set => localPosition = m_Parent == null ? value : m_Parent.InverseTransformPoint(value);
    }

    /// <summary>Local space to parent space.</summary>
    public Matrix3x2 localMatrix =>
        Matrix3x2.CreateScale(m_LocalScale.X, m_LocalScale.Y) *
        Matrix3x2.CreateRotation(m_LocalEulerZ * Mathf.Deg2Rad) *
        Matrix3x2.CreateTranslation(m_LocalPosition.X, m_LocalPosition.Y);

    /// <summary>Local space to world space.</summary>
    public Matrix3x2 localToWorldMatrix => m_Parent == null ? localMatrix : localMatrix * m_Parent.localToWorldMatrix;


    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(p.X, p.Y, local.Z + position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorldMatrix, out var inverse);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inverse);
        return new Vector3(p.X, p.Y, world.Z - position.Z);
    }

    public Vector3 TransformVector(Vector3 local)
    {
        var v = Vector2.TransformNormal(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(v.X, v.Y, local.Z);
    }

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == m_Parent) return;
        for (var t = newParent; t != null; t = t.m_Parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");

        OnParentChanging(worldPositionStays);
        Vector3 worldPos = default;
        float worldRot = 0f;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = position; worldRot = eulerZ; worldScale = lossyScale;
        }
        m_Parent?.m_Children.Remove(this);
        m_Parent = newParent;
        newParent?.m_Children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            eulerZ = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        Touch();
        OnParentChanged();
        gameObject?.RefreshHierarchyActive();
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>Called before the parent changes, while the old parent is still in place.</summary>
    protected virtual void OnParentChanging(bool worldPositionStays) { }

    protected virtual void OnParentChanged() { }

    public int GetSiblingIndex() => m_Parent == null ? 0 : m_Parent.m_Children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (m_Parent == null) return;
        var list = m_Parent.m_Children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Touch();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with the given name, or a path of names separated by '/'.</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.m_Children)
                if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public void Translate(Vector3 delta) => position += delta;

    /// <summary>Marks this transform and every descendant as changed.</summary>
    protected void Touch()
    {
        version++;
        for (int i = 0; i < m_Children.Count; i++) m_Children[i].Touch();
    }
}
