using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// A behaviour of which one instance is registered per type. The first asked-for instance is
/// found among the loaded objects or made on an object of its own; a second one, loaded with
/// a second copy of its scene, destroys its whole object when it is created. An instance left
/// from an earlier world (a previous headless host) counts as absent.
/// </summary>
public abstract class Singleton<T> : BaseBehaviour where T : Singleton<T>
{
    protected static T s_Instance;
    protected static readonly object m_Lock = new();

    public static bool s_InstanceExists
    {
        get { lock (m_Lock) return IsRegistered(s_Instance); }
    }

    public static T Instance
    {
        get
        {
            lock (m_Lock)
            {
                if (!IsRegistered(s_Instance)) s_Instance = GameObject.FindObjectOfType<T>();
                if (s_Instance == null) s_Instance = CreateOnOwnObject();
                return s_Instance;
            }
        }
        set
        {
            lock (m_Lock) s_Instance = value;
        }
    }

    static bool IsRegistered(T instance) => instance != null && instance.IsAlive;

    // The new component wakes as it is added and registers itself in OnCreated.
    static T CreateOnOwnObject() =>
        new GameObject(typeof(T).Name + " (Singleton)").AddComponent((T)Activator.CreateInstance(typeof(T), nonPublic: true));

    protected sealed override void Awake() => OnCreated();

    /// <summary>Runs once when the object is created or loaded with its scene.</summary>
    protected virtual void OnCreated()
    {
        lock (m_Lock)
        {
            if (IsRegistered(s_Instance) && s_Instance != this)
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
