using Raylib_cs;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>
    /// An unchanged picture is still shown again this often: a desktop without a compositor
    /// forgets what a window showed once another window has covered it.
    /// </summary>
    const double REFRESH_SECONDS = 1.0;

    DrawList m_Recorded = new();
    DrawList m_Shown = new();
    WindowBuffers m_Buffers;
    double m_ShownAt;
    bool m_MustShow = true;
    bool m_ShownThisFrame;
    bool m_CursorOverButton;

    /// <summary>
    /// The frame the world has just stepped: recorded (the world, then the screens over it),
    /// and drawn only where it differs from the picture on the screen. Either way the window's
    /// input is read for the next frame.
    /// </summary>
    void Draw() => Present(Record(m_FrameStart));

    /// <summary>Records the frame the world has just stepped; returns when that ended, for the frame's figures.</summary>
    long Record(long since)
    {
        long lap = Stats.Lap(FramePart.Update, since);
        m_Recorder.RecordWorld(m_Recorded, m_Runtime.ScreenWidth, m_Runtime.ScreenHeight);
        lap = Stats.Lap(FramePart.World, lap);
        m_Recorder.RecordScreens(m_Recorded, m_Runtime.ScreenHeight);
        return Stats.Lap(FramePart.Ui, lap);
    }

    /// <summary>
    /// Shows the recorded frame if it differs from the picture on the screen, drawing only the
    /// part that changed where the window keeps its picture. An unchanged picture is shown
    /// again when the window may have lost it: it was hidden, minimised or refocused, or the
    /// picture has stood for <see cref="REFRESH_SECONDS"/>. A minimised window shows nothing.
    /// </summary>
    void Present(long since)
    {
        m_ShownThisFrame = false;
        if (Raylib.IsWindowMinimized() || (Raylib.IsWindowHidden() && m_Shown.HasFrame))
        {
            m_MustShow = true;
            Raylib.PollInputEvents();
        }
        else if (!m_Recorded.SameAs(m_Shown)) Show();
        else if (m_MustShow || m_Pacer.Now - m_ShownAt >= REFRESH_SECONDS) ShowAgain();
        else Raylib.PollInputEvents();
        Stats.Lap(FramePart.Present, since);
        ShowCursor(m_Recorder.OverButton);
    }

    void Show()
    {
        // The first picture is drawn into the window as it appears.
        if (!m_Shown.HasFrame) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        int width = m_Recorded.Width, height = m_Recorded.Height;
        var whole = new PixelRegion(0, 0, width, height);
        var region = m_Buffers.Holds(width, height) ? m_Recorded.ChangedRegion(m_Shown) : whole;
        (m_Recorded, m_Shown) = (m_Shown, m_Recorded);
        // What changed lies outside the window: the picture held is already right.
        if (region.IsEmpty)
        {
            Raylib.PollInputEvents();
            return;
        }
        Raylib.BeginDrawing();
        bool part = region != whole;
        if (part) Raylib.BeginScissorMode(region.X, region.Y, region.Width, region.Height);
        m_Shown.Draw(m_Bank);
        if (part) Raylib.EndScissorMode();
        m_Buffers.Show(region, width, height);
        Shown(drawn: true);
        Stats.FirstFrameShown();
    }

    /// <summary>The same picture once more: copied from the kept picture, or drawn whole where it is not kept.</summary>
    void ShowAgain()
    {
        if (m_Buffers.ShowAgain(m_Shown.Width, m_Shown.Height))
        {
            Shown(drawn: false);
            return;
        }
        Raylib.BeginDrawing();
        m_Shown.Draw(m_Bank);
        m_Buffers.Show(new PixelRegion(0, 0, m_Shown.Width, m_Shown.Height), m_Shown.Width, m_Shown.Height);
        Shown(drawn: true);
    }

    void Shown(bool drawn)
    {
        m_ShownAt = m_Pacer.Now;
        m_MustShow = false;
        m_ShownThisFrame = drawn;
    }

    void ShowCursor(bool overButton)
    {
        if (overButton == m_CursorOverButton) return;
        m_CursorOverButton = overButton;
        Raylib.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
