using System.Diagnostics;
using Raylib_cs;
using Tessera.Desktop.Audio;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Options;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;

namespace Tessera.Desktop.Window;

/// <summary>
/// The game in a native window: a portrait, resizable window at the game's frame rate, the
/// mouse as the finger, window focus as application focus, and an orderly close.
/// </summary>
public sealed partial class DesktopWindow : IGameLoop
{
    public const string TITLE = "Tessera";

    /// <summary>A stalled frame (a dragged window, a slow disk) counts as at most this long, as game engines do.</summary>
    const double MAX_FRAME_SECONDS = 1.0 / 3.0;

    readonly int m_Seed;
    readonly IPreferenceStore m_Preferences;
    readonly DesktopOptions m_Options;
    readonly MouseFinger m_Finger = new();

    Runtime m_Runtime;
    SpriteAtlas m_Atlas;
    FontSet m_Fonts;
    WorldPass m_WorldPass;
    UiPass m_UiPass;
    FrameTarget m_Frame;
    RaylibAudioBackend m_Audio;
    AutoPlayer m_AutoPlayer;
    bool m_Focused = true;
    bool m_CursorOverButton;
    int m_FrameRate;
    long m_FrameStart;

    public FrameStats Stats { get; } = new();

    public DesktopWindow(int seed, IPreferenceStore preferences, DesktopOptions options)
    {
        m_Seed = seed;
        m_Preferences = preferences;
        m_Options = options;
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
            Open();
            CreateWorld();
            if (OperatingSystem.IsLinux()) XDisplay.WhenLost(SaveWithoutDisplay);
            for (int i = 0; frames == null || i < frames; i++)
            {
                if (Raylib.WindowShouldClose() || m_Runtime.QuitRequested || (quit?.Requested ?? false)) break;
                StepFrame(i == 0);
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

    void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        var size = m_Options.Window ?? WindowSize.Default;
        Raylib.InitWindow(size.Width, size.Height, TITLE);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        if (m_Options.Window == null) FitToMonitor(size);
        WindowIcon.Apply();
        Raylib.SetWindowMinSize(WindowSize.MIN_SIDE, WindowSize.MIN_SIDE);
        // Escape belongs to the game (back and pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Rlgl.DisableBackfaceCulling();
        m_Frame = new FrameTarget();
        m_Atlas = new SpriteAtlas();
        ShowBackdrop();
        // Painting the art is most of the start; it goes on behind the first frames.
        m_Atlas.StartPainting();
        m_Fonts = FontSet.Load();
        m_WorldPass = new WorldPass(m_Atlas, m_Fonts);
        m_UiPass = new UiPass(m_Atlas, m_Fonts, m_WorldPass);
        m_Audio = RaylibAudioBackend.Open();
    }

    static void FitToMonitor(WindowSize size)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        var fitted = size.FitInto(width, height);
        if (fitted != size) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (width > 0 && height > 0) Raylib.SetWindowPosition((width - fitted.Width) / 2, (height - fitted.Height) / 2);
    }

    void CreateWorld()
    {
        m_Runtime = Runtime.Reset();
        UpdateScreenSize();
        GameRandom.SetSeed(m_Seed);
        PreferenceStores.Current = m_Preferences;
        m_Runtime.Drawn += Draw;
        // Set on the fresh world, before the scenes start and ask for sounds.
        Tessera.Engine.Audio.backend = m_Audio;
        m_AutoPlayer = GameLauncher.StartGame(m_Options.Autoplay ? AutoPlayerPace.Human : null, m_Options.Open);
    }

    void StepFrame(bool first)
    {
        Stats.BeginFrame();
        m_FrameStart = Stopwatch.GetTimestamp();
        ApplyFrameRate();
        UpdateScreenSize();
        ReadInput();
        m_Audio?.Update();
        double delta = first ? 1.0 / Math.Max(1, m_FrameRate) : Math.Min(Raylib.GetFrameTime(), MAX_FRAME_SECONDS);
        m_Runtime.Step(delta, Raylib.GetTime());
        Stats.EndFrame(drawn: true);
    }

    void ApplyFrameRate()
    {
        int rate = m_Runtime.TargetFrameRate > 0 ? m_Runtime.TargetFrameRate : 60;
        if (rate == m_FrameRate) return;
        m_FrameRate = rate;
        Raylib.SetTargetFPS(rate);
    }

    void UpdateScreenSize()
    {
        m_Runtime.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        m_Runtime.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    int Close()
    {
        QuitAndSave();
        Logger.d("Window closed after", Time.frameCount, "frames");
        // The last frame stays in the frame target, so the game's data is safe before the picture is written.
        bool saved = m_Options.Screenshot == null || m_Frame.Save(m_Options.Screenshot);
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
        Logger.e("The display went away after", Time.frameCount, "frames; the game is saved before it ends.");
        QuitAndSave();
    }

    void Unload()
    {
        Tessera.Engine.Audio.backend = null;
        m_Audio?.Dispose();
        m_Frame?.Dispose();
        m_Fonts?.Dispose();
        m_Atlas?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
