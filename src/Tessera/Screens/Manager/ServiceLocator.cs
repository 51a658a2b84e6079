using Tessera.Engine;

namespace Tessera.Screens.Manager;

/// <summary>
/// One instance per type, for whoever needs it; a new registration replaces the one before.
/// The registrations are the calling thread's world's.
/// </summary>
public static class ServiceLocator
{
    sealed class Registrations
    {
        public readonly Dictionary<Type, object> services = new();
    }

    static Dictionary<Type, object> Services => Runtime.Current.Local<Registrations>().services;

    public static void Register<T>(T service) where T : class
    {
        var services = Services;
        lock (services) services[typeof(T)] = service;
    }

    /// <summary>The registered instance, or null.</summary>
    public static T Get<T>() where T : class
    {
        var services = Services;
        lock (services) return services.TryGetValue(typeof(T), out var service) ? (T)service : null;
    }

    public static void Unregister<T>(T service) where T : class
    {
        var services = Services;
        lock (services)
            if (services.TryGetValue(typeof(T), out var current) && current == service) services.Remove(typeof(T));
    }
}
