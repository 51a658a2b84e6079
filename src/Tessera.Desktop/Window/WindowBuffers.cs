using System.Runtime.InteropServices;
using Raylib_cs;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Window;

/// <summary>
/// How a drawn frame reaches the window. Where the GL driver can copy a part of the back buffer
/// into the window (GLX_MESA_copy_sub_buffer, as Mesa's software rasteriser can), the back
/// buffer keeps the picture: a frame draws again only the part that changed and copies that
/// part, and showing the picture again is a copy, not a drawing. The driver sizes its buffers
/// to the window only after a swap, so a frame of a new size (the window is being resized) is
/// swapped whole, and copies resume with the next frame of that size, drawn whole into buffers
/// of the window's size; a copy is never made while the window is not the frame's size. Without
/// the copy every frame is drawn whole and swapped. Either way the window's input is read once
/// the frame is shown.
/// </summary>
internal sealed unsafe partial class WindowBuffers
{
    const string GL_LIBRARY = "libGL.so.1";
    const int GLX_WIDTH = 0x801D;
    const int GLX_HEIGHT = 0x801E;

    readonly IntPtr m_Display;
    readonly IntPtr m_Window;
    readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> m_CopySubBuffer;
    (int width, int height) m_Held;
    // The size of the last frame swapped, to which the driver has fitted its buffers.
    (int width, int height) m_Swapped;

    WindowBuffers(IntPtr display, IntPtr window, IntPtr copySubBuffer)
    {
        m_Display = display;
        m_Window = window;
        m_CopySubBuffer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copySubBuffer;
    }

    /// <summary>The buffers of the open window, kept where the driver allows it.</summary>
    public static WindowBuffers Open() => OperatingSystem.IsLinux() ? TryKeeping() : new WindowBuffers(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);

    static WindowBuffers TryKeeping()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            var window = glXGetCurrentDrawable();
            if (display == IntPtr.Zero || window == IntPtr.Zero) return new WindowBuffers(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, 0)) ?? "";
            var copy = extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? glXGetProcAddressARB("glXCopySubBufferMESA") : IntPtr.Zero;
            return new WindowBuffers(display, window, copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // No GLX (another window system): frames are swapped whole.
            return new WindowBuffers(IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        }
    }

    /// <summary>Whether the back buffer holds the last picture shown, at this size, so that a frame may draw only what changed.</summary>
    public bool Holds(int width, int height) => m_CopySubBuffer != null && m_Held == (width, height);

    /// <summary>Shows the frame drawn since <c>BeginDrawing</c> at the given size: the given part of it where it can be copied, else all of it.</summary>
    public void Show(PixelRegion region, int width, int height)
    {
        if (m_Swapped != (width, height) || !CanCopy(width, height))
        {
            Raylib.EndDrawing();
            m_Swapped = (width, height);
            // A swapped back buffer holds nothing known.
            m_Held = default;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Copy(region, height);
        m_Held = (width, height);
        Raylib.PollInputEvents();
    }

    /// <summary>Shows the held picture again whole, without drawing it (the window may have lost it); false when it is not held.</summary>
    public bool ShowAgain(int width, int height)
    {
        if (!Holds(width, height) || !CanCopy(width, height)) return false;
        Copy(new PixelRegion(0, 0, width, height), height);
        Raylib.PollInputEvents();
        return true;
    }

    /// <summary>A copy must stay inside the back buffer: the window must still be the frame's size.</summary>
    bool CanCopy(int width, int height)
    {
        if (m_CopySubBuffer == null) return false;
        glXQueryDrawable(m_Display, m_Window, GLX_WIDTH, out uint windowWidth);
        glXQueryDrawable(m_Display, m_Window, GLX_HEIGHT, out uint windowHeight);
        return windowWidth == width && windowHeight == height;
    }

    void Copy(PixelRegion region, int height)
    {
        // GL counts rows from the bottom.
        if (!region.IsEmpty) m_CopySubBuffer(m_Display, m_Window, region.X, height - region.Y - region.Height, region.Width, region.Height);
    }

    [LibraryImport(GL_LIBRARY)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(GL_LIBRARY)]
    private static partial IntPtr glXGetCurrentDrawable();

    [LibraryImport(GL_LIBRARY)]
    private static partial IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport(GL_LIBRARY, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr glXGetProcAddressARB(string name);

    [LibraryImport(GL_LIBRARY)]
    private static partial void glXQueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);
}
