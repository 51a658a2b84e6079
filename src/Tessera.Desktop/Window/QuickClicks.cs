using System.Runtime.InteropServices;

namespace Tessera.Desktop.Window;

/// <summary>
/// Notices clicks too quick for the window layer. It keeps only the button's state at each
/// frame, so a press and its release that both arrive between two frames (a touchpad's tap, a
/// remote tool, or any click while a frame runs long) leave no trace there. The X server's raw
/// input events count every press and release, so a click between frames is still seen. Where
/// there is no X server with the input extension, it sees nothing and the window works as before.
/// </summary>
internal sealed unsafe partial class QuickClicks : IDisposable
{
    const string X11 = "libX11.so.6";
    const string XI = "libXi.so.6";
    const int GENERIC_EVENT = 35;
    const int XI_ALL_DEVICES = 0;
    const int XI_RAW_BUTTON_PRESS = 15;
    const int XI_RAW_BUTTON_RELEASE = 16;
    const int LEFT_BUTTON = 1;
    const int RIGHT_BUTTON = 3;
    // An XEvent is a union of 24 longs.
    const int EVENT_SIZE = 24 * 8;

    readonly IntPtr m_Display;
    readonly int m_Opcode;

    QuickClicks(IntPtr display, int opcode)
    {
        m_Display = display;
        m_Opcode = opcode;
    }

    /// <summary>A listener on the X server's raw button events, or null when there is none to listen to.</summary>
    public static QuickClicks Open()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!HasInput2(display, out int opcode) || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new QuickClicks(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool HasInput2(IntPtr display, out int opcode)
    {
        int eventBase, errorBase;
        int op;
        if (XQueryExtension(display, "XInputExtension", &op, &eventBase, &errorBase) == 0)
        {
            opcode = 0;
            return false;
        }
        opcode = op;
        int major = 2, minor = 2;
        return XIQueryVersion(display, &major, &minor) == 0;
    }

    static bool SelectRawButtons(IntPtr display)
    {
        byte* bits = stackalloc byte[4];
        bits[XI_RAW_BUTTON_PRESS / 8] |= (byte)(1 << (XI_RAW_BUTTON_PRESS % 8));
        bits[XI_RAW_BUTTON_RELEASE / 8] |= (byte)(1 << (XI_RAW_BUTTON_RELEASE % 8));
        var mask = new XIEventMask { deviceid = XI_ALL_DEVICES, mask_len = 4, mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    /// <summary>
    /// Which buttons, left and right, had both a press and a release since the last call: clicks
    /// that fell between two frames, when the window layer shows the button up (a right click
    /// lost so would leave a held piece in hand). With them, where the pointer is on the screen
    /// now: the window layer reads the pointer once a frame, so a click that came with a move
    /// after that reading would otherwise land where the pointer was before.
    /// </summary>
    public bool ClickedSinceLastFrame(out bool left, out bool right, out int screenX, out int screenY)
    {
        screenX = screenY = 0;
        (left, right) = ClicksPending();
        if (!left && !right) return false;
        nuint root, child;
        int rootX, rootY, windowX, windowY;
        uint buttons;
        if (XQueryPointer(m_Display, XDefaultRootWindow(m_Display), &root, &child, &rootX, &rootY, &windowX, &windowY, &buttons) == 0)
        {
            left = right = false;
            return false;
        }
        screenX = rootX;
        screenY = rootY;
        return true;
    }

    (bool left, bool right) ClicksPending()
    {
        int leftPresses = 0, leftReleases = 0, rightPresses = 0, rightReleases = 0;
        byte* raw = stackalloc byte[EVENT_SIZE];
        while (XPending(m_Display) > 0)
        {
            XNextEvent(m_Display, raw);
            var (button, type) = ButtonEvent((XGenericEventCookie*)raw);
            bool press = type == XI_RAW_BUTTON_PRESS, release = type == XI_RAW_BUTTON_RELEASE;
            if (button == LEFT_BUTTON) { if (press) leftPresses++; if (release) leftReleases++; }
            else if (button == RIGHT_BUTTON) { if (press) rightPresses++; if (release) rightReleases++; }
        }
        return (leftPresses > 0 && leftReleases > 0, rightPresses > 0 && rightReleases > 0);
    }

    /// <summary>The button and raw event type of a button event, or (0, 0) for any other event.</summary>
    (int button, int type) ButtonEvent(XGenericEventCookie* cookie)
    {
        if (cookie->type != GENERIC_EVENT || cookie->extension != m_Opcode) return (0, 0);
        if (XGetEventData(m_Display, cookie) == 0) return (0, 0);
        var result = (((XIRawEvent*)cookie->data)->detail, cookie->evtype);
        XFreeEventData(m_Display, cookie);
        return result;
    }

    public void Dispose() => XCloseDisplay(m_Display);

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public uint cookie;
        public void* data;
    }

    // The head of an XIRawEvent, up to the button it names.
    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent
    {
        public int type;
        public nuint serial;
        public int send_event;
        public IntPtr display;
        public int extension;
        public int evtype;
        public nuint time;
        public int deviceid;
        public int sourceid;
        public int detail;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, int* opcode, int* eventBase, int* errorBase);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, byte* eventReturn);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    private static partial int XQueryPointer(IntPtr display, IntPtr window, nuint* root, nuint* child, int* rootX, int* rootY, int* windowX, int* windowY, uint* buttons);

    [LibraryImport(XI)]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport(XI)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
