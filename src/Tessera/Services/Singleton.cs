using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// A behaviour of which one instance is registered per type. The first asked-for instance is
/// found among the loaded objects or made on an object of its own; a second one destroys its
/// whole object when it is created.
/// </summary>
public abstract class Singleton<T> : BaseBehaviour where T : Singleton<T>
{
    protected static T s_Instance;
    protected static readonly object m_Lock = new();

    public static bool s_InstanceExists => s_Instance != null;

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (s_Instance == null || !s_Instance.IsAlive)
                {
                    s_Instance = GameObject.FindObjectOfType<T>();
                }
                if (s_Instance == null)
                {
                    var go = new GameObject(typeof(T).Name + " (Singleton)");
                    // The new component registers itself in OnCreated as it wakes.
                    s_Instance = go.AddComponent(CreateInstance());
                }
                return s_Instance;
            }
        }
        set
        {
            lock (m_Lock) s_Instance = value;
        }
    }

    static T CreateInstance() => (T)Activator.CreateInstance(typeof(T), nonPublic: true);

    protected sealed override void Awake() => OnCreated();

    /// <summary>Runs once when the object is created or loaded with its scene.</summary>
    protected virtual void OnCreated()
    {
        lock (m_Lock)
        {
            if (s_Instance != null && s_Instance != this && s_Instance.IsAlive)
            {
                gameObject.Destroy();
                return;
            }
            s_Instance = (T)this;
        }
    }

    /// <summary>Runs when the application quits.</summary>
    protected virtual void OnQuitting() { }

    protected sealed override void OnApplicationQuit() => OnQuitting();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        lock (m_Lock)
            if (s_Instance == this) s_Instance = null;
    }
}

/// <summary>A singleton whose object survives the unloading of its scene.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : Singleton<T>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsAlive) gameObject.persistent = true;
    }
}
