using System.Diagnostics;
using Raylib_cs;
using Tessera.Tests.Engine;
using Xunit.Abstractions;

namespace Tessera.Tests.Desktop;

/// <summary>
/// Opens the real window for a few frames under a virtual X server and checks the picture it
/// saved. Without any X server (no Xvfb and no display) it says so and checks nothing.
/// </summary>
public class WindowSmokeTests
{
    readonly ITestOutputHelper m_Output;

    public WindowSmokeTests(ITestOutputHelper output) => m_Output = output;

    [Fact]
    public void The_window_draws_the_first_scene_and_saves_its_last_frame()
    {
        using var display = OpenDisplay();
        if (display == null) return;
        using var folder = new PreferenceTestFolder();
        var shot = folder.File("shot.png");
        var (exitCode, log) = RunWindow(display, "--frames", "30", "--screenshot", shot, "--data-dir", folder.Path, "--window", "540x960");
        m_Output.WriteLine(log);

        Assert.True(exitCode == 0, log);
        Assert.True(File.Exists(shot), "no screenshot written");
        var (width, height, colors) = Inspect(shot);
        Assert.Equal((540, 960), (width, height));
        Assert.True(colors >= 8, $"the picture has only {colors} colours");
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_after_the_game_is_saved()
    {
        using var display = OpenDisplay();
        if (display == null) return;
        using var folder = new PreferenceTestFolder();
        var (exitCode, log) = RunWindow(display, "--frames", "3", "--screenshot", "/proc/no-such-place/shot.png", "--data-dir", folder.Path);
        m_Output.WriteLine(log);

        Assert.True(exitCode == 1, log);
        Assert.True(File.Exists(folder.File("prefs.json")), "the preferences were not saved");
    }

    [Fact]
    public void Without_a_display_the_window_fails_with_a_clear_message_instead_of_crashing()
    {
        using var folder = new PreferenceTestFolder();
        var (exitCode, log) = RunWindow(null, "--frames", "3", "--data-dir", folder.Path);
        Assert.Equal(1, exitCode);
        Assert.Contains("No display to open the window on", log);
    }

    VirtualDisplay OpenDisplay()
    {
        var display = VirtualDisplay.Open();
        if (display == null) m_Output.WriteLine("Skipped: no X server here (install xvfb to run the window smoke test).");
        return display;
    }

    /// <summary>Runs the program with the given display, or with none at all when it is null.</summary>
    static (int exitCode, string log) RunWindow(VirtualDisplay display, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display.Name;
        start.ArgumentList.Add(typeof(Tessera.Desktop.Program).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the window did not close within two minutes\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    static (int width, int height, int colors) Inspect(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            var distinct = new HashSet<int>();
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
