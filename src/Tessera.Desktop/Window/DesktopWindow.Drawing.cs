using Raylib_cs;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Rendering;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

public sealed partial class DesktopWindow
{
    /// <summary>
    /// An unchanged picture is still drawn again this often: a desktop without a compositor
    /// forgets what a window showed once another window has covered it.
    /// </summary>
    const double REFRESH_SECONDS = 1.0;

    DrawList m_Recorded = new();
    DrawList m_Shown = new();
    double m_ShownAt;
    bool m_MustShow = true;
    bool m_ShownThisFrame;
    bool m_CursorOverButton;

    /// <summary>
    /// The frame the world has just stepped: recorded (the world, then the screens over it),
    /// and drawn only when it differs from the picture on the screen. Either way the window's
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

    void Present(long since)
    {
        m_ShownThisFrame = MustShow();
        if (m_ShownThisFrame) Show();
        else Raylib.PollInputEvents();
        Stats.Lap(FramePart.Present, since);
        ShowCursor(m_Recorder.OverButton);
    }

    /// <summary>
    /// A frame is drawn when its picture differs from the one shown, and also when the window
    /// may have lost what it shows: it was hidden, minimised or refocused, or the picture has
    /// stood for <see cref="REFRESH_SECONDS"/>. A minimised window draws nothing.
    /// </summary>
    bool MustShow()
    {
        if (Raylib.IsWindowMinimized() || (Raylib.IsWindowHidden() && m_Shown.HasFrame))
        {
            m_MustShow = true;
            return false;
        }
        return m_MustShow || !m_Recorded.SameAs(m_Shown) || m_Pacer.Now - m_ShownAt >= REFRESH_SECONDS;
    }

    void Show()
    {
        // The first picture is drawn into the window as it appears.
        if (!m_Shown.HasFrame) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.BeginDrawing();
        m_Recorded.Draw(m_Bank);
        Raylib.EndDrawing();
        (m_Recorded, m_Shown) = (m_Shown, m_Recorded);
        m_ShownAt = m_Pacer.Now;
        m_MustShow = false;
        Stats.FirstFrameShown();
    }

    void ShowCursor(bool overButton)
    {
        if (overButton == m_CursorOverButton) return;
        m_CursorOverButton = overButton;
        Raylib.SetMouseCursor(overButton ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
