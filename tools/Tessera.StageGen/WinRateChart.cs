/*
 * Draws a measurement as a PNG that shows how far win rates lie from their targets. Save makes one
 * pass for ordinary stages and one for rest stages over a single plot. Dots and Line each add one
 * layer with its legend entry, and later layers cover earlier ones, so each kind's target lies
 * over its own data.
 */
using ScottPlot;

namespace Tessera.StageGen;

/// <summary>
/// The chart of a measurement: each stage's measured win rate as a dot (rest stages in their
/// own colour), the smoothed rate the fit is judged on as a line, and the target curve drawn
/// over them, the rest stages' targets as rings.
/// </summary>
public static class WinRateChart
{
    const int WIDTH = 1600;
    const int HEIGHT = 800;
    static readonly Color s_Ordinary = Color.FromHex("#4a6fa5");
    static readonly Color s_Rest = Color.FromHex("#3c9a5f");
    static readonly Color s_Target = Color.FromHex("#d0392b");

    public static void Save(IReadOnlyList<StageResult> results, string title, string path)
    {
        // Sorted because Line joins points in array order and the x axis ends at the last element,
        // which needs at least one stage with tries.
        var measured = results.Where(r => r.tries > 0).OrderBy(r => r.stage).ToList();
        var smoothed = FitSummary.Smoothed(measured);
        var plot = new Plot();
        foreach (bool rest in new[] { false, true })
        {
            // Split by kind because rest targets sit 0.08 above the curve: one joined line would
            // spike at each rest stage.
            var kind = measured.Where(r => StageCurve.IsRestStage(r.stage) == rest).ToList();
            var colour = rest ? s_Rest : s_Ordinary;
            string name = rest ? "rest stages" : "ordinary stages";
            var stages = kind.Select(r => (double)r.stage).ToArray();
            Dots(plot, stages, kind.Select(r => r.winRate).ToArray(), colour.WithAlpha(0.45), 4, $"{name}: measured").MarkerShape = MarkerShape.FilledCircle;
            Line(plot, stages, kind.Select(r => smoothed[r.stage]).ToArray(), colour, 2.5f, LinePattern.Solid, $"{name}: smoothed");
            if (rest) Dots(plot, stages, kind.Select(r => WinRateCurve.Target(r.stage)).ToArray(), s_Target, 6, "rest stages: target").MarkerShape = MarkerShape.OpenCircle;
            else Line(plot, stages, kind.Select(r => WinRateCurve.Target(r.stage)).ToArray(), s_Target, 2f, LinePattern.Dashed, "target");
        }
        plot.Title(title);
        plot.XLabel("stage");
        plot.YLabel("bot's win rate");
        // Leaves a margin so that edge dots are not cut: a last stage of 500 gives 0 to 501.
        plot.Axes.SetLimits(0, measured[^1].stage + 1, 0, 1.02);
        plot.ShowLegend(Alignment.LowerLeft);
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    /// <summary>
    /// Returns the scatter so that Save can choose its marker shape.
    /// </summary>
    static ScottPlot.Plottables.Scatter Dots(Plot plot, double[] xs, double[] ys, Color colour, float size, string legend)
    {
        var dots = plot.Add.ScatterPoints(xs, ys, colour);
        dots.MarkerSize = size;
        dots.LegendText = legend;
        return dots;
    }

    static void Line(Plot plot, double[] xs, double[] ys, Color colour, float width, LinePattern pattern, string legend)
    {
        var line = plot.Add.ScatterLine(xs, ys, colour);
        line.LineWidth = width;
        line.LinePattern = pattern;
        line.LegendText = legend;
    }
}
