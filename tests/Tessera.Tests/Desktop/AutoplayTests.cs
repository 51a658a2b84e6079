using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Engine.Preferences;
using Tessera.Platform;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public class AutoplayTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    static string Run(int seed, int frames, AdsChoice ads = AdsChoice.None)
    {
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            new HeadlessLoop(seed, new MemoryPreferenceStore(), WindowSize.Default, autoplay: true, ads: ads).Run(frames, null);
        }
        finally
        {
            Console.SetOut(console);
        }
        return output.ToString().Split('\n').Last(l => l.StartsWith("autoplay ")).Trim();
    }

    // The update time is a measurement of this machine, the rest is the game's own.
    static string WithoutTiming(string summary) => Regex.Replace(summary, @" update_ms=\S+", "");

    [Fact]
    public void The_bot_plays_whole_games_through_the_finger_and_the_same_seed_gives_the_same_summary()
    {
        var first = Run(seed: 11, frames: 12000);
        var second = Run(seed: 11, frames: 12000);

        Assert.Equal(WithoutTiming(first), WithoutTiming(second));
        var numbers = Regex.Matches(first, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(12000, numbers["frames"]);
        Assert.True(numbers["games"] >= 2, $"the bot never replayed a lost game: {first}");
        Assert.True(numbers["drops"] > 50, first);
        Assert.True(numbers["lines"] > 5, first);
        Assert.True(numbers["best"] > 0, first);
    }

    [Fact]
    public void With_the_house_ads_the_bot_sees_each_card_through_closes_it_and_plays_on_the_same_way_each_time()
    {
        var first = Run(seed: 11, frames: 12000, AdsChoice.House);
        var second = Run(seed: 11, frames: 12000, AdsChoice.House);

        Assert.Equal(WithoutTiming(first), WithoutTiming(second));
        var numbers = Regex.Matches(first, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(numbers["ads"] >= 1, $"no ad card was closed: {first}");
        Assert.True(numbers["games"] >= 2, $"the bot never got past an ad to a new game: {first}");
    }
}
