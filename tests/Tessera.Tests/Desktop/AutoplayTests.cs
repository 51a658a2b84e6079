/*
 * Lets the bot play whole sessions in a loop without a window and judges them by the summary line
 * it prints to the console. Run plays one session and returns that line; the tests read its
 * name=value pairs with a regular expression and check them against lower bounds. Several tests
 * play the same seed twice and compare the two lines with the measured time taken out. Tests that
 * look at saved progress pass in their own store and read it back through Restarted. The console
 * writer and the platform services belong to the whole process, so both are put back after use.
 */
using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public class AutoplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes of it afterwards, so this reset
    /// also follows a failed test.
    /// </summary>
    public void Dispose() => PlatformServices.Reset();

    /// <summary>
    /// With prefs left null the run gets an empty store of its own, so two such calls share no
    /// saved progress and can be compared.
    /// </summary>
    static string Run(int seed, int frames, StartDestination open = default, MemoryPreferenceStore prefs = null, AdsChoice ads = AdsChoice.None,
        AutoPlayerInput input = AutoPlayerInput.Mouse)
    {
        var output = new StringWriter();
        var console = Console.Out;
        // The writer is swapped for the whole process; without the finally below, a run that
        // throws would leave later tests printing into this buffer.
        Console.SetOut(output);
        try
        {
            new HeadlessLoop(seed, prefs ?? new MemoryPreferenceStore(), WindowSize.Default, autoplay: true, open, ads, input: input).Run(frames, null);
        }
        finally
        {
            Console.SetOut(console);
        }
        // The last matching line wins, and a run that printed none makes Last throw. Trim also
        // drops the carriage return that splitting on a newline leaves on Windows.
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
        // ToDictionary throws on a repeated key, so a name may appear just once in the summary.
        // The invariant culture keeps the point a decimal sign on machines that write a comma.
        var numbers = Regex.Matches(first, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(12000, numbers["frames"]);
        Assert.True(numbers["games"] >= 2, $"the bot never replayed a lost game: {first}");
        Assert.True(numbers["drops"] > 50, first);
        Assert.True(numbers["lines"] > 5, first);
        Assert.True(numbers["best"] > 0, first);
    }

    /// <summary>
    /// Whole numbers only: the part after the point is cut off, not rounded, so "12.7" is read as
    /// 12.
    /// </summary>
    static Dictionary<string, int> Numbers(string summary) =>
        Regex.Matches(summary, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value.Split('.')[0], CultureInfo.InvariantCulture));

    [Fact]
    public void Through_the_keys_alone_the_bot_plays_whole_games_closes_the_ad_cards_and_replays_the_same_way_each_time()
    {
        var first = Run(seed: 11, frames: 12000, ads: AdsChoice.House, input: AutoPlayerInput.Keys);

        // The repeat needs the same ads and input as well as the same seed, since each of them
        // shapes the run.
        Assert.Equal(WithoutTiming(first), WithoutTiming(Run(seed: 11, frames: 12000, ads: AdsChoice.House, input: AutoPlayerInput.Keys)));
        var numbers = Numbers(first);
        Assert.True(numbers["games"] >= 2, $"the bot never replayed a lost game: {first}");
        Assert.True(numbers["drops"] > 50, first);
        Assert.True(numbers["lines"] > 5, first);
        Assert.True(numbers["ads"] >= 1, first);
    }

    [Fact]
    public void Through_the_keys_alone_the_bot_wins_stages_through_the_map_and_spends_boosters_with_their_keys()
    {
        var summary = Run(seed: 2, frames: 8000, new StartDestination(StartPlace.Stage, 16), input: AutoPlayerInput.Keys);

        var numbers = Numbers(summary);
        Assert.True(numbers["stages_won"] >= 1, summary);
        Assert.True(numbers["boosters"] >= 1, summary);
        // Each win moves the player one stage on from 16, so two wins must be reported as
        // stage=18.
        Assert.Equal(16 + numbers["stages_won"], numbers["stage"]);
    }

    [Fact]
    public void With_the_house_ads_the_bot_sees_each_card_through_closes_it_and_plays_on_the_same_way_each_time()
    {
        var first = Run(seed: 11, frames: 12000, ads: AdsChoice.House);
        var second = Run(seed: 11, frames: 12000, ads: AdsChoice.House);

        Assert.Equal(WithoutTiming(first), WithoutTiming(second));
        var numbers = Regex.Matches(first, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => double.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(numbers["ads"] >= 1, $"no ad card was closed: {first}");
        Assert.True(numbers["games"] >= 2, $"the bot never got past an ad to a new game: {first}");
    }

    [Fact]
    public void Opened_on_a_stage_the_bot_wins_stages_presses_next_and_the_progress_is_saved()
    {
        var prefs = new MemoryPreferenceStore();
        var summary = Run(seed: 3, frames: 12000, new StartDestination(StartPlace.Stage, 1), prefs);

        var numbers = Regex.Matches(summary, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value.Split('.')[0], CultureInfo.InvariantCulture));
        Assert.True(numbers["stages_won"] >= 2, summary);
        Assert.Equal(1 + numbers["stages_won"], numbers["stage"]);
        // With at least two wins the stage is 3 or more, so the default of 0 cannot pass for a
        // saved value.
        Assert.Equal(numbers["stage"], prefs.Restarted().GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        // The second run gets a fresh store; handing it prefs would start it from the progress
        // just saved.
        Assert.Equal(WithoutTiming(summary), WithoutTiming(Run(seed: 3, frames: 12000, new StartDestination(StartPlace.Stage, 1))));
    }

    [Fact]
    public void On_the_stage_that_unlocks_a_booster_the_bot_closes_its_popup_and_spends_boosters_through_their_buttons()
    {
        var prefs = new MemoryPreferenceStore();
        var summary = Run(seed: 2, frames: 8000, new StartDestination(StartPlace.Stage, 16), prefs);

        var numbers = Regex.Matches(summary, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value.Split('.')[0], CultureInfo.InvariantCulture));
        Assert.True(numbers["stages_won"] >= 1, summary);
        Assert.True(numbers["boosters"] >= 1, summary);
        var saved = prefs.Restarted();
        // A count that was never written is read as 3, so three untouched stocks add up to 9, and
        // a sum below that means at least one has dropped under 3.
        int stocks = new[] { BoosterConstants.PREFS_BOOSTER_ROTATE_COUNT, BoosterConstants.PREFS_BOOSTER_MAGIC_COUNT, BoosterConstants.PREFS_BOOSTER_BOMB_COUNT }
            .Sum(key => saved.GetInt(key, 3));
        // Stage 16 gives the bomb for free; on later stages every booster comes from the stock.
        Assert.True(stocks < 9, summary);
        // Pins the booster count as the last item of the summary line.
        Assert.EndsWith($" boosters={numbers["boosters"]}", summary);
    }

    [Fact]
    public void On_a_fresh_data_folder_the_bot_plays_through_the_tutorial_into_the_real_game()
    {
        var store = new MemoryPreferenceStore();
        var summary = Run(seed: 5, frames: 1800, prefs: store);

        // The default is 0, so a 1 here must have been written during the run.
        Assert.Equal(1, store.Restarted().GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0));
        Assert.True(int.Parse(Regex.Match(summary, @"drops=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture) > 5, summary);
    }
}
