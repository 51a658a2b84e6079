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
        var launcher = XLauncher();
        if (launcher == null)
        {
            m_Output.WriteLine("Skipped: no X server here (install xvfb to run the window smoke test).");
            return;
        }
        using var folder = new PreferenceTestFolder();
        var shot = folder.File("shot.png");
        var (exitCode, log) = RunWindow(launcher.Value, "--frames", "30", "--screenshot", shot, "--data-dir", folder.Path, "--window", "540x960");
        m_Output.WriteLine(log);

        Assert.True(exitCode == 0, log);
        Assert.True(File.Exists(shot), "no screenshot written");
        var (width, height, colors) = Inspect(shot);
        Assert.Equal((540, 960), (width, height));
        Assert.True(colors >= 8, $"the picture has only {colors} colours");
    }

    /// <summary>xvfb-run when installed, else the display this session already has, else nothing.</summary>
    static (string program, string[] prefix)? XLauncher()
    {
        if (OnPath("xvfb-run")) return ("xvfb-run", new[] { "-a", "-s", "-screen 0 1280x1024x24" });
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return (null, Array.Empty<string>());
        return null;
    }

    static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    static (int exitCode, string log) RunWindow((string program, string[] prefix) launcher, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var desktop = typeof(Tessera.Desktop.Program).Assembly.Location;
        var start = new ProcessStartInfo(launcher.program ?? dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in launcher.prefix) start.ArgumentList.Add(a);
        if (launcher.program != null) start.ArgumentList.Add(dotnet);
        start.ArgumentList.Add(desktop);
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
