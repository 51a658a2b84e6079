namespace Tessera.Desktop.Platform;

/// <summary>
/// The folder where the game keeps what it can always make again, to start faster: the painted
/// art and the list of methods its start compiles.
/// </summary>
public static class CacheFolder
{
    /// <summary>
    /// $XDG_CACHE_HOME/tessera, else ~/.cache/tessera (a relative XDG_CACHE_HOME is ignored, as
    /// the XDG rules ask); null when there is no home folder to put it in.
    /// </summary>
    public static string Resolve(Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var xdg = environment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, DataFolder.APP_FOLDER);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".cache", DataFolder.APP_FOLDER);
    }
}
