using Tessera.Desktop.Options;
using Tessera.Desktop.Rendering;
using Tessera.Engine.Preferences;
using Tessera.Services;

namespace Tessera.Desktop.Window;

/// <summary>
/// Where the window stood and how large it was, in desktop pixels, its top-left corner first:
/// kept in the preferences as the window closes and taken again by the next run. A monitor
/// unplugged since, or a desktop laid out anew, can leave the kept place off every monitor;
/// the window must never open where the player cannot see it or take hold of it.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    /// <summary>At least this much of the window's top strip (where its title bar hangs) must show on one monitor.</summary>
    public const int GRIP_WIDTH = 64, GRIP_HEIGHT = 32;

    public WindowSize Size => new(Width, Height);

    /// <summary>The kept placement; none when there is none, or its size is not one a window can have.</summary>
    public static WindowPlacement? Read(IPreferenceStore store)
    {
        if (!store.HasKey(Consts.PREFS_WINDOW_WIDTH) || !store.HasKey(Consts.PREFS_WINDOW_HEIGHT)) return null;
        var placement = new WindowPlacement(
            store.GetInt(Consts.PREFS_WINDOW_X, 0), store.GetInt(Consts.PREFS_WINDOW_Y, 0),
            store.GetInt(Consts.PREFS_WINDOW_WIDTH, 0), store.GetInt(Consts.PREFS_WINDOW_HEIGHT, 0));
        return IsSide(placement.Width) && IsSide(placement.Height) ? placement : null;
    }

    static bool IsSide(int side) => side >= WindowSize.MIN_SIDE && side <= WindowSize.MAX_SIDE;

    public void Write(IPreferenceStore store)
    {
        store.SetInt(Consts.PREFS_WINDOW_X, X);
        store.SetInt(Consts.PREFS_WINDOW_Y, Y);
        store.SetInt(Consts.PREFS_WINDOW_WIDTH, Width);
        store.SetInt(Consts.PREFS_WINDOW_HEIGHT, Height);
    }

    /// <summary>Whether enough of the window's top strip lies on one of the <paramref name="monitors"/> to be seen and dragged.</summary>
    public bool LiesOn(IReadOnlyList<PixelRegion> monitors)
    {
        foreach (var monitor in monitors)
        {
            int left = Math.Max(X, monitor.X), right = Math.Min(X + Width, monitor.X + monitor.Width);
            int top = Math.Max(Y, monitor.Y), bottom = Math.Min(Y + GRIP_HEIGHT, monitor.Y + monitor.Height);
            if (right - left >= GRIP_WIDTH && bottom - top >= GRIP_HEIGHT) return true;
        }
        return false;
    }

    /// <summary>
    /// The placement moved, as little as it takes, to lie whole on one monitor: the one it
    /// overlaps most, else the first (the primary). A window larger than that monitor is shrunk
    /// to it first, keeping its shape, with room for the title bar and the desktop's panels.
    /// With no monitor reported it is left as it is.
    /// </summary>
    public WindowPlacement MovedOnto(IReadOnlyList<PixelRegion> monitors)
    {
        if (monitors.Count == 0) return this;
        var monitor = monitors[0];
        long most = 0;
        foreach (var m in monitors)
        {
            long overlap = (long)Math.Max(0, Math.Min(X + Width, m.X + m.Width) - Math.Max(X, m.X))
                * Math.Max(0, Math.Min(Y + Height, m.Y + m.Height) - Math.Max(Y, m.Y));
            if (overlap > most) (most, monitor) = (overlap, m);
        }
        var size = Width <= monitor.Width && Height <= monitor.Height ? Size : Size.FitInto(monitor.Width, monitor.Height);
        int x = Math.Clamp(X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - size.Width));
        int y = Math.Clamp(Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - size.Height));
        return new WindowPlacement(x, y, size.Width, size.Height);
    }
}
