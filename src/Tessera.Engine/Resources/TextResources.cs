using System.Reflection;

namespace Tessera.Engine.Resources;

/// <summary>
/// Text resources by name, embedded in an assembly under a prefix ("Tessera.Resources.",
/// then the name, such as "roadmap_data" or "OldLevels/12"). A missing name gives null. The
/// assemblies that hold them are the program's; a replaced text belongs to the calling thread's
/// world only.
/// </summary>
public static class TextResources
{
    static readonly List<(Assembly assembly, string prefix)> s_Sources = new();
    static readonly object s_Lock = new();

    static Dictionary<string, string> Overrides => Runtime.Current.m_TextOverrides;

    public static void AddSource(Assembly assembly, string prefix)
    {
        lock (s_Lock)
            if (!s_Sources.Contains((assembly, prefix))) s_Sources.Add((assembly, prefix));
    }

    /// <summary>Replaces a resource's text (tests and tools); null removes the replacement.</summary>
    public static void Override(string name, string text)
    {
        var overrides = Overrides;
        lock (overrides)
        {
            if (text == null) overrides.Remove(name); else overrides[name] = text;
        }
    }

    public static void ClearOverrides()
    {
        var overrides = Overrides;
        lock (overrides) overrides.Clear();
    }

    public static string Load(string name)
    {
        var overrides = Overrides;
        lock (overrides)
            if (overrides.TryGetValue(name, out var text)) return text;
        (Assembly assembly, string prefix)[] sources;
        // Hosts on other threads read at the same time; only the list itself is guarded.
        lock (s_Lock) sources = s_Sources.ToArray();
        foreach (var (assembly, prefix) in sources)
        {
            using var stream = assembly.GetManifestResourceStream(prefix + name);
            if (stream == null) continue;
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        return null;
    }
}
