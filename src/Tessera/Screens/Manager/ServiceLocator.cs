namespace Tessera.Screens.Manager;

/// <summary>One instance per type, for whoever needs it; a new registration replaces the one before.</summary>
public static class ServiceLocator
{
    static readonly Dictionary<Type, object> s_Services = new();
    static readonly object s_Lock = new();

    public static void Register<T>(T service) where T : class
    {
        lock (s_Lock) s_Services[typeof(T)] = service;
    }

    /// <summary>The registered instance, or null.</summary>
    public static T Get<T>() where T : class
    {
        lock (s_Lock) return s_Services.TryGetValue(typeof(T), out var service) ? (T)service : null;
    }

    public static void Unregister<T>(T service) where T : class
    {
        lock (s_Lock)
            if (s_Services.TryGetValue(typeof(T), out var current) && current == service) s_Services.Remove(typeof(T));
    }
}
