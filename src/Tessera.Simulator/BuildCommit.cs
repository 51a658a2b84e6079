using System.Reflection;

namespace Tessera.Simulator;

/// <summary>
/// The git commit this simulator was built from. The .NET SDK reads it from the repository at
/// build time and appends it to the informational version ("1.0.0+COMMIT"); a build outside a
/// git work tree has none and says "unknown". Changes not yet committed are not seen.
/// </summary>
public static class BuildCommit
{
    public const string UNKNOWN = "unknown";

    public static string Current { get; } = Of(typeof(BuildCommit).Assembly);

    public static string Of(Assembly assembly)
    {
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        int plus = version?.IndexOf('+') ?? -1;
        return plus >= 0 && plus + 1 < version.Length ? version[(plus + 1)..] : UNKNOWN;
    }
}
