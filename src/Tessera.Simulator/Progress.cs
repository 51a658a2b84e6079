using System.Diagnostics;
using System.Globalization;

namespace Tessera.Simulator;

/// <summary>
/// Games done, the rate and the time left: a bar redrawn in place on a terminal, a plain line
/// now and then when the output goes to a file or a pipe.
/// </summary>
public sealed class Progress
{
    const int BAR_WIDTH = 30;
    static readonly TimeSpan s_TerminalInterval = TimeSpan.FromMilliseconds(200);
    static readonly TimeSpan s_LineInterval = TimeSpan.FromSeconds(5);

    readonly TextWriter m_Output;
    readonly bool m_Terminal;
    readonly int m_Total;
    readonly Stopwatch m_Clock = Stopwatch.StartNew();
    TimeSpan? m_LastShown;
    int m_Done;
    int m_ShownDone = -1;

    public Progress(TextWriter output, bool terminal, int total)
    {
        m_Output = output;
        m_Terminal = terminal;
        m_Total = total;
    }

    public int done => m_Done;
    public TimeSpan elapsed => m_Clock.Elapsed;

    /// <summary>Games a minute so far.</summary>
    public double ratePerMinute => m_Done / Math.Max(m_Clock.Elapsed.TotalMinutes, 1e-9);

    public void Advance()
    {
        m_Done++;
        var now = m_Clock.Elapsed;
        if (m_Done < m_Total && now - m_LastShown < (m_Terminal ? s_TerminalInterval : s_LineInterval)) return;
        m_LastShown = now;
        Show();
    }

    /// <summary>The games are over: the clock stops, the last state shows, and on a terminal the bar's line ends.</summary>
    public void Finish(bool stopped)
    {
        m_Clock.Stop();
        if (m_ShownDone != m_Done) Show();
        if (m_Terminal) m_Output.WriteLine();
        if (stopped) m_Output.WriteLine($"Stopped after {m_Done:N0} of {m_Total:N0} games; the files hold those.");
    }

    void Show()
    {
        m_ShownDone = m_Done;
        var text = Line();
        if (m_Terminal) m_Output.Write("\r" + text);
        else m_Output.WriteLine(text);
        m_Output.Flush();
    }

    public string Line()
    {
        double fraction = m_Total == 0 ? 1 : m_Done / (double)m_Total;
        int filled = (int)Math.Round(fraction * BAR_WIDTH);
        string bar = new string('#', filled) + new string('-', BAR_WIDTH - filled);
        double rate = ratePerMinute;
        string left = m_Done == 0 ? "--:--" : Clock(TimeSpan.FromMinutes((m_Total - m_Done) / rate));
        return string.Create(CultureInfo.InvariantCulture,
            $"[{bar}] {m_Done:N0}/{m_Total:N0} games  {rate:N0}/min  elapsed {Clock(m_Clock.Elapsed)}  left {left}  ");
    }

    static string Clock(TimeSpan t) => t.TotalHours >= 1 ? t.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture) : t.ToString(@"m\:ss", CultureInfo.InvariantCulture);
}
