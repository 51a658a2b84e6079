/*
 * Checks the stats line that a run prints at its end and the histogram behind a percentile. Launch
 * runs the whole program headless with the console redirected, and Figures parses the last line
 * printed into numbers by name. Figures is public and takes plain text, so it can read the output
 * of any run that ends with the line.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Options;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The console's writer is shared by the whole process; tests in one collection don't run in
/// parallel with each other.
/// </summary>
[Collection(HostCollection.Name)]
public class FrameStatsTests
{
    /// <summary>The line's fields in order, each a number.</summary>
    const string LINE = @"^stats frames=(?<frames>\d+) drawn=(?<drawn>\d+) skipped=(?<skipped>\d+) first_frame_ms=(?<first_frame_ms>[\d.]+) " +
        @"cpu_ms=(?<cpu_ms>[\d.]+) cpu_p99_ms=(?<cpu_p99_ms>[\d.]+) update_ms=(?<update_ms>[\d.]+) world_ms=(?<world_ms>[\d.]+) " +
        @"ui_ms=(?<ui_ms>[\d.]+) present_ms=(?<present_ms>[\d.]+) peak_mb=(?<peak_mb>[\d.]+)$";

    /// <summary>The figures of the last line of the output, which must be the stats line.</summary>
    public static Dictionary<string, double> Figures(string output)
    {
        var last = output.TrimEnd().Split('\n').Last().Trim();
        var match = Regex.Match(last, LINE);
        Assert.True(match.Success, $"the last line is not the stats line: {last}");
        // Group 0 is the whole match and is skipped. The invariant culture reads the dot as the
        // decimal point on every machine.
        return match.Groups.Values.Skip(1).ToDictionary(g => g.Name, g => double.Parse(g.Value, CultureInfo.InvariantCulture));
    }

    static string Launch(DesktopOptions options)
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        // The finally puts the console back even when the exit code is wrong, or later tests would
        // print into this writer.
        try { Assert.Equal(0, GameLauncher.Launch(options)); }
        finally { Console.SetOut(console); }
        return output.ToString();
    }

    [Fact]
    public void A_headless_run_ends_with_the_stats_line_where_the_drawing_reads_zero()
    {
        using var folder = new PreferenceTestFolder();
        var figures = Figures(Launch(new DesktopOptions { Headless = true, Frames = 120, Seed = 1, DataDir = folder.Path, Autoplay = true, Stats = true }));
        Assert.Equal(120, figures["frames"]);
        // Nothing is drawn without a window, so the drawing fields must be exactly 0, while the
        // measured ones below must be above it.
        foreach (var part in new[] { "drawn", "skipped", "world_ms", "ui_ms", "present_ms" }) Assert.Equal(0, figures[part]);
        foreach (var part in new[] { "first_frame_ms", "cpu_ms", "update_ms", "peak_mb" }) Assert.True(figures[part] > 0, part);
        Assert.True(figures["cpu_p99_ms"] >= figures["update_ms"] / 10, "the 99th percentile of a frame's CPU is out of all proportion");
    }

    [Fact]
    public void Without_the_option_no_stats_are_printed()
    {
        using var folder = new PreferenceTestFolder();
        Assert.DoesNotContain("stats ", Launch(new DesktopOptions { Headless = true, Frames = 10, Seed = 1, DataDir = folder.Path }));
    }

    /// <summary>
    /// The fraction times the count, rounded up, picks the sample: 0.99 of four gives the fourth,
    /// 30, and 0.6 of five gives the third, 6. A duration of 900 is reported as 500, the top of the
    /// histogram's range.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.0 }, 0.99, 1.0)]
    [InlineData(new[] { 0.5, 0.5, 0.5, 30.0 }, 0.5, 0.5)]
    [InlineData(new[] { 0.5, 0.5, 0.5, 30.0 }, 0.99, 30.0)]
    [InlineData(new[] { 2.0, 4.0, 6.0, 8.0, 10.0 }, 0.6, 6.0)]
    [InlineData(new[] { 900.0 }, 0.99, 500.0)]
    public void A_percentile_is_the_duration_that_share_of_frames_does_not_exceed(double[] milliseconds, double fraction, double expected)
    {
        // The tolerance used below, 0.011 ms, is one bucket of 0.01 ms plus a little for
        // floating-point rounding.
        var histogram = new TimeHistogram();
        foreach (var ms in milliseconds) histogram.Add(ms);
        // To the top of a bucket of 10 µs.
        Assert.Equal(expected, histogram.Percentile(fraction), 0.011);
    }
}
