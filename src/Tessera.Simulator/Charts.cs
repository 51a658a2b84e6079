/*
 * Turns simulation figures into PNG files of one fixed size. Histogram counts whole numbers from
 * several series into shared bins, and WinRate plots fractions as percentages by stage. Both start
 * from a fresh plot, add data and a legend only when there is data, then label the axes and save,
 * so empty input still produces a file.
 */
using ScottPlot;

namespace Tessera.Simulator;

/// <summary>The PNG charts of a simulation, drawn with ScottPlot.</summary>
public static class Charts
{
    const int WIDTH = 1000, HEIGHT = 560;
    const int MAX_BINS = 40;
    static readonly Color[] s_Palette = { Colors.SteelBlue, Colors.DarkOrange, Colors.SeaGreen, Colors.Crimson };

    /// <summary>
    /// One histogram per series over the same bins, their bars side by side within each bin,
    /// each series named with its count and mean.
    /// </summary>
    public static void Histogram(string path, string title, string xLabel, IReadOnlyList<(string label, IReadOnlyList<int> values)> series)
    {
        var plot = new Plot();
        var all = series.SelectMany(s => s.values).ToList();
        if (all.Count > 0)
        {
            int min = all.Min(), max = all.Max();
            // The + 1 counts both ends of the range, which keeps the bins within MAX_BINS: values
            // 0 to 99 give a width of 3 and 34 bins.
            int binWidth = Math.Max(1, (int)Math.Ceiling((max - min + 1) / (double)MAX_BINS));
            int bins = (max - min) / binWidth + 1;
            double barWidth = binWidth * 0.8 / series.Count;
            for (int k = 0; k < series.Count; k++)
            {
                var counts = new double[bins];
                foreach (int v in series[k].values) counts[(v - min) / binWidth]++;
                // Bars take the middle 80% of a bin and are placed by their centres. With min 0,
                // bin width 3 and two series, bars are 1.2 wide and centred at 0.9 and 2.1 in the
                // first bin.
                var positions = Enumerable.Range(0, bins).Select(b => min + b * binWidth + binWidth * 0.1 + (k + 0.5) * barWidth).ToArray();
                var bars = plot.Add.Bars(positions, counts);
                foreach (var bar in bars.Bars) bar.Size = barWidth;
                bars.Color = s_Palette[k % s_Palette.Length];
                var values = series[k].values;
                // Average throws on an empty sequence, so a series without values gets its own
                // label.
                bars.LegendText = values.Count == 0 ? $"{series[k].label} (no games)" : $"{series[k].label}: {values.Count:N0} games, mean {values.Average():0.#}";
            }
            plot.ShowLegend(Alignment.UpperRight);
        }
        plot.Title(title);
        plot.XLabel(xLabel);
        plot.YLabel("games");
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(path, WIDTH, HEIGHT);
    }

    /// <summary>The bot's win rate of each stage as points, and the smoothed curve through them.</summary>
    public static void WinRate(string path, IReadOnlyList<int> stages, IReadOnlyList<double> rates, IReadOnlyList<double> smoothed)
    {
        var plot = new Plot();
        if (stages.Count > 0)
        {
            double[] xs = stages.Select(s => (double)s).ToArray();
            // Rates come as fractions from 0 to 1 and are matched to the stages by index, as are
            // the smoothed ones.
            var points = plot.Add.ScatterPoints(xs, rates.Select(r => r * 100).ToArray());
            points.Color = s_Palette[0].WithAlpha(0.6);
            points.MarkerSize = stages.Count > 200 ? 3 : 6;
            points.LegendText = "win rate of the stage";
            var curve = plot.Add.ScatterLine(xs, smoothed.Select(r => r * 100).ToArray());
            curve.Color = s_Palette[1];
            curve.LineWidth = 3;
            curve.LegendText = "smoothed";
            plot.ShowLegend(Alignment.UpperRight);
        }
        plot.Title("The bot's win rate by stage");
        plot.XLabel("stage");
        plot.YLabel("win rate (%)");
        // The fixed range keeps charts comparable, and the 2 points beyond each end keep markers
        // at 0% and 100% clear of the frame.
        plot.Axes.SetLimitsY(-2, 102);
        plot.SavePng(path, WIDTH, HEIGHT);
    }
}
