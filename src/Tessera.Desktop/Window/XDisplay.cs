using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tessera.Desktop.Window;

/// <summary>
/// The X server the window is shown on, reached through libX11 itself for two things the
/// window layer handles badly: it crashes when DISPLAY names a server that does not answer,
/// and when the server goes away mid-game Xlib ends the process at once, before the game has
/// saved. The window layer loads the same libX11, so the handler set here is the one it uses.
/// </summary>
internal static unsafe partial class XDisplay
{
    const string LIBRARY = "libX11.so.6";

    static Action s_OnLost;

    /// <summary>Why no window can be opened on this machine's display, or null when the X server answers.</summary>
    public static string Problem()
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "DISPLAY is not set";
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library " + LIBRARY + " is missing";
        }
        if (display == IntPtr.Zero) return $"DISPLAY={name} cannot be reached";
        XCloseDisplay(display);
        return null;
    }

    /// <summary>
    /// Runs <paramref name="onLost"/> when the connection to the X server breaks, on the thread
    /// that noticed it (the window's own), before the process ends with exit code 1.
    /// </summary>
    public static void WhenLost(Action onLost)
    {
        s_OnLost = onLost;
        XSetIOErrorHandler(&OnConnectionLost);
    }

    // Xlib ends the process when this returns, so everything that must outlive the display
    // happens here; nothing may be thrown back into native code.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnConnectionLost(IntPtr display)
    {
        try { s_OnLost?.Invoke(); }
        catch (Exception)
        {
            // The process ends either way.
        }
        return 0;
    }

    [LibraryImport(LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(LIBRARY)]
    private static partial IntPtr XSetIOErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int> handler);
}
