using Tessera.Engine;
using Tessera.Engine.Tasks;

namespace Tessera.Screens;

/// <summary>
/// Paces a counting loop at a fixed step of game time counted from the loop's start. Frames
/// come every 1/60 s, so waiting 0.02 s afresh after each step would really wait two frames
/// and make a two-second count last over three; counting from the start keeps the count as
/// long as it is meant to be.
/// </summary>
public sealed class SteadyTicker
{
    // A step due within this much of the clock counts as due despite rounding of the frame length.
    const double EPSILON = 1e-5;

    readonly double m_Interval;
    readonly double m_Start;
    int m_Steps;

    public SteadyTicker(double interval)
    {
        m_Interval = interval;
        m_Start = Runtime.Current.Clock.time;
    }

    /// <summary>Waits for the next step; at once when the loop has fallen behind.</summary>
    public Task Next(CancellationToken token)
    {
        double due = m_Start + ++m_Steps * m_Interval;
        return GameTasks.WaitUntil(() => Runtime.Current.Clock.time + EPSILON >= due, token);
    }
}
