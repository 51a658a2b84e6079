#nullable enable
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;

namespace Tessera.Tests.Architecture;

/// <summary>
/// Which namespaces of an assembly use which, read from the compiled code rather than from the
/// files' <c>using</c> lines: a type uses every type of the same assembly that appears in its
/// base, interfaces, fields, signatures, locals, attributes or method bodies (whatever the
/// source wrote, a <c>using</c>, a full name or a name reached through the parent namespace).
/// A nested or compiler-made type (a lambda's closure, an async method's state) counts as part
/// of the namespace of the type that holds it. A constant is copied into the code that reads
/// it, so the compiled code alone misses a namespace used only for its constants: the files'
/// own <c>using</c> lines can be added with <see cref="AddImports"/>.
/// </summary>
public sealed class NamespaceGraph
{
    const BindingFlags ALL = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> s_OpCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    // For each namespace, the namespaces it uses, each with the uses that make it ("A uses B (in M)"),
    // one a pair of types.
    readonly Dictionary<string, Dictionary<string, SortedDictionary<string, string>>> m_Uses = new();

    string m_Prefix = "";

    NamespaceGraph() { }

    bool Covers(string ns) => ns == m_Prefix || ns.StartsWith(m_Prefix + ".", StringComparison.Ordinal) || m_Prefix.Length == 0;

    /// <summary>
    /// Adds what the C# files under <paramref name="folder"/> import: each file's namespace uses
    /// every namespace of its <c>using</c> lines that the graph covers. A project's global
    /// <c>using</c> names no user, so it counts only through the uses the compiled code makes.
    /// </summary>
    public void AddImports(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            if (relative.StartsWith("obj/", StringComparison.Ordinal) || relative.StartsWith("bin/", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(file);
            var ns = Regex.Match(text, @"^namespace\s+([\w.]+)", RegexOptions.Multiline);
            if (!ns.Success) continue;
            List<string> users = [ns.Groups[1].Value];
            foreach (Match u in Regex.Matches(text, @"^\s*using\s+(?:static\s+)?([\w.]+)\s*;", RegexOptions.Multiline))
            {
                var used = u.Groups[1].Value;
                // Only the namespaces the assembly declares count: the engine's, say, are not its own.
                if (!m_Uses.ContainsKey(used)) continue;
                foreach (var user in users)
                {
                    if (user == used || !m_Uses.ContainsKey(user)) continue;
                    if (!m_Uses.TryGetValue(user, out var uses)) m_Uses[user] = uses = new();
                    if (!uses.TryGetValue(used, out var pairs)) uses[used] = pairs = new(StringComparer.Ordinal);
                    pairs.TryAdd("file " + relative, $"file {relative} imports {used}");
                }
            }
        }
    }

    public IReadOnlyCollection<string> Namespaces => m_Uses.Keys;

    /// <summary>The namespaces <paramref name="ns"/> uses.</summary>
    public IEnumerable<string> UsedBy(string ns) => m_Uses.TryGetValue(ns, out var uses) ? uses.Keys : [];

    /// <summary>A copy of the graph without the given uses.</summary>
    public NamespaceGraph Without(IEnumerable<(string from, string to)> cut)
    {
        var copy = new NamespaceGraph { m_Prefix = m_Prefix };
        foreach (var (ns, uses) in m_Uses) copy.m_Uses[ns] = new(uses);
        foreach (var (from, to) in cut)
            if (copy.m_Uses.TryGetValue(from, out var uses)) uses.Remove(to);
        return copy;
    }

    /// <summary>The type uses that make <paramref name="from"/> depend on <paramref name="to"/>, one a pair of types, in name order.</summary>
    public IReadOnlyList<string> Uses(string from, string to) =>
        m_Uses.TryGetValue(from, out var uses) && uses.TryGetValue(to, out var e) ? e.Values.ToList() : [];

    /// <summary>The graph of the namespaces of <paramref name="assembly"/> that start with <paramref name="prefix"/>.</summary>
    public static NamespaceGraph Of(Assembly assembly, string prefix = "")
    {
        var graph = new NamespaceGraph { m_Prefix = prefix };
        foreach (var type in assembly.GetTypes())
        {
            var ns = NamespaceOf(type);
            if (ns == null || !graph.Covers(ns)) continue;
            if (!graph.m_Uses.ContainsKey(ns)) graph.m_Uses[ns] = new();
            foreach (var (used, where) in UsesOf(type))
                graph.Add(ns, type, used, where);
        }
        return graph;
    }

    void Add(string ns, Type user, Type used, string where)
    {
        foreach (var part in Parts(used))
        {
            if (part.Assembly != user.Assembly) continue;
            var usedNs = NamespaceOf(part);
            if (usedNs == null || usedNs == ns || !Covers(usedNs)) continue;
            if (!m_Uses.TryGetValue(ns, out var uses)) m_Uses[ns] = uses = new();
            if (!uses.TryGetValue(usedNs, out var pairs)) uses[usedNs] = pairs = new(StringComparer.Ordinal);
            string key = $"{Outermost(user).FullName} uses {Outermost(part).FullName}";
            pairs.TryAdd(key, $"{key} ({where})");
        }
    }

    /// <summary>
    /// A cycle among the namespaces, as the list of its namespaces with the first repeated at the
    /// end, or null when the graph has none. The namespaces are walked in name order, so the same
    /// graph always names the same cycle.
    /// </summary>
    public List<string>? FindCycle()
    {
        var state = new Dictionary<string, int>(); // 1 on the current path, 2 done
        var path = new List<string>();
        foreach (var start in m_Uses.Keys.Order(StringComparer.Ordinal))
        {
            var cycle = Visit(start, state, path);
            if (cycle != null) return cycle;
        }
        return null;
    }

    List<string>? Visit(string ns, Dictionary<string, int> state, List<string> path)
    {
        if (state.TryGetValue(ns, out var s))
        {
            if (s == 2) return null;
            var cycle = path.Skip(path.IndexOf(ns)).ToList();
            cycle.Add(ns);
            return cycle;
        }
        state[ns] = 1;
        path.Add(ns);
        foreach (var next in UsedBy(ns).Order(StringComparer.Ordinal))
        {
            var cycle = Visit(next, state, path);
            if (cycle != null) return cycle;
        }
        path.RemoveAt(path.Count - 1);
        state[ns] = 2;
        return null;
    }

    /// <summary>Every pair of namespaces that use each other, directly.</summary>
    public IEnumerable<(string a, string b)> MutualPairs() =>
        from a in m_Uses.Keys
        from b in UsedBy(a)
        where string.CompareOrdinal(a, b) < 0 && UsedBy(b).Contains(a)
        orderby a, b
        select (a, b);

    static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    static string? NamespaceOf(Type type) => Outermost(type).Namespace;

    // The type itself and every type it is made of: an array's element, a generic's arguments.
    static IEnumerable<Type> Parts(Type type)
    {
        if (type.HasElementType) return Parts(type.GetElementType()!);
        if (type.IsGenericParameter) return [];
        if (type.IsConstructedGenericType)
            return Parts(type.GetGenericTypeDefinition()).Concat(type.GetGenericArguments().SelectMany(Parts));
        return [type];
    }

    static IEnumerable<(Type used, string where)> UsesOf(Type type)
    {
        if (type.BaseType != null) yield return (type.BaseType, "base");
        foreach (var i in type.GetInterfaces()) yield return (i, "interface");
        foreach (var a in type.CustomAttributes) yield return (a.AttributeType, "attribute");
        foreach (var field in type.GetFields(ALL)) yield return (field.FieldType, "field " + field.Name);
        foreach (var property in type.GetProperties(ALL)) yield return (property.PropertyType, "property " + property.Name);
        foreach (var e in type.GetEvents(ALL)) if (e.EventHandlerType != null) yield return (e.EventHandlerType, "event " + e.Name);
        foreach (var method in type.GetMethods(ALL).Cast<MethodBase>().Concat(type.GetConstructors(ALL)))
        {
            string where = "in " + method.Name;
            if (method is MethodInfo m) yield return (m.ReturnType, where);
            foreach (var p in method.GetParameters()) yield return (p.ParameterType, where);
            foreach (var a in method.CustomAttributes) yield return (a.AttributeType, where);
            foreach (var used in BodyUses(method)) yield return (used, where);
        }
    }

    // The types a method's body names: its locals, and those its instructions refer to.
    static IEnumerable<Type> BodyUses(MethodBase method)
    {
        MethodBody? body;
        try { body = method.GetMethodBody(); }
        catch (Exception ex) when (ex is InvalidOperationException or NotSupportedException) { yield break; }
        if (body == null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray();
        if (il == null) yield break;
        var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = s_OpCodes[value];
            int size = OperandSize(op.OperandType, il, at);
            if (op.OperandType is OperandType.InlineType or OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok)
                foreach (var used in Resolve(method.Module, BitConverter.ToInt32(il, at), typeArgs, methodArgs))
                    yield return used;
            at += size;
        }
    }

    static IEnumerable<Type> Resolve(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
    {
        MemberInfo? member;
        try { member = module.ResolveMember(token, typeArgs, methodArgs); }
        catch (Exception ex) when (ex is ArgumentException or BadImageFormatException or TypeLoadException) { yield break; }
        switch (member)
        {
            case Type t:
                yield return t;
                break;
            case FieldInfo f:
                if (f.DeclaringType != null) yield return f.DeclaringType;
                yield return f.FieldType;
                break;
            case MethodBase m:
                if (m.DeclaringType != null) yield return m.DeclaringType;
                if (m is MethodInfo mi)
                {
                    yield return mi.ReturnType;
                    if (mi.IsGenericMethod) foreach (var a in mi.GetGenericArguments()) yield return a;
                }
                foreach (var p in m.GetParameters()) yield return p.ParameterType;
                break;
        }
    }

    static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
