/*
 * Works out one folder for the player's files and derives the path of each file from it. The
 * constructor is private, so an instance comes from Resolve, which computes a path without
 * touching the disk; Create then makes the folder and has to run before the first write into a new
 * one.
 */
namespace Tessera.Desktop.Platform;

/// <summary>The folder where the game keeps its preferences and its log.</summary>
public sealed class DataFolder
{
    public const string APP_FOLDER = "tessera";
    public const string PREFS_FILE = "prefs.json";
    public const string LOG_FILE = "tessera.log";
    public const string ANALYTICS_FILE = "analytics.jsonl";
    public const string NOTIFICATIONS_FILE = "notifications.json";

    public string Path { get; }
    public string PrefsPath => System.IO.Path.Combine(Path, PREFS_FILE);
    public string LogPath => System.IO.Path.Combine(Path, LOG_FILE);
    public string AnalyticsPath => System.IO.Path.Combine(Path, ANALYTICS_FILE);
    public string NotificationsPath => System.IO.Path.Combine(Path, NOTIFICATIONS_FILE);

    DataFolder(string path) => Path = path;

    /// <summary>
    /// The folder given on the command line, else $XDG_DATA_HOME/tessera, else
    /// ~/.local/share/tessera. A relative XDG_DATA_HOME is ignored, as the XDG rules ask.
    /// </summary>
    public static DataFolder Resolve(string explicitPath, Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        // A given folder is used as it stands, without APP_FOLDER added, and is made absolute so
        // that a later change of working directory cannot move it.
        if (!string.IsNullOrWhiteSpace(explicitPath)) return new DataFolder(System.IO.Path.GetFullPath(explicitPath));
        var xdg = environment("XDG_DATA_HOME");
        // With XDG_DATA_HOME=/data the result is /data/tessera; with it unset or relative and
        // HOME=/home/me, it is /home/me/.local/share/tessera.
        var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(HomeOf(environment), ".local", "share");
        return new DataFolder(System.IO.Path.Combine(root, APP_FOLDER));
    }

    static string HomeOf(Func<string, string> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    public void Create() => Directory.CreateDirectory(Path);
}
