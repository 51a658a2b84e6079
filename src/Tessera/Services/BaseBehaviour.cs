using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// The base of every game behaviour. When its object is destroyed it lets go of everything it
/// holds: lists and maps are emptied, then every field that is not of a primitive type is set
/// to nothing, so a destroyed view never keeps a whole scene alive.
/// </summary>
public abstract class BaseBehaviour : Behaviour
{
    // What reflection tells of a type is the same for every world; hosts on other threads read it at once.
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_FieldCache = new();

    protected sealed override void OnDestroy() => OnDestroyed();

    /// <summary>Releases what the object holds; overrides run this base first or last as they need.</summary>
    protected virtual void OnDestroyed()
    {
        foreach (var field in ReleasableFieldsOf(GetType()))
        {
            if (!field.FieldType.IsValueType) Empty(field.GetValue(this));
            field.SetValue(this, null);
        }
    }

    // Fixed-size and read-only collections (arrays among them) may be shared; they are only let go.
    static void Empty(object value)
    {
        if (value is IList list && !list.IsFixedSize && !list.IsReadOnly) list.Clear();
        else if (value is IDictionary map && !map.IsFixedSize && !map.IsReadOnly) map.Clear();
    }

    // Every instance field the game's own classes declare, down to this base; numbers and flags
    // hold nothing to release.
    static FieldInfo[] ReleasableFieldsOf(Type type) => s_FieldCache.GetOrAdd(type, static owner =>
    {
        var fields = new List<FieldInfo>();
        for (var t = owner; t != typeof(BaseBehaviour); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsPrimitive) fields.Add(field);
        return fields.ToArray();
    });
}
