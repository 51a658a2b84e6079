using Tessera.Desktop.Platform;
using Tessera.Engine;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public class LogFileTests
{
    [Fact]
    public void The_log_goes_to_the_file_the_previous_run_is_kept_and_the_console_sink_comes_back()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("tessera.log");
        File.WriteAllText(path, "last run\n");
        var before = Logger.Sink;

        using (LogFile.Open(path))
        {
            Logger.d("hello", 3);
            Logger.e("trouble");
        }

        Assert.Same(before, Logger.Sink);
        var lines = File.ReadAllLines(path);
        Assert.EndsWith(" D hello 3 ", lines[0]);
        Assert.EndsWith(" E trouble ", lines[1]);
        Assert.Equal("last run\n", File.ReadAllText(path + ".old"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_the_console_log_alone()
    {
        var before = Logger.Sink;
        Assert.Null(LogFile.Open("/proc/no-such-place/tessera.log"));
        Assert.Same(before, Logger.Sink);
    }
}
