using System.Diagnostics;
using System.Globalization;

namespace Tessera.Desktop.Diagnostics;

/// <summary>
/// What the frames cost, for <c>--stats</c>: how many were stepped, drawn and left undrawn
/// because they changed nothing, when the first was shown, the whole process's CPU time per
/// frame (its mean and 99th percentile) and the game thread's time per frame in each part.
/// The first frame carries the start-up, which <c>first_frame_ms</c> tells, so the per-frame
/// figures count the frames after it. Without a window nothing is drawn or skipped.
/// </summary>
public sealed class FrameStats
{
    readonly TimeHistogram m_Cpu = new();
    readonly long[] m_PartTicks = new long[Enum.GetValues<FramePart>().Length];
    double m_FirstFrameSeconds;
    double m_CpuAtFrameStart;
    double m_CpuAfterFirst;
    double m_CpuAtEnd;

    public int Frames { get; private set; }
    public int Drawn { get; private set; }
    public int Skipped { get; private set; }

    public void BeginFrame() => m_CpuAtFrameStart = ProcessClock.CpuSeconds();

    /// <summary>Adds the time since <paramref name="since"/> (a <see cref="Stopwatch"/> timestamp) to a part; returns now, where the next part starts.</summary>
    public long Lap(FramePart part, long since)
    {
        long now = Stopwatch.GetTimestamp();
        if (Frames > 0) m_PartTicks[(int)part] += now - since;
        return now;
    }

    /// <summary>The first picture is on the screen (or, without a window, the first frame has been stepped).</summary>
    public void FirstFrameShown()
    {
        if (m_FirstFrameSeconds == 0) m_FirstFrameSeconds = ProcessClock.SecondsSinceStart();
    }

    /// <summary>A window's frame ends, drawn or left as it was.</summary>
    public void EndFrame(bool drawn)
    {
        EndFrame();
        if (drawn) Drawn++;
        else Skipped++;
    }

    /// <summary>A frame without a picture ends.</summary>
    public void EndFrame()
    {
        double cpu = ProcessClock.CpuSeconds();
        if (Frames == 0) m_CpuAfterFirst = cpu;
        else m_Cpu.Add((cpu - m_CpuAtFrameStart) * 1000.0);
        m_CpuAtEnd = cpu;
        Frames++;
    }

    /// <summary>The one line <c>--stats</c> prints at exit.</summary>
    public string Line()
    {
        int counted = Math.Max(1, Frames - 1);
        double cpu = (m_CpuAtEnd - m_CpuAfterFirst) * 1000.0 / counted;
        return string.Create(CultureInfo.InvariantCulture,
            $"stats frames={Frames} drawn={Drawn} skipped={Skipped} first_frame_ms={m_FirstFrameSeconds * 1000.0:F0} cpu_ms={cpu:F3} cpu_p99_ms={m_Cpu.Percentile(0.99):F2} update_ms={PartMs(FramePart.Update, counted):F3} world_ms={PartMs(FramePart.World, counted):F3} ui_ms={PartMs(FramePart.Ui, counted):F3} present_ms={PartMs(FramePart.Present, counted):F3} peak_mb={ProcessClock.PeakMegabytes():F0}");
    }

    double PartMs(FramePart part, int frames) => m_PartTicks[(int)part] * 1000.0 / Stopwatch.Frequency / frames;
}
