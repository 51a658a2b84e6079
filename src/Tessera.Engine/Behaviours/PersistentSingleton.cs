using System.Diagnostics.CodeAnalysis;

namespace Tessera.Engine;

/// <summary>A singleton whose object survives the unloading of its scene.</summary>
public abstract class PersistentSingleton<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicConstructors | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void OnCreated()
    {
        base.OnCreated();
        // A duplicate has just destroyed its object; only the registered one is kept.
        if (IsAlive) gameObject.persistent = true;
    }
}
