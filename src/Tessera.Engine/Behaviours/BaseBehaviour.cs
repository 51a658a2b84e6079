using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tessera.Engine;

/// <summary>
/// The base of every game behaviour. When its object is destroyed it lets go of everything it
/// holds: lists and maps are emptied, then every field that is not of a primitive type is set
/// to nothing, so a destroyed view never keeps a whole scene alive. Every class derived from
/// this one keeps its fields' descriptions in the compiled game (the attribute below), so the
/// walk finds the same fields in the natively compiled game as under the JIT.
/// </summary>
[DynamicallyAccessedMembers(FIELDS)]
public abstract class BaseBehaviour : Behaviour
{
    internal const DynamicallyAccessedMemberTypes FIELDS = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    protected sealed override void OnDestroy() => OnDestroyed();

    /// <summary>Releases what the object holds; overrides run this base first or last as they need.</summary>
    protected virtual void OnDestroyed()
    {
        foreach (var field in ReleasableFields.Of(GetType()))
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
}

/// <summary>
/// The fields a behaviour lets go of when it is destroyed. Kept apart from the behaviours: the
/// methods of a behaviour are described in the compiled game, and these ask for fields.
/// </summary>
internal static class ReleasableFields
{
    // What reflection tells of a type is the same for every world; hosts on other threads read it at once.
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_FieldCache = new();

    // Every instance field the game's own classes declare, down to BaseBehaviour; numbers and flags
    // hold nothing to release.
    public static FieldInfo[] Of([DynamicallyAccessedMembers(BaseBehaviour.FIELDS)] Type type)
    {
        if (s_FieldCache.TryGetValue(type, out var known)) return known;
        var fields = new List<FieldInfo>();
        for (var t = type; t != typeof(BaseBehaviour); t = BaseOf(t))
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsPrimitive) fields.Add(field);
        return s_FieldCache.GetOrAdd(type, fields.ToArray());
    }

    // The walk starts at a class derived from BaseBehaviour and stops there, so every class it
    // passes derives from it too and has kept its fields by BaseBehaviour's attribute.
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every class the walk passes derives from BaseBehaviour, whose attribute keeps its fields.")]
    [return: DynamicallyAccessedMembers(BaseBehaviour.FIELDS)]
    static Type BaseOf([DynamicallyAccessedMembers(BaseBehaviour.FIELDS)] Type type) => type.BaseType;
}
