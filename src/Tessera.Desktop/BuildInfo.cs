using System.Reflection;

namespace Tessera.Desktop;

/// <summary>
/// What this build is: the game's name, its version (written once, in the build's properties)
/// and the commit it was built from, as the build wrote them into the program.
/// </summary>
public static class BuildInfo
{
    public const string NAME = "Tessera";
    const int SHORT_COMMIT = 12;

    /// <summary>The version, "1.0.0" say.</summary>
    public static string Version { get; } = Split(Informational()).version;

    /// <summary>The commit the program was built from, or null when the build did not know it (built outside a clone).</summary>
    public static string Commit { get; } = Split(Informational()).commit;

    /// <summary>"Tessera 1.0.0 (commit 0123456789ab)", the line a player quotes in a bug report.</summary>
    public static string Line => $"{NAME} {Version} ({(Commit == null ? "commit unknown" : "commit " + Commit)})";

    static string Informational() =>
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "";

    /// <summary>Splits "1.0.0+0123456789abcdef…" into the version and the commit's first twelve digits.</summary>
    internal static (string version, string commit) Split(string informational)
    {
        int plus = informational.IndexOf('+');
        var version = plus < 0 ? informational : informational[..plus];
        var commit = plus < 0 ? "" : informational[(plus + 1)..];
        if (version.Length == 0) version = "0.0.0";
        if (commit.Length == 0 || !commit.All(Uri.IsHexDigit)) return (version, null);
        return (version, commit.Length > SHORT_COMMIT ? commit[..SHORT_COMMIT] : commit);
    }
}
