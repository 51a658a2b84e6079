using System.Diagnostics.CodeAnalysis;

namespace Tessera.Engine;

/// <summary>
/// A behaviour of which one instance is registered per type and per world. The first asked-for
/// instance is found among the loaded objects, which built it with their scene (or a test's
/// set-up did): asking for one none has built fails, naming the type, rather than making an
/// empty one that would hide the mistake. A second one,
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
                if (registration.instance == null) throw new InvalidOperationException("No " + typeof(T).Name + " in this world: it is built with its scene at start-up (or by the test's set-up), never on first use");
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
