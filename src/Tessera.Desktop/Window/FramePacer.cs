using System.Diagnostics;

namespace Tessera.Desktop.Window;

/// <summary>
/// Keeps the frames to the game's rate on a steady schedule by sleeping until each one is due,
/// never by spinning, so a window with nothing to draw costs next to no CPU between frames. A
/// frame that comes late does not make the next ones hurry: the schedule starts again from it.
/// </summary>
public sealed class FramePacer
{
    readonly Stopwatch m_Clock = Stopwatch.StartNew();
    double m_Due;
    double m_LastStart = double.NaN;

    /// <summary>Seconds since the pacer was made.</summary>
    public double Now => m_Clock.Elapsed.TotalSeconds;

    /// <summary>Marks the start of a frame; returns the seconds since the last one started (none before the first).</summary>
    public double StartFrame()
    {
        double now = Now;
        double since = double.IsNaN(m_LastStart) ? 0 : now - m_LastStart;
        m_LastStart = now;
        return since;
    }

    /// <summary>Sleeps until the next frame at the given rate is due.</summary>
    public void WaitForNextFrame(int rate)
    {
        double period = 1.0 / Math.Max(1, rate);
        double now = Now;
        m_Due = Math.Max(m_Due + period, now);
        int milliseconds = (int)((m_Due - now) * 1000.0);
        if (milliseconds > 0) Thread.Sleep(milliseconds);
    }
}
