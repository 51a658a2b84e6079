using Tessera.Stages;

namespace Tessera.StageGen;

/// <summary>
/// One round of tuning: from the measured win rates, each measured stage's difficulty moves
/// towards the factor that would bring its smoothed rate onto its target.
/// </summary>
/// <remarks>
/// The distance is taken on the log-odds scale, where a factor changes a stage's rate by about
/// the same amount whether the stage is won nine times in ten or once in two; the
/// <c>sensitivity</c> says how many log-odds the rate falls when the factor grows by e
/// (<see cref="MeasureSensitivity"/> reads it off two rounds). A stage only ever moves in the
/// direction of its own distance, by at most <see cref="MAX_LOG_STEP"/> a round, within the
/// factor's bounds. Consecutive ordinary stages are then held within
/// <see cref="MAX_NEIGHBOUR_LOG_STEP"/> of each other, so that tuning never carves a cliff into
/// the curve, whatever the noise of one stage's tries. The introduction's stages
/// (<see cref="StageCurve.IsIntroduction"/>) are never moved: they stay the few turns the curve
/// gives them, however often the bot wins.
///
/// A rest stage moves by its own distance too, and is then held to its ordinary neighbours:
/// its lift over them (the log of its factor over theirs) stays within
/// <see cref="MIN_REST_LIFT"/> to <see cref="MAX_REST_LIFT"/> and within
/// <see cref="MAX_REST_NEIGHBOUR_LOG_STEP"/> of the next rest stage's lift. Its distance is read
/// over seven rest stages.
/// </remarks>
public static class TuningStep
{
    /// <summary>The most a factor grows or shrinks in one round: a factor of e^0.5, about 1.65.</summary>
    public const double MAX_LOG_STEP = 0.5;
    /// <summary>
    /// The most two consecutive ordinary stages' factors differ by: about 3 %, which with the
    /// rounding of targets to tens keeps even the small targets after the introduction within
    /// a quarter of each other.
    /// </summary>
    public const double MAX_NEIGHBOUR_LOG_STEP = 0.03;
    /// <summary>The most the lifts of two consecutive rest stages, ten stages apart, differ by.</summary>
    public const double MAX_REST_NEIGHBOUR_LOG_STEP = 0.1;
    /// <summary>
    /// A rest stage's factor stays within 0.9 to 1.3 times its neighbours': with the curve's own
    /// 92 % its target stays above four fifths of theirs and below five fourths.
    /// </summary>
    public const double MIN_REST_LIFT = -0.105;
    public const double MAX_REST_LIFT = 0.262;
    /// <summary>Neighbours read together when tuning a stage (see <see cref="WinRateSmoothing"/>): 15 ordinary stages, or 7 rest stages.</summary>
    public const int HALF_WIDTH = 7;
    public const int REST_HALF_WIDTH = 3;
    /// <summary>
    /// The sensitivity a first round assumes: what the first tuning of the stages measured in
    /// the simulator, where the bot's rate falls from nine wins in ten to one in ten as a late
    /// stage's target and ice grow by three quarters.
    /// </summary>
    public const double INITIAL_SENSITIVITY = 8.0;
    const double MIN_SENSITIVITY = 0.5;
    const double MAX_SENSITIVITY = 10.0;
    /// <summary>Rates are held this far from 0 and 1, where the log-odds would run off.</summary>
    const double RATE_MARGIN = 0.02;
    /// <summary>Stages whose factor moved less than this tell nothing of the sensitivity.</summary>
    const double MIN_MEASURED_MOVE = 0.01;

    /// <summary>
    /// The share of the distance a round makes good: all of it in the first two rounds, which
    /// find the sensitivity, then a half, a third, ... so that later rounds average the noise of
    /// their tries instead of each leaving its own in the factors.
    /// </summary>
    public static double Gain(int round) => 1.0 / Math.Max(1, round - 1);

    /// <summary>The tuning after one round on the smoothed rates of the measured stages.</summary>
    public static StageTuning Apply(StageTuning tuning, IReadOnlyDictionary<int, double> smoothed, double sensitivity, double gain = 1.0)
    {
        sensitivity /= gain;
        var logFactors = LogFactors(tuning);
        var wanted = (double[])logFactors.Clone();
        foreach (int stage in s_OrdinaryStages)
            if (!StageCurve.IsIntroduction(stage)) logFactors[stage] += Step(smoothed, stage, sensitivity);
        LimitSteps(logFactors, s_OrdinaryStages, MAX_NEIGHBOUR_LOG_STEP);
        HoldIntroduction(logFactors, tuning);

        // A rest stage moves by its own distance; its lift over the neighbours, where they have
        // moved by now, is what the bounds then hold.
        var restLifts = new double[StageLoader.LAST_STAGE + 1];
        foreach (int stage in s_RestStages)
            restLifts[stage] = Math.Clamp(wanted[stage] + Step(smoothed, stage, sensitivity) - Beside(logFactors, stage), MIN_REST_LIFT, MAX_REST_LIFT);
        LimitSteps(restLifts, s_RestStages, MAX_REST_NEIGHBOUR_LOG_STEP);
        foreach (int stage in s_RestStages) logFactors[stage] = Beside(logFactors, stage) + restLifts[stage];

        return tuning.With(Enumerable.Range(StageLoader.FIRST_STAGE, StageLoader.LAST_STAGE)
            .ToDictionary(stage => stage, stage => Math.Exp(logFactors[stage])));
    }

    // A measured stage's move towards its target; none for a stage not measured.
    static double Step(IReadOnlyDictionary<int, double> smoothed, int stage, double sensitivity) =>
        smoothed.TryGetValue(stage, out var rate) ? Math.Clamp(LogOddsAbove(rate, stage) / sensitivity, -MAX_LOG_STEP, MAX_LOG_STEP) : 0;

    // The log factor of a rest stage's two ordinary neighbours, on the mean: a rest stage is never the first or last.
    static double Beside(double[] logFactors, int restStage) => (logFactors[restStage - 1] + logFactors[restStage + 1]) / 2;

    /// <summary>How far, in log-odds, a rate stands above the stage's target: positive when the stage is too easy.</summary>
    public static double LogOddsAbove(double rate, int stage) => LogOdds(rate) - LogOdds(WinRateCurve.Target(stage));

    static double LogOdds(double rate)
    {
        double p = Math.Clamp(rate, RATE_MARGIN, 1 - RATE_MARGIN);
        return Math.Log(p / (1 - p));
    }

    /// <summary>
    /// The log-odds the smoothed rate lost per unit of log factor between two rounds, over the
    /// stages whose factor moved; the last value when too few moved, and always within bounds.
    /// </summary>
    public static double MeasureSensitivity(StageTuning before, IReadOnlyDictionary<int, double> smoothedBefore,
                                            StageTuning after, IReadOnlyDictionary<int, double> smoothedAfter, double last)
    {
        double xy = 0, xx = 0;
        foreach (var (stage, rateAfter) in smoothedAfter)
        {
            if (!smoothedBefore.TryGetValue(stage, out var rateBefore)) continue;
            double x = Math.Log(after.Factor(stage) / before.Factor(stage));
            if (Math.Abs(x) < MIN_MEASURED_MOVE) continue;
            xy += x * (LogOdds(rateAfter) - LogOdds(rateBefore));
            xx += x * x;
        }
        return xx < MIN_MEASURED_MOVE ? last : Math.Clamp(-xy / xx, MIN_SENSITIVITY, MAX_SENSITIVITY);
    }

    static readonly int[] s_OrdinaryStages = Stages(rest: false);
    static readonly int[] s_RestStages = Stages(rest: true);

    static int[] Stages(bool rest) => Enumerable.Range(StageLoader.FIRST_STAGE, StageLoader.LAST_STAGE)
        .Where(stage => StageCurve.IsRestStage(stage) == rest).ToArray();

    /// <summary>
    /// Holds consecutive stages of the sequence within the step of each other: the mean of the
    /// sequence limited from its first stage onwards and from its last stage backwards, which
    /// keeps the limit (both do) and favours neither end.
    /// </summary>
    static void LimitSteps(double[] logFactors, int[] stages, double maxStep)
    {
        var forward = stages.Select(stage => logFactors[stage]).ToArray();
        var backward = (double[])forward.Clone();
        for (int i = 1; i < forward.Length; i++)
            forward[i] = Math.Clamp(forward[i], forward[i - 1] - maxStep, forward[i - 1] + maxStep);
        for (int i = backward.Length - 2; i >= 0; i--)
            backward[i] = Math.Clamp(backward[i], backward[i + 1] - maxStep, backward[i + 1] + maxStep);
        for (int i = 0; i < stages.Length; i++)
            logFactors[stages[i]] = (forward[i] + backward[i]) / 2;
    }

    /// <summary>
    /// Puts the introduction's stages back as they were and limits the stages after them from
    /// there on, which keeps every step within the limit since the introduction comes first.
    /// </summary>
    static void HoldIntroduction(double[] logFactors, StageTuning tuning)
    {
        for (int stage = StageLoader.FIRST_STAGE; StageCurve.IsIntroduction(stage); stage++)
            logFactors[stage] = Math.Log(tuning.Factor(stage));
        for (int i = 1; i < s_OrdinaryStages.Length; i++)
        {
            int stage = s_OrdinaryStages[i], before = s_OrdinaryStages[i - 1];
            logFactors[stage] = Math.Clamp(logFactors[stage], logFactors[before] - MAX_NEIGHBOUR_LOG_STEP, logFactors[before] + MAX_NEIGHBOUR_LOG_STEP);
        }
    }

    /// <summary>
    /// The largest difference of log factor between consecutive ordinary stages, and of lift
    /// between consecutive rest stages.
    /// </summary>
    public static (double ordinary, double rest) LargestNeighbourSteps(StageTuning tuning)
    {
        var logFactors = LogFactors(tuning);
        return (LargestStep(s_OrdinaryStages.Select(stage => logFactors[stage]).ToArray()), LargestStep(RestLifts(logFactors)));
    }

    /// <summary>The lowest and the highest lift of a rest stage over its neighbours.</summary>
    public static (double lowest, double highest) RestLiftRange(StageTuning tuning)
    {
        var lifts = RestLifts(LogFactors(tuning));
        return (lifts.Min(), lifts.Max());
    }

    static double[] LogFactors(StageTuning tuning) =>
        Enumerable.Range(0, StageLoader.LAST_STAGE + 1).Select(stage => stage == 0 ? 0 : Math.Log(tuning.Factor(stage))).ToArray();

    static double[] RestLifts(double[] logFactors) => s_RestStages.Select(stage => logFactors[stage] - Beside(logFactors, stage)).ToArray();

    static double LargestStep(double[] values) => values.Zip(values.Skip(1), (a, b) => Math.Abs(b - a)).Max();
}
