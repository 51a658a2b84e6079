using System.Diagnostics.CodeAnalysis;

namespace Tessera.Engine;

/// <summary>
/// A behaviour of which one instance is registered per type and per world. The first asked-for
/// instance is found among the loaded objects or made on an object of its own; a second one,
/// loaded with a second copy of its scene, destroys its whole object when it is created. The
/// registration is kept by the calling thread's world, so each host has its own instances; an
/// instance left from an earlier world (a previous headless host) counts as absent.
/// </summary>
public abstract class Singleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicConstructors | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : BaseBehaviour where T : Singleton<T>
{
    // One per world; it also guards the registration against work the world starts elsewhere.
    sealed class Registration
    {
        public T instance;
    }

    static Registration Current => Runtime.Current.Local<Registration>();

    public static bool s_InstanceExists
    {
        get
        {
            var registration = Current;
            lock (registration) return IsRegistered(registration.instance);
        }
    }

    public static T Instance
    {
        get
        {
            var registration = Current;
            lock (registration)
            {
                if (!IsRegistered(registration.instance)) registration.instance = GameObject.FindObjectOfType<T>();
                if (registration.instance == null) registration.instance = CreateOnOwnObject();
                return registration.instance;
            }
        }
        set
        {
            var registration = Current;
            lock (registration) registration.instance = value;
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
        var registration = Current;
        lock (registration)
        {
            if (IsRegistered(registration.instance) && registration.instance != this)
            {
                gameObject.Destroy();
                return;
            }
            registration.instance = (T)this;
        }
    }

    /// <summary>Runs when the application quits.</summary>
    protected virtual void OnQuitting() { }

    protected sealed override void OnApplicationQuit() => OnQuitting();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        var registration = Current;
        lock (registration)
            if (registration.instance == this) registration.instance = null;
    }
}
