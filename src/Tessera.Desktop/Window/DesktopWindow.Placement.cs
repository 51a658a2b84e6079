using Raylib_cs;
using Tessera.Desktop.Options;
using Tessera.Desktop.Rendering;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Desktop.Window;

// The window's place, size and full screen: taken from the last run as the window opens (a
// place off every monitor is passed over), followed as the full-screen switch turns, and kept
// as the window closes. Full screen is the borderless kind, the window laid over the whole
// monitor, so that the desktop's resolution never changes under the player.
public sealed partial class DesktopWindow
{
    WindowPlacement? m_Remembered;
    bool m_OpenFullScreen;
    bool m_FullScreen;
    WindowPlacement m_Windowed;

    /// <summary>Read before the world is made: from then on the world's own thread uses the preferences.</summary>
    void ReadPlacement()
    {
        m_Remembered = WindowPlacement.Read(m_Preferences);
        m_OpenFullScreen = m_Preferences.GetInt(Consts.PREFS_FULL_SCREEN, 0) == 1;
    }

    /// <summary>The size asked for on the command line, else the one the window had when it was last closed, else the default.</summary>
    WindowSize OpeningSize => m_Options.Window ?? m_Remembered?.Size ?? WindowSize.Default;

    /// <summary>
    /// Fitted to the monitor unless its size was asked for; the default size grown by the
    /// desktop's scale (1.5 or 2 on a dense screen), as the desktop grows every other window;
    /// at its last place when that still lies on a monitor, else in the middle.
    /// </summary>
    void Place(WindowSize size)
    {
        if (m_Options.Window == null) FitToMonitor(size, m_Remembered == null ? ScaledForDesktop(size) : size);
        var monitors = Monitors();
        if (m_Remembered is { } remembered && remembered.LiesOn(monitors)) Raylib.SetWindowPosition(remembered.X, remembered.Y);
        KeepOnMonitor(monitors);
        if (m_OpenFullScreen) EnterFullScreen();
    }

    /// <summary>
    /// A size asked for on the command line at a kept place near a monitor's edge (or a kept
    /// place whose strip shows while the rest hangs over the edge) is moved whole onto the monitor.
    /// </summary>
    static void KeepOnMonitor(IReadOnlyList<PixelRegion> monitors)
    {
        var current = Current();
        var moved = current.MovedOnto(monitors);
        if (moved.Size != current.Size) Raylib.SetWindowSize(moved.Width, moved.Height);
        if (moved.X != current.X || moved.Y != current.Y) Raylib.SetWindowPosition(moved.X, moved.Y);
    }

    /// <summary>The window drawn at the screen's own pixels: a size in the desktop's scaled units, in pixels.</summary>
    static WindowSize ScaledForDesktop(WindowSize size)
    {
        float scale = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
        return new WindowSize((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale));
    }

    static void FitToMonitor(WindowSize opened, WindowSize wanted)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int width = Raylib.GetMonitorWidth(monitor), height = Raylib.GetMonitorHeight(monitor);
        var fitted = wanted.FitInto(width, height);
        if (fitted != opened) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        var origin = Raylib.GetMonitorPosition(monitor);
        if (width > 0 && height > 0) Raylib.SetWindowPosition((int)origin.X + (width - fitted.Width) / 2, (int)origin.Y + (height - fitted.Height) / 2);
    }

    static List<PixelRegion> Monitors()
    {
        var monitors = new List<PixelRegion>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var origin = Raylib.GetMonitorPosition(i);
            monitors.Add(new PixelRegion((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>The switch turned (from the settings menu or the full-screen key): the window follows it.</summary>
    void FollowFullScreen()
    {
        if (FullScreen.isOn == m_FullScreen) return;
        if (m_FullScreen) LeaveFullScreen();
        else EnterFullScreen();
    }

    void EnterFullScreen()
    {
        m_Windowed = Current();
        Raylib.ToggleBorderlessWindowed();
        m_FullScreen = true;
        m_MustShow = true;
    }

    // The window layer puts the window back where and as large as it was.
    void LeaveFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        m_FullScreen = false;
        m_MustShow = true;
    }

    static WindowPlacement Current()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Kept for the next run: the place out of full screen; nothing while minimised, where the window layer gives no true place.</summary>
    void RememberPlacement()
    {
        if (!Raylib.IsWindowReady() || Raylib.IsWindowMinimized()) return;
        (m_FullScreen ? m_Windowed : Current()).Write(m_Preferences);
    }
}
