using System.Reflection;

namespace Tessera.Engine.Resources;

/// <summary>
/// Text resources by name, embedded in an assembly under a prefix ("Tessera.Resources.",
/// then the name, such as "roadmap_data" or "OldLevels/12"). A missing name gives null.
/// </summary>
public static class TextResources
{
    static readonly List<(Assembly assembly, string prefix)> s_Sources = new();
    static readonly Dictionary<string, string> s_Overrides = new();
    static readonly object s_Lock = new();

    public static void AddSource(Assembly assembly, string prefix)
    {
        lock (s_Lock)
            if (!s_Sources.Contains((assembly, prefix))) s_Sources.Add((assembly, prefix));
    }

    /// <summary>Replaces a resource's text (tests and tools); null removes the replacement.</summary>
    public static void Override(string name, string text)
    {
        lock (s_Lock)
        {
            if (text == null) s_Overrides.Remove(name); else s_Overrides[name] = text;
        }
    }

    public static void ClearOverrides()
    {
        lock (s_Lock) s_Overrides.Clear();
    }

    public static string Load(string name)
    {
        lock (s_Lock)
        {
            if (s_Overrides.TryGetValue(name, out var text)) return text;
            foreach (var (assembly, prefix) in s_Sources)
            {
                using var stream = assembly.GetManifestResourceStream(prefix + name);
                if (stream == null) continue;
                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            }
        }
        return null;
    }
}
