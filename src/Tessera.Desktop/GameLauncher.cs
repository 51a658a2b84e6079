using Tessera.Desktop.Options;
using Tessera.Desktop.Platform;
using Tessera.Engine;
using Tessera.Desktop.Window;
using Tessera.Engine.Preferences;
using Tessera.Platform;
using Tessera.Game;
using Tessera.Scenes;

namespace Tessera.Desktop;

/// <summary>
/// Starts the game the way the options ask: prepares the data folder and the log, opens the
/// preferences, and runs the first scene in the window or headless.
/// </summary>
public static class GameLauncher
{
    public const int EXIT_FAILURE = 1;

    public static int Launch(DesktopOptions options)
    {
        var data = DataFolder.Resolve(options.DataDir);
        try { data.Create(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {data.Path}: {ex.Message}");
            return EXIT_FAILURE;
        }
        using var log = LogFile.Open(data.LogPath);
        using var quit = new QuitSignal();
        AppDomain.CurrentDomain.UnhandledException += ReportUnhandled;
        try
        {
            return Run(options, data, quit);
        }
        catch (Exception ex)
        {
            ReportCrash(ex);
            return EXIT_FAILURE;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= ReportUnhandled;
        }
    }

    static void ReportUnhandled(object sender, UnhandledExceptionEventArgs e) => ReportCrash(e.ExceptionObject as Exception);

    static int Run(DesktopOptions options, DataFolder data, QuitSignal quit)
    {
        int seed = options.Seed ?? Environment.TickCount;
        var size = options.Window ?? WindowSize.Default;
        Logger.d("Tessera starting: seed", seed, "data", data.Path, options.Headless ? "headless" : "window");
        var preferences = new FilePreferenceStore(data.Path);
        using var analytics = new JsonLinesAnalyticsService(data.AnalyticsPath);
        PlatformServices.analytics = analytics;
        IGameLoop loop = options.Headless
            ? new HeadlessLoop(seed, preferences, size, options.Autoplay, options.Open)
            : new DesktopWindow(seed, preferences, options);
        int exitCode = loop.Run(options.Frames, quit);
        if (options.Stats) Console.WriteLine(loop.Stats.Line());
        return exitCode;
    }

    /// <summary>
    /// Registers the game's scenes on the fresh world and loads the first one, which starts up
    /// towards the given place; with a bot pace, the bot joins and plays.
    /// </summary>
    public static AutoPlayer StartGame(AutoPlayerPace? autoplay = null, StartDestination open = default)
    {
        GameScenes.Register();
        GameScenes.LoadFirst();
        GameManager.Instance.openOnStart = open;
        if (autoplay is not { } pace) return null;
        return new GameObject(nameof(AutoPlayer)).AddComponent(new AutoPlayer { dragSpeed = pace.dragSpeed, restFrames = pace.restFrames });
    }

    static void ReportCrash(Exception ex)
    {
        var keys = string.Join(", ", Logger.CrashKeys.Select(k => $"{k.Key}={k.Value}"));
        Logger.e("Crash:", ex, keys.Length > 0 ? "keys: " + keys : "");
    }
}
