using System.Diagnostics;
using Raylib_cs;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Options;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Platform;

namespace Tessera.Desktop.Window;

/// <summary>
/// The game in a native window: a portrait, resizable window at the game's frame rate, the
/// mouse as the finger, window focus as application focus, and an orderly close. The world
/// steps at the game's rate all the time, so every timed flow runs on time; the picture is
/// drawn only when it changes, and between frames the window sleeps.
/// </summary>
public sealed partial class DesktopWindow : IGameLoop, IDisposable
{
    public const string TITLE = "Tessera";

    /// <summary>A stalled frame (a dragged window, a slow disk) counts as at most this long, as game engines do.</summary>
    const double MAX_FRAME_SECONDS = 1.0 / 3.0;

    readonly int m_Seed;
    readonly IPreferenceStore m_Preferences;
    readonly DesktopOptions m_Options;
    readonly PlatformServiceSet m_Services;
    readonly MouseFinger m_Finger = new();
    readonly FramePacer m_Pacer = new();

    Runtime m_Runtime;
    AutoPlayer m_AutoPlayer;
    QuickClicks m_QuickClicks;
    bool m_Focused = true;
    int m_FrameRate = 60;
    long m_FrameStart;

    public FrameStats Stats { get; } = new();

    public DesktopWindow(int seed, IPreferenceStore preferences, DesktopOptions options, PlatformServiceSet services = null)
    {
        m_Seed = seed;
        m_Preferences = preferences;
        m_Options = options;
        m_Services = services;
    }

    public int Run(int? frames, QuitSignal quit)
    {
        if (DisplayProblem() is { } problem)
        {
            Logger.e($"No display to open the window on ({problem}): set DISPLAY to a running X server (or run under xvfb-run), or use --headless.");
            return GameLauncher.EXIT_FAILURE;
        }
        try
        {
            ReadPlacement();
            StartMaking();
            var world = StartWorld();
            Open();
            TakeWorld(world);
            if (OperatingSystem.IsLinux())
            {
                XDisplay.WhenLost(SaveWithoutDisplay);
                m_QuickClicks = QuickClicks.Open();
            }
            // The first frame was stepped with the world and drawn as the window opened.
            for (int i = 1; frames == null || i < frames; i++)
            {
                if (Raylib.WindowShouldClose() || m_Runtime.QuitRequested || (quit?.Requested ?? false)) break;
                m_Pacer.WaitForNextFrame(m_FrameRate);
                StepFrame();
            }
            return Close();
        }
        finally
        {
            Unload();
        }
    }

    /// <summary>The window layer crashes outright when it finds no X server to talk to, so that is checked first.</summary>
    static string DisplayProblem() => OperatingSystem.IsLinux() ? XDisplay.Problem() : null;

    /// <summary>Opens the window, hidden until its first frame is drawn, so it never shows black.</summary>
    void Open()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        var size = OpeningSize;
        Raylib.InitWindow(size.Width, size.Height, TITLE);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        Place(size);
        Raylib.SetWindowMinSize(WindowSize.MIN_SIDE, WindowSize.MIN_SIDE);
        // Escape belongs to the game (back and pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Rlgl.DisableBackfaceCulling();
        m_Buffers = WindowBuffers.Open();
        // Where the system has no clipboard tool, the window's own clipboard takes a copied line.
        if (m_Services?.bridge is Platform.DesktopPlatformBridge bridge) bridge.windowClipboard = Raylib.SetClipboardText;
    }

    /// <summary>
    /// Makes the world, steps its first frame and records its picture on a thread of their own
    /// while the window opens, which takes about as long; the window draws that picture once it
    /// is open. A thread of its own, not the pool's, since the world's frame context is set on
    /// the thread that makes it; the main thread makes the world its own when it takes it.
    /// </summary>
    Task StartWorld()
    {
        var made = new TaskCompletionSource();
        var maker = new Thread(() =>
        {
            try
            {
                CreateWorld();
                if (TakeArt(windowOpen: false)) Record(m_FrameStart);
                made.SetResult();
            }
            catch (Exception ex)
            {
                made.SetException(ex);
            }
        }) { Name = "world maker", IsBackground = true };
        maker.Start();
        return made.Task;
    }

    void CreateWorld()
    {
        Stats.BeginFrame();
        m_FrameStart = Stopwatch.GetTimestamp();
        m_Runtime = Runtime.Reset();
        // The window's own size is read once it is open; until then it is the size asked for.
        var size = OpeningSize;
        m_Runtime.ScreenWidth = size.Width;
        m_Runtime.ScreenHeight = size.Height;
        GameRandom.SetSeed(m_Seed);
        m_Runtime.Preferences = m_Preferences;
        // Set on the fresh world, before the scenes start and ask for ads.
        GameLauncher.UseServices(m_Services, m_Options.Ads, m_Options.Speech);
        m_AutoPlayer = GameScenes.Start(m_Options.Autoplay ? AutoPlayerPace.Human : null, m_Options.Open, m_Options.AutoplayInput);
        m_FrameRate = FrameRate();
        m_Runtime.Step(1.0 / m_FrameRate, m_Pacer.Now);
    }

    /// <summary>
    /// Waits for the world, then draws its first frame (recorded here if it could not be
    /// recorded with the world, or if the window did not open at the size asked for); from
    /// then on the window draws each frame it steps.
    /// </summary>
    void TakeWorld(Task world)
    {
        world.GetAwaiter().GetResult();
        m_Runtime.MakeCurrent();
        UpdateScreenSize();
        if (m_Recorder == null) TakeArt(windowOpen: true);
        if (m_Recorded.Width != m_Runtime.ScreenWidth || m_Recorded.Height != m_Runtime.ScreenHeight) Record(m_FrameStart);
        m_Pacer.StartFrame();
        Present(Stopwatch.GetTimestamp());
        Stats.EndFrame(m_ShownThisFrame);
        m_Runtime.Drawn += Draw;
        WindowIcon.Apply(m_Art.Pixels(WindowIcon.KEY));
    }

    void StepFrame()
    {
        Stats.BeginFrame();
        m_FrameStart = Stopwatch.GetTimestamp();
        double sinceLast = m_Pacer.StartFrame();
        m_FrameRate = FrameRate();
        TakeSoundWhenReady();
        FollowFullScreen();
        UpdateScreenSize();
        ReadInput();
        m_Runtime.Step(Math.Min(sinceLast, MAX_FRAME_SECONDS), m_Pacer.Now);
        Stats.EndFrame(m_ShownThisFrame);
    }

    int FrameRate() => m_Runtime.TargetFrameRate > 0 ? m_Runtime.TargetFrameRate : 60;

    void UpdateScreenSize()
    {
        m_Runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        m_Runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    int Close()
    {
        RememberPlacement();
        QuitAndSave();
        Logger.d("Window closed after", m_Runtime.Clock.frameCount, "frames;", m_Bank.UploadedBytes / 1024, "KB of pictures on the GPU");
        // The last frame is kept (as its quads, and in the back buffer where the window keeps its picture), so the game's data is safe before the picture is written.
        bool saved = m_Options.Screenshot == null || Screenshot.Save(m_Options.Screenshot, m_Shown, m_Bank, m_Buffers.Holds(m_Shown.Width, m_Shown.Height));
        return saved ? 0 : GameLauncher.EXIT_FAILURE;
    }

    /// <summary>Closing: the game loses focus, then quits, then its preferences are saved.</summary>
    void QuitAndSave()
    {
        m_Runtime.Quit();
        m_Preferences.Save();
    }

    /// <summary>The X server went away and the process ends with it: the game is closed as the window closes it, so nothing is lost.</summary>
    void SaveWithoutDisplay()
    {
        Logger.e("The display went away after", m_Runtime.Clock.frameCount, "frames; the game is saved before it ends.");
        QuitAndSave();
    }

    /// <summary>
    /// A run frees its pictures itself while its window still stands, so after <see cref="Run"/>
    /// nothing is left to free; this is for a window that never ran.
    /// </summary>
    public void Dispose() => m_Bank.Dispose();

    void Unload()
    {
        m_QuickClicks?.Dispose();
        UnloadMade();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
