using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tessera.Engine;

/// <summary>Which per-frame steps a kind of behaviour has of its own: a behaviour without its own Update or LateUpdate is not called for it.</summary>
internal static class BehaviourSteps
{
    const DynamicallyAccessedMemberTypes METHODS = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static readonly ConcurrentDictionary<Type, (bool update, bool lateUpdate)> s_Steps = new();

    public static (bool update, bool lateUpdate) Of([DynamicallyAccessedMembers(METHODS)] Type type)
    {
        if (s_Steps.TryGetValue(type, out var steps)) return steps;
        steps = (Overrides(type, "Update"), Overrides(type, "LateUpdate"));
        s_Steps.TryAdd(type, steps);
        return steps;
    }

    static bool Overrides([DynamicallyAccessedMembers(METHODS)] Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
