using System.Runtime.InteropServices;

namespace Tessera.Tests.Desktop;

/// <summary>
/// A pointer driven through the X server's test extension, as a remote tool or a touchpad's tap
/// drives it: its moves and clicks reach the window as a real mouse's do, as fast as asked.
/// </summary>
public sealed class FakePointer : IDisposable
{
    const string X11 = "libX11.so.6";
    const string XTST = "libXtst.so.6";

    readonly IntPtr m_Display;

    FakePointer(IntPtr display) => m_Display = display;

    /// <summary>Whether this machine has the test extension's library.</summary>
    public static bool Available => NativeLibrary.TryLoad(XTST, out var handle) && Free(handle);

    static bool Free(IntPtr handle)
    {
        NativeLibrary.Free(handle);
        return true;
    }

    public static FakePointer Open(string displayName)
    {
        var display = XOpenDisplay(displayName);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot connect to " + displayName);
        return new FakePointer(display);
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(m_Display, -1, x, y, 0);
        XFlush(m_Display);
    }

    /// <summary>A move and a left click sent at once: all three can land between two of the window's frames.</summary>
    public void MoveAndClick(int x, int y)
    {
        XTestFakeMotionEvent(m_Display, -1, x, y, 0);
        XTestFakeButtonEvent(m_Display, 1, 1, 0);
        XTestFakeButtonEvent(m_Display, 1, 0, 0);
        XFlush(m_Display);
    }

    /// <summary>The left button pressed (true) or let go (false) where the pointer is.</summary>
    public void Left(bool down)
    {
        XTestFakeButtonEvent(m_Display, 1, down ? 1 : 0, 0);
        XFlush(m_Display);
    }

    /// <summary>A right click whose press and release are sent at once, as a touchpad's two-finger tap comes.</summary>
    public void QuickRightClick()
    {
        XTestFakeButtonEvent(m_Display, 3, 1, 0);
        XTestFakeButtonEvent(m_Display, 3, 0, 0);
        XFlush(m_Display);
    }

    public void Dispose() => XCloseDisplay(m_Display);

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(XTST)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [DllImport(XTST)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
