namespace Tessera.StageGen;

/// <summary>
/// A stage's win rate read together with its neighbours' tries, since a few dozen tries of one
/// stage alone tell its rate only to within about ten points. A stage is read with stages of its
/// own kind: an ordinary stage with the ordinary stages up to <c>halfWidth</c> stages away, a
/// rest stage with the rest stages up to <c>restHalfWidth</c> rest stages away. What is averaged is
/// each neighbour's distance from its own target, weighted by its tries and by a triangle that
/// falls with the distance, and the smoothed rate is the stage's target plus that mean, so that
/// the bend of the target curve itself is not smoothed away; a rate stays between 0 and 1.
/// </summary>
public static class WinRateSmoothing
{
    /// <summary>The smoothed win rate of every measured stage, by stage number.</summary>
    public static Dictionary<int, double> Smooth(IReadOnlyList<StageResult> results, int halfWidth, int restHalfWidth)
    {
        var byStage = results.Where(r => r.tries > 0).ToDictionary(r => r.stage);
        var smoothed = new Dictionary<int, double>(byStage.Count);
        foreach (var stage in byStage.Keys)
            smoothed[stage] = Math.Clamp(WinRateCurve.Target(stage) + MeanDeviation(byStage, stage, StageCurve.IsRestStage(stage) ? restHalfWidth : halfWidth), 0, 1);
        return smoothed;
    }

    static double MeanDeviation(Dictionary<int, StageResult> byStage, int stage, int halfWidth)
    {
        bool rest = StageCurve.IsRestStage(stage);
        int spacing = rest ? StageCurve.REST_EVERY : 1;
        double sum = 0, weights = 0;
        for (int j = stage - halfWidth * spacing; j <= stage + halfWidth * spacing; j++)
        {
            if (!byStage.TryGetValue(j, out var r) || StageCurve.IsRestStage(j) != rest) continue;
            double weight = r.tries * (halfWidth + 1 - Math.Abs(j - stage) / (double)spacing);
            sum += weight * (r.winRate - WinRateCurve.Target(j));
            weights += weight;
        }
        return sum / weights;
    }
}
