using Tessera.Desktop.Options;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Platform.Speech;
using Tessera.Engine;
using Tessera.Desktop.Window;
using Tessera.Engine.Preferences;
using Tessera.Platform;
using Tessera.Game;
using Tessera.Screens;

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
        using var log = LogFile.Open(data.LogPath, options.Verbose);
        // One line on the console says what runs and where its log is; the rest goes to the log.
        Console.WriteLine(log == null ? $"{BuildInfo.Line}: no log file" : $"{BuildInfo.Line}: log in {data.LogPath}");
        var consoleBefore = Logger.ProcessSink;
        if (log == null) Logger.ProcessSink = LogFile.ConsoleSink(options.Verbose);
        using var quit = new QuitSignal();
        var crashes = new CrashReports(data.Path);
        crashes.AtStart();
        UnhandledExceptionEventHandler onUnhandled = (_, e) => ReportCrash(e.ExceptionObject as Exception, crashes);
        AppDomain.CurrentDomain.UnhandledException += onUnhandled;
        try
        {
            return Guard(() => Run(options, data, quit), crashes);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onUnhandled;
            if (log == null) Logger.ProcessSink = consoleBefore;
        }
    }

    /// <summary>
    /// Runs the game; an error that escapes it is written to a crash report and ends the run
    /// with <see cref="EXIT_FAILURE"/>. The stored game is left as it was last saved: a world
    /// that has just failed is not trusted to write over it.
    /// </summary>
    public static int Guard(Func<int> run, CrashReports crashes)
    {
        try
        {
            return run();
        }
        catch (Exception ex)
        {
            ReportCrash(ex, crashes);
            return EXIT_FAILURE;
        }
    }

    static int Run(DesktopOptions options, DataFolder data, QuitSignal quit)
    {
        Tessera.Languages.Words.startRequest = (options.Language, Environment.GetEnvironmentVariable);
        int seed = options.Seed ?? Environment.TickCount;
        var size = options.Window ?? WindowSize.Default;
        Logger.d(BuildInfo.Line, "starting: seed", seed, "data", data.Path, options.Headless ? "headless" : "window");
        IPreferenceStore preferences = options.Open.place == StartPlace.DragTest ? DragTest.CreateStore() : new FilePreferenceStore(data.Path);
        using var analytics = new JsonLinesAnalyticsService(data.AnalyticsPath);
        using var notifications = new FileNotificationScheduler(data.NotificationsPath, new DesktopNotifier());
        // Connects only once something is to be said, so a player who never turns speech on never reaches the service.
        using var speech = new SpeechDispatcherSpeech();
        // A drag test plays on throwaway preferences: none of its games is the player's.
        using var history = options.Open.place == StartPlace.DragTest ? null : new Services.History.DatabaseHistory(data.Path);
        history?.Open();
        // The world is made by the loop; these go into it before its scenes start.
        var services = new PlatformServiceSet
        {
            analytics = analytics,
            remoteConfig = RemoteConfigSource.ServiceFor(options.RemoteConfig),
            notifications = notifications,
            bridge = new DesktopPlatformBridge(),
            speech = speech,
            history = (Services.History.IGameHistory)history ?? Services.History.UnkeptHistory.Instance,
            day = options.Date,
        };
        IGameLoop loop = options.Headless
            ? new HeadlessLoop(seed, preferences, size, options.Autoplay, options.Open, options.Ads, services, options.AutoplayInput, options.Speech)
            : new DesktopWindow(seed, preferences, options, services);
        int exitCode;
        using (loop as IDisposable) exitCode = loop.Run(options.Frames, quit);
        (preferences as TypedPreferenceStore)?.LogFailedSaves();
        if (options.Stats) Console.WriteLine(loop.Stats.Line());
        return exitCode;
    }

    /// <summary>The house network draws its own cards in the game; with none, every load fails as on a device without network.</summary>
    public static IAdNetwork AdNetworkFor(AdsChoice ads) => ads == AdsChoice.House ? new HouseAdNetwork() : new OfflineAdNetwork();

    /// <summary>
    /// Puts the outside services into the fresh world of the calling thread (the defaults
    /// without <paramref name="services"/>), with a fresh ad network of the kind asked for:
    /// nothing a network held carries over from an earlier world. With <paramref name="speech"/>
    /// the world speaks for this run (<c>--speech</c>).
    /// </summary>
    public static void UseServices(PlatformServiceSet services, AdsChoice ads, bool speech = false)
    {
        services ??= new PlatformServiceSet();
        PlatformServices.Use(services);
        PlatformServices.ads = AdNetworkFor(ads);
        if (speech) Tessera.Platform.SpeechSettings.TurnOnForThisRun();
        Services.History.GameHistory.current = services.history;
        DailyChallenge.SetDay(services.day);
    }

    static void ReportCrash(Exception ex, CrashReports crashes)
    {
        var keys = Logger.CrashKeys;
        Logger.e("Crash:", ex, keys.Count > 0 ? "keys: " + string.Join(", ", keys.Select(k => $"{k.Key}={k.Value}")) : "");
        var path = crashes.Write(ex, keys, DateTime.Now);
        if (path != null) Logger.e("The crash report is kept in", path);
    }
}
