namespace Tessera.Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject?.transform;
    public string name => gameObject?.name;
    public string tag => gameObject?.tag;

    /// <summary>
    /// False once the component or its object has been destroyed, or once its world has been
    /// replaced by a fresh one (a new headless host).
    /// </summary>
    public bool IsAlive => gameObject != null && !m_Destroyed && !gameObject.IsDestroyed && gameObject.world == Runtime.Current;

    internal bool m_Destroyed;

    public T GetComponent<T>() where T : class => gameObject?.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject?.GetComponentInChildren<T>(includeInactive);
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Called right after the component is attached, before any lifecycle call.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component is removed by destruction.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called when the owning object's effective activation changes.</summary>
    internal virtual void OnActiveInHierarchyChanged(bool active) { }

    public static void Destroy(GameObject obj) => obj?.Destroy();
    public static void Destroy(Component component) => component?.gameObject?.RemoveComponent(component);
}
