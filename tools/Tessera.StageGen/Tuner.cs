using System.Globalization;

namespace Tessera.StageGen;

/// <summary>
/// The tuning loop: rounds of writing the stage files, playing them in the simulator and moving
/// every measured stage's difficulty towards its target rate, the tuning saved after each round;
/// then one check on seeds no round played, whose table, fit and chart it leaves in the output
/// folder. Ctrl+C lets the simulator stop with what it has and ends the loop without tuning on
/// that half-played round; the tuning and the files stay those of the last whole round.
/// </summary>
public sealed class Tuner
{
    const string CHECK_FOLDER = "check";
    public const string FIT_FILE = "fit.txt";
    public const string CHART_FILE = "win-rate.png";

    readonly TuneOptions m_Options;
    readonly string m_StageFolder;
    readonly string m_TuningPath;
    readonly SimulatorRun m_Simulator;
    volatile bool m_Stopped;

    public Tuner(TuneOptions options, string root)
    {
        m_Options = options;
        m_StageFolder = Path.Combine(root, StageFiles.RELATIVE_FOLDER);
        m_TuningPath = Path.Combine(root, StageTuning.RELATIVE_PATH);
        m_Simulator = new SimulatorRun(root, options.threads);
    }

    public int Run()
    {
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; m_Stopped = true; };
        var tuning = StageTuning.Load(m_TuningPath);
        double sensitivity = m_Options.sensitivity;
        (StageTuning tuning, Dictionary<int, double> smoothed) last = default;
        int lastRound = m_Options.firstRound + m_Options.rounds - 1;
        for (int round = m_Options.firstRound; round <= lastRound; round++)
        {
            var results = Play(tuning, m_Options.tries, m_Options.seed + round - 1, $"round-{round}");
            if (results == null || m_Stopped) return Stop();
            var smoothed = WinRateSmoothing.Smooth(results, TuningStep.HALF_WIDTH, TuningStep.REST_HALF_WIDTH);
            // Measured once, on the first round's moves, which the distances found drove: later
            // moves follow the noise of the round before, whose return towards the truth would
            // read as a sensitivity higher than it is.
            if (round == m_Options.firstRound + 1 && m_Options.measureSensitivity)
                sensitivity = TuningStep.MeasureSensitivity(last.tuning, last.smoothed, tuning, smoothed, sensitivity);
            double gain = TuningStep.Gain(round);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "round {0}: {1}; sensitivity {2:0.00}, gain {3:0.00}",
                                            round, FitSummary.Of(results), sensitivity, gain));
            last = (tuning, smoothed);
            tuning = TuningStep.Apply(tuning, smoothed, sensitivity, gain);
            tuning.Save(m_TuningPath);
        }
        if (m_Options.checkTries == 0)
        {
            StageFiles.WriteAll(m_StageFolder, tuning);
            return 0;
        }
        var check = Play(tuning, m_Options.checkTries, m_Options.seed + lastRound, CHECK_FOLDER);
        if (check == null || m_Stopped) return Stop();
        Report(check, Path.Combine(m_Options.outFolder, CHECK_FOLDER));
        return 0;
    }

    List<StageResult> Play(StageTuning tuning, int tries, int seed, string name)
    {
        StageFiles.WriteAll(m_StageFolder, tuning);
        return m_Simulator.Stages(m_Options.from, m_Options.to, tries, seed, Path.GetFullPath(Path.Combine(m_Options.outFolder, name)));
    }

    static int Stop()
    {
        Console.Error.WriteLine("Stopped: the tuning and the stage files are those of the last whole round.");
        return 130;
    }

    /// <summary>Writes the fit's summary and the chart of a measurement beside it, and prints the summary.</summary>
    public static void Report(IReadOnlyList<StageResult> results, string folder)
    {
        var fit = FitSummary.Of(results);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, FIT_FILE), fit + "\n");
        WinRateChart.Save(results, "The bot's win rate by stage and the target curve", Path.Combine(folder, CHART_FILE));
        Console.WriteLine(fit);
        Console.WriteLine($"Wrote {FIT_FILE} and {CHART_FILE} in {Path.GetFullPath(folder)}");
    }
}
