/*
 * Runs the game as a separate process and compares what reaches the console with what reaches
 * tessera.log, once plain and once with --verbose. Both runs write into a temporary folder passed
 * as --data-dir, so the log they read is their own. The last test starts no process: it hands the
 * sound check a made-up environment, file test and card test.
 */
using Tessera.Desktop;
using Tessera.Desktop.Audio;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>A plain start says one line on the console; the log file keeps everything.</summary>
public class QuietConsoleTests
{
    [Fact]
    public void A_plain_start_prints_its_start_line_and_nothing_else_while_the_log_keeps_everything()
    {
        using var folder = new PreferenceTestFolder();
        var (exitCode, output) = GameProcess.Run(null, "--headless", "--frames", "120", "--seed", "3", "--data-dir", folder.Path);

        Assert.True(exitCode == 0, output);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The split is on \n alone, so a trailing \r is trimmed before comparing. Since the whole
        // list is compared, one extra line of output fails the test.
        Assert.Equal(new[] { $"{BuildInfo.Line}: log in {folder.File("tessera.log")}" }, lines.Select(l => l.TrimEnd('\r')));
        var log = File.ReadAllText(folder.File("tessera.log"));
        Assert.Contains("Headless run ended after 120 frames", log);
    }

    [Fact]
    public void Verbose_echoes_the_log_on_the_console()
    {
        using var folder = new PreferenceTestFolder();
        var (exitCode, output) = GameProcess.Run(null, "--headless", "--verbose", "--frames", "120", "--seed", "3", "--data-dir", folder.Path);

        Assert.True(exitCode == 0, output);
        Assert.StartsWith(BuildInfo.Line, output);
        Assert.Contains("Headless run ended after 120 frames", output);
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(null, null, true, true)]
    [InlineData("tcp:sound-box", null, false, true)]
    [InlineData(null, "pulse/native", false, true)]
    [InlineData(null, "pipewire-0", false, true)]
    [InlineData(null, "something-else", false, false)]
    public void Sound_is_opened_only_where_a_card_or_a_sound_server_is_there(string pulseServer, string socketInRuntime, bool alsaCard, bool present)
    {
        const string RUNTIME = "/run/user/1000";
        var environment = new Dictionary<string, string> { ["PULSE_SERVER"] = pulseServer, ["XDG_RUNTIME_DIR"] = RUNTIME };
        // The file test answers yes for this one path, for example /run/user/1000/pulse/native; a
        // null row leaves no socket to be found.
        var existing = socketInRuntime == null ? null : Path.Combine(RUNTIME, socketInRuntime);
        Assert.Equal(present, SoundDevice.PresentOnLinux(name => environment.GetValueOrDefault(name), path => path == existing, () => alsaCard));
    }
}
