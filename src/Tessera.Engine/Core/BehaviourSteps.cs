using System.Collections.Concurrent;
using System.Reflection;

namespace Tessera.Engine;

/// <summary>Which per-frame steps a kind of behaviour has of its own: a behaviour without its own Update or LateUpdate is not called for it.</summary>
internal static class BehaviourSteps
{
    static readonly ConcurrentDictionary<Type, (bool update, bool lateUpdate)> s_Steps = new();

    public static (bool update, bool lateUpdate) Of(Type type) => s_Steps.GetOrAdd(type, static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
