/*
 * Checks the order in which the data and cache folders are chosen, and the names of the files
 * inside the data folder. Resolve asks a function for its variables, so each case supplies a small
 * dictionary and the machine's real environment plays no part.
 */
using Tessera.Desktop.Platform;

namespace Tessera.Tests.Desktop;

public class DataFolderTests
{
    /// <summary>
    /// A blank option counts as not given. An empty or relative XDG path is passed over for the
    /// home folder, and only a path taken from the environment gets tessera appended; the option is
    /// used as it stands.
    /// </summary>
    [Theory]
    [InlineData("/data/explicit", "/xdg", "/home/ann", "/data/explicit")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/tessera")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/tessera")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/tessera")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/tessera")]
    [InlineData("  ", "/xdg", "/home/ann", "/xdg/tessera")]
    public void The_data_folder_is_the_option_else_xdg_data_home_else_the_home_share(string option, string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        var folder = DataFolder.Resolve(option, name => env.GetValueOrDefault(name));
        Assert.Equal(expected, folder.Path);
        Assert.Equal(Path.Combine(expected, "prefs.json"), folder.PrefsPath);
        Assert.Equal(Path.Combine(expected, "tessera.log"), folder.LogPath);
    }

    [Theory]
    [InlineData("/xdg-cache", "/home/ann", "/xdg-cache/tessera")]
    [InlineData("", "/home/ann", "/home/ann/.cache/tessera")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/tessera")]
    [InlineData("relative/cache", "/home/ann", "/home/ann/.cache/tessera")]
    public void The_cache_folder_is_xdg_cache_home_else_the_home_cache(string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, CacheFolder.Resolve(name => env.GetValueOrDefault(name)));
    }
}
