using System.Collections;
using System.Reflection;
using Tessera.Engine;

namespace Tessera.Services;

/// <summary>
/// The base of every game behaviour. When its object is destroyed it lets go of everything it
/// holds: lists and maps are emptied, then every non-primitive field is set to nothing, so a
/// destroyed view never keeps a whole scene alive.
/// </summary>
public abstract class BaseBehaviour : Behaviour
{
    static readonly Dictionary<Type, FieldInfo[]> s_FieldCache = new();

    protected sealed override void OnDestroy() => OnDestroyed();

    /// <summary>Releases what the object holds; overrides call this base last or first as they need.</summary>
    protected virtual void OnDestroyed()
    {
        foreach (var field in FieldsOf(GetType()))
        {
            var value = field.GetValue(this);
            if (value == null) continue;
            if (value is IList list && !list.IsFixedSize && !list.IsReadOnly) list.Clear();
            else if (value is IDictionary map && !map.IsReadOnly) map.Clear();
            else if (IsClearableCollection(value)) ClearGeneric(value);
            field.SetValue(this, null);
        }
    }

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_FieldCache)
        {
            if (s_FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(BaseBehaviour); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    // Values (numbers, enums, vectors) hold nothing to release.
                    if (ft.IsValueType && !IsNullable(ft)) continue;
                    fields.Add(f);
                }
            }
            return s_FieldCache[type] = fields.ToArray();
        }
    }

    static bool IsNullable(Type t) => Nullable.GetUnderlyingType(t) != null;

    // Sets and other collections that are neither lists nor maps but still hold items.
    static bool IsClearableCollection(object value) =>
        value.GetType().GetMethod("Clear", Type.EmptyTypes) != null && value is IEnumerable && value is not Array && value is not string;

    static void ClearGeneric(object value) => value.GetType().GetMethod("Clear", Type.EmptyTypes)!.Invoke(value, null);
}
