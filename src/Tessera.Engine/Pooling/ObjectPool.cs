namespace Tessera.Engine.Pooling;

/// <summary>
/// Reuses objects per template: <see cref="Spawn"/> takes a resting instance (or builds one)
/// and activates it at a position under a parent; <see cref="Despawn"/> deactivates it and
/// keeps it for the next take.
/// </summary>
public sealed class ObjectPool
{
    readonly Dictionary<Template, Stack<GameObject>> m_Free = new();
    readonly Dictionary<GameObject, Template> m_Owner = new();
    readonly List<IPoolable> m_Listeners = new();
    GameObject m_Root;

    Transform Root
    {
        get
        {
            if (m_Root == null || m_Root.IsDestroyed)
            {
                m_Root = new GameObject("Pool") { persistent = true };
                m_Root.SetActive(false);
            }
            return m_Root.transform;
        }
    }

    public int CountFree(Template template) => m_Free.TryGetValue(template, out var s) ? s.Count : 0;

    public bool IsSpawned(GameObject go) => go != null && m_Owner.ContainsKey(go) && !IsResting(go);

    // Before the first give-back there is no resting place yet, so an object at the top level is not resting.
    bool IsResting(GameObject go) => m_Root != null && go.transform.parent == m_Root.transform;

    public GameObject Spawn(Template template, Vector3 position, float eulerZ = 0f, Transform parent = null)
    {
        if (!m_Free.TryGetValue(template, out var stack)) m_Free[template] = stack = new Stack<GameObject>();
        GameObject go = null;
        while (stack.Count > 0 && go == null)
        {
            var candidate = stack.Pop();
            if (!candidate.IsDestroyed) go = candidate;
        }
        if (go == null)
        {
            go = template.Instantiate();
            m_Owner[go] = template;
        }
        go.transform.SetParent(parent, false);
        go.transform.position = position;
        go.transform.eulerZ = eulerZ;
        go.SetActive(true);
        Notify(go, spawned: true);
        return go;
    }

    public T Spawn<T>(Template template, Vector3 position, float eulerZ = 0f, Transform parent = null) where T : class =>
        Spawn(template, position, eulerZ, parent).GetComponent<T>();

    /// <summary>Gives an object back; one the pool did not make is destroyed instead.</summary>
    public void Despawn(GameObject go)
    {
        if (go == null || go.IsDestroyed) return;
        if (!m_Owner.TryGetValue(go, out var template))
        {
            go.Destroy();
            return;
        }
        if (IsResting(go)) return;
        Notify(go, spawned: false);
        go.SetActive(false);
        go.transform.SetParent(Root, false);
        m_Free[template].Push(go);
    }

    void Notify(GameObject go, bool spawned)
    {
        m_Listeners.Clear();
        go.GetComponentsInChildren(true, m_Listeners);
        foreach (var l in m_Listeners)
        {
            if (spawned) l.OnSpawned(); else l.OnDespawned();
        }
    }
}
