namespace Tessera.Engine;

/// <summary>
/// An object of the scene graph: a name, a tag, a layer, an activation flag, a transform and
/// a list of components. Objects register with the current <see cref="Runtime"/> on creation.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> m_Components = new(4);
    bool m_ActiveSelf = true;
    bool m_ActiveInHierarchy = true;

    public string name;
    public string tag = "Untagged";
    public int layer;

    public Transform transform { get; }

    /// <summary>The scene that built this object; null for objects made outside a scene build.</summary>
    public string scene { get; internal set; }

    /// <summary>Survives the unloading of its scene.</summary>
    public bool persistent { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The world this object lives in.</summary>
    internal Runtime world { get; }

    /// <summary>Creation order number, used to keep hierarchy-order draws stable.</summary>
    public long id { get; }

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>Creates an object whose transform is a specialised one, such as a UI rect.</summary>
    public GameObject(string name, Transform customTransform)
    {
        this.name = name;
        var runtime = Runtime.Current;
        world = runtime;
        id = runtime.NextObjectId();
        scene = runtime.Scenes.BuildingScene;
        transform = customTransform;
        customTransform.gameObject = this;
        m_Components.Add(customTransform);
        runtime.RegisterObject(this);
    }

    public bool activeSelf => m_ActiveSelf;
    public bool activeInHierarchy => m_ActiveInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> components => m_Components;

    public void SetActive(bool value)
    {
        if (IsDestroyed || m_ActiveSelf == value) return;
        m_ActiveSelf = value;
        RefreshHierarchyActive();
    }

    internal void RefreshHierarchyActive()
    {
        var parent = transform.parent;
        bool now = m_ActiveSelf && (parent == null || parent.gameObject.m_ActiveInHierarchy);
        if (now == m_ActiveInHierarchy) return;
        m_ActiveInHierarchy = now;
        // Index loops: a callback may add components or children.
        for (int i = 0; i < m_Components.Count; i++) m_Components[i].OnActiveInHierarchyChanged(now);
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.RefreshHierarchyActive();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        component.gameObject = this;
        m_Components.Add(component);
        component.OnAttached();
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        for (int i = 0; i < m_Components.Count; i++)
            if (m_Components[i] is T t && !m_Components[i].m_Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T> results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !activeInHierarchy) return results;
        foreach (var c in m_Components)
            if (c is T t && !c.m_Destroyed) results.Add(t);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public bool CompareTag(string value) => tag == value;

    internal void RemoveComponent(Component component)
    {
        if (component is Transform) throw new InvalidOperationException("A transform cannot be removed from its object.");
        if (!m_Components.Remove(component)) return;
        component.OnDetached();
        component.m_Destroyed = true;
    }

    /// <summary>Destroys this object, its components and all its children at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        for (int i = transform.childCount - 1; i >= 0; i--) transform.GetChild(i).gameObject.Destroy();
        for (int i = m_Components.Count - 1; i >= 0; i--)
        {
            var c = m_Components[i];
            if (c is Transform) continue;
            c.OnDetached();
            c.m_Destroyed = true;
        }
        transform.SetParent(null, false);
        IsDestroyed = true;
        m_ActiveInHierarchy = false;
        world.UnregisterObject(this);
    }

    public static void Destroy(GameObject obj) => obj?.Destroy();

    /// <summary>The first active object with the given name among all loaded objects.</summary>
    public static GameObject Find(string name) => Runtime.Current.FindObject(name);

    /// <summary>The first live component of type T on any loaded object, active or not.</summary>
    public static T FindObjectOfType<T>() where T : class => Runtime.Current.FindObjectOfType<T>();

    public override string ToString() => name;
}
