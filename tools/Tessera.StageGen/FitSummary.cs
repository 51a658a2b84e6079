using System.Globalization;

namespace Tessera.StageGen;

/// <summary>
/// How closely a measurement follows the target curve: the mean and largest distance of the
/// smoothed rates from their targets, the raw rates' mean distance beside the distance their
/// tries alone would give, and the largest step of the smoothed rate between two consecutive
/// ordinary stages.
/// </summary>
public readonly record struct FitSummary(
    int stages, int games, double meanAbsError, double restMeanAbsError, double largestError, int largestErrorStage,
    double rawMeanAbsError, double rawNoise, double largestSmoothedStep, double withinFivePoints)
{
    /// <summary>Neighbours read together for the fit: a window of 21 ordinary stages, or 5 rest stages.</summary>
    public const int HALF_WIDTH = 10;
    const int REST_HALF_WIDTH = 2;

    public static FitSummary Of(IReadOnlyList<StageResult> results)
    {
        var measured = results.Where(r => r.tries > 0).OrderBy(r => r.stage).ToList();
        var smoothed = Smoothed(measured);
        var errors = measured.Select(r => smoothed[r.stage] - WinRateCurve.Target(r.stage)).ToArray();
        int worst = Array.IndexOf(errors, errors.MaxBy(Math.Abs));
        var ordinary = measured.Where(r => !StageCurve.IsRestStage(r.stage)).Select(r => r.stage).ToArray();
        return new FitSummary(
            measured.Count,
            measured.Sum(r => r.tries),
            errors.Average(Math.Abs),
            measured.Select((r, i) => (r, i)).Where(p => StageCurve.IsRestStage(p.r.stage)).Select(p => Math.Abs(errors[p.i])).DefaultIfEmpty().Average(),
            Math.Abs(errors[worst]),
            measured[worst].stage,
            measured.Average(r => Math.Abs(r.winRate - WinRateCurve.Target(r.stage))),
            measured.Average(r => ExpectedRawError(r)),
            ordinary.Zip(ordinary.Skip(1), (a, b) => Math.Abs(smoothed[b] - smoothed[a])).DefaultIfEmpty().Max(),
            errors.Count(e => Math.Abs(e) <= 0.05) / (double)errors.Length);
    }

    /// <summary>The smoothed rates the fit is judged on: wider windows than a tuning round reads.</summary>
    public static Dictionary<int, double> Smoothed(IReadOnlyList<StageResult> results) =>
        WinRateSmoothing.Smooth(results, HALF_WIDTH, REST_HALF_WIDTH);

    // The mean distance of a rate from its truth over the stage's tries, were the stage exactly
    // on its target: the distance tries alone explain (the normal approximation, √(2/π)·σ).
    static double ExpectedRawError(StageResult r)
    {
        double p = WinRateCurve.Target(r.stage);
        return Math.Sqrt(2 / Math.PI * p * (1 - p) / r.tries);
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "{0} stages, {1} games: smoothed rate off its target by {2:0.000} on average ({3:0.000} on rest stages), at most {4:0.000} (stage {5}); " +
        "{6:0%} of stages within 0.05; raw rates off by {7:0.000} on average where their tries alone explain {8:0.000}; " +
        "largest step of the smoothed rate between ordinary neighbours {9:0.000}",
        stages, games, meanAbsError, restMeanAbsError, largestError, largestErrorStage, withinFivePoints, rawMeanAbsError, rawNoise, largestSmoothedStep);
}
