/*
 * Checks the log file that takes the place of the process-wide log sink while it is open. Opening
 * it keeps the previous run's log under the same name with ".old" added, and disposing it puts the
 * earlier sink back. The tests cover that exchange, files that cannot be made or written, which
 * lines also reach the console, and the size limit. Those that read the console swap its writers
 * for a StringWriter and restore them in a finally block, since the console is shared by the whole
 * process.
 */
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
        // The old log is written directly by the test, so its folder has to exist first.
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("tessera.log");
        File.WriteAllText(path, "last run\n");
        var before = Logger.ProcessSink;

        using (LogFile.Open(path))
        {
            Logger.d("hello", 3);
            Logger.e("trouble");
        }

        Assert.Same(before, Logger.ProcessSink);
        var lines = File.ReadAllLines(path);
        // Only the end of the line is compared, as other text stands before the level. Each logged
        // value is followed by a space, which is why 3 has one after it.
        Assert.EndsWith(" D hello 3 ", lines[0]);
        Assert.EndsWith(" E trouble ", lines[1]);
        Assert.Equal("last run\n", File.ReadAllText(path + ".old"));
    }

    [Fact]
    public void A_log_file_that_cannot_be_made_leaves_the_console_log_alone()
    {
        var before = Logger.ProcessSink;
        // Nothing can be created under /proc, so Open gives null and must not have touched the
        // sink.
        Assert.Null(LogFile.Open("/proc/no-such-place/tessera.log"));
        Assert.Same(before, Logger.ProcessSink);
    }

    [NeedsFileFact("/dev/full")]
    public void A_full_disk_loses_the_lines_but_never_throws_and_the_console_still_has_them()
    {
        var console = Console.Out;
        var seen = new StringWriter();
        Console.SetOut(seen);
        try
        {
            // Writing to /dev/full fails as on a disk with no space left. With echoAll on, each
            // line should reach the console even though the file loses it.
            using (new LogFile(new RotatingFile("/dev/full", LogFile.MAX_BYTES), echoAll: true))
            {
                Logger.d("first");
                Logger.e("second");
                Logger.d("third");
            }
        }
        finally
        {
            Console.SetOut(console);
        }
        // "second" is an error and goes to Console.Error, which is not captured here, so only the
        // other two are expected.
        Assert.Equal(new[] { "first ", "third " }, seen.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData(false, new[] { "second " })]
    [InlineData(true, new[] { "first ", "second ", "third " })]
    public void The_console_shows_only_errors_unless_every_line_is_asked_for_and_the_file_keeps_all(bool echoAll, string[] onConsole)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("tessera.log");
        // Both writers are saved and replaced, because errors and ordinary lines go to different
        // ones; sharing one StringWriter keeps them in the order logged.
        var console = (Console.Out, Console.Error);
        var seen = new StringWriter();
        Console.SetOut(seen);
        Console.SetError(seen);
        try
        {
            using (LogFile.Open(path, echoAll))
            {
                Logger.d("first");
                Logger.e("second");
                Logger.d("third");
            }
        }
        finally
        {
            Console.SetOut(console.Out);
            Console.SetError(console.Error);
        }
        Assert.Equal(onConsole, seen.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(3, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void A_log_that_reaches_its_limit_starts_afresh_and_keeps_the_full_one_as_old()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("tessera.log");
        var line = new string('x', 1000);

        using (LogFile.Open(path))
            for (int i = 0; i < 2 * LogFile.MAX_BYTES / line.Length + 10; i++) Logger.d(i, line);

        Assert.InRange(new FileInfo(path).Length, 1, LogFile.MAX_BYTES);
        // The old file must be nearly full: it may fall short by no more than 2000 characters,
        // about the line that no longer fitted.
        Assert.InRange(new FileInfo(path + ".old").Length, LogFile.MAX_BYTES - 2 * line.Length, LogFile.MAX_BYTES);
        // Although the limit was passed more than once, a single old file remains.
        Assert.Equal(new[] { "tessera.log", "tessera.log.old" }, folder.Names());
        var last = File.ReadLines(path).Last();
        // The loop counts from 0, so the last number is one less than the count of lines: + 9
        // where the loop has + 10.
        Assert.Contains($" D {2 * LogFile.MAX_BYTES / line.Length + 9} x", last);
    }
}
