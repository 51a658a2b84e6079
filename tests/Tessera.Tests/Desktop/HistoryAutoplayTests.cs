using System.Text.RegularExpressions;
using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Services.History;

namespace Tessera.Tests.Desktop;

/// <summary>The bot plays whole games at the game's own pace and the history is checked against what it reports.</summary>
[Collection(HostCollection.Name)]
public sealed class HistoryAutoplayTests : IDisposable
{
    static readonly DateOnly s_Day = new(2027, 1, 3);

    public void Dispose() => PlatformServices.Reset();

    sealed record Played(Dictionary<string, int> summary, string line, MemoryHistory history, MemoryPlatformBridge bridge);

    static Played Play(int seed, int frames, StartDestination open, MemoryPreferenceStore prefs, DateOnly? day = null, AdsChoice ads = AdsChoice.None)
    {
        var history = new MemoryHistory();
        var bridge = new MemoryPlatformBridge();
        var services = new PlatformServiceSet { history = history, bridge = bridge, day = day ?? s_Day };
        var output = new StringWriter();
        var console = Console.Out;
        Console.SetOut(output);
        try
        {
            new HeadlessLoop(seed, prefs, WindowSize.Default, autoplay: true, open, ads, services).Run(frames, null);
        }
        finally
        {
            Console.SetOut(console);
        }
        var line = output.ToString().Split('\n').Last(l => l.StartsWith("autoplay ")).Trim();
        var summary = Regex.Matches(line, @"(\w+)=([\d.]+)").ToDictionary(m => m.Groups[1].Value, m => int.Parse(m.Groups[2].Value.Split('.')[0], CultureInfo.InvariantCulture));
        return new Played(summary, Regex.Replace(line, @" update_ms=\S+", ""), history, bridge);
    }

    static MemoryPreferenceStore PastTheTutorial()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        return prefs;
    }

    [Theory]
    [InlineData(false, 5, 7)]
    [InlineData(true, 0, 0)]
    public void Every_finished_classic_game_is_recorded_whole_and_the_tutorial_is_not(bool pastTutorial, int tutorialDrops, int tutorialLines)
    {
        var prefs = pastTutorial ? PastTheTutorial() : new MemoryPreferenceStore();
        var played = Play(seed: 3, frames: 15000, StartDestination.Auto with { place = StartPlace.Classic }, prefs);
        var records = played.history.records;

        Assert.True(records.Count >= 3, played.line);
        Assert.All(records, r => Assert.Equal((GameKinds.CLASSIC, GameResults.LOST, "autoplay"), (r.mode, r.result, r.source)));
        Assert.All(records, r => Assert.InRange(r.bestClear, 0, r.lines));
        Assert.All(records, r => Assert.InRange(r.clearRun, 0, r.drops));
        Assert.All(records, r => Assert.True(r.seconds > r.drops / 60.0, $"{r.seconds} s for {r.drops} drops"));
        // The game still in play at the end is kept with its tally as of its last finished turn; with
        // the recorded ones it is all the bot did, but for a drop still on its way when the run stopped.
        var open = GameTally.FromJson(prefs.GetString(ClassicModeRules.PREFS_TALLY, ""));
        Assert.InRange(played.summary["drops"] - tutorialDrops - records.Sum(r => r.drops) - open.drops, 0, 1);
        Assert.InRange(played.summary["lines"] - tutorialLines - records.Sum(r => r.lines) - open.lines, 0, 6);
        Assert.Equal(played.summary["best"], records.Max(r => r.score));
    }

    [Fact]
    public void Every_stage_try_is_recorded_with_its_stage_and_result()
    {
        var played = Play(seed: 2, frames: 15000, new StartDestination(StartPlace.Stage, 1), PastTheTutorial());
        var records = played.history.records;

        Assert.Equal(played.summary["stages_won"], records.Count(r => r.result == GameResults.WON));
        Assert.Equal(played.summary["stages_lost"], records.Count(r => r.result == GameResults.LOST));
        Assert.All(records, r => Assert.Equal(GameKinds.STAGE, r.mode));
        // The bot goes on to the next stage after each win, so the stages won are 1, 2, 3 ... in order.
        var won = records.Where(r => r.result == GameResults.WON).Select(r => r.stage).ToArray();
        Assert.Equal(Enumerable.Range(1, won.Length).Select(i => (int?)i), won);
        Assert.Equal(played.summary["boosters"], records.Sum(r => r.boosters));
    }

    [Fact]
    public void The_daily_game_leaves_the_saved_classic_game_alone_counts_its_day_and_copies_its_share_line()
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, 9), new[] { 1, 2, 3 }, score: 420, highScore: 900);
        string[] classicKeys = { Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, Consts.PREFS_LAST_SCORE_CLASSIC_MODE, Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, ClassicModeRules.PREFS_TALLY };
        var before = classicKeys.Select(k => (prefs.GetString(k, null), prefs.GetInt(k, -1))).ToArray();

        var played = Play(seed: 5, frames: 15000, new StartDestination(StartPlace.Daily), prefs);

        Assert.Equal(before, classicKeys.Select(k => (prefs.GetString(k, null), prefs.GetInt(k, -1))).ToArray());
        var records = played.history.records;
        Assert.True(records.Count >= 2, played.line);
        Assert.All(records, r => Assert.Equal((GameKinds.DAILY, "2027-01-03", (long?)DailyChallenge.SeedFor(s_Day)), (r.mode, r.day, r.seed)));
        Assert.Equal(records.Select(r => DailyChallenge.ShareLine(s_Day, r.score, r.lines)), played.bridge.copied);
        Assert.Equal(1, prefs.GetInt(DailyChallenge.PREFS_STREAK, 0));
        Assert.Equal(records.Max(r => r.score), prefs.GetInt(DailyModeRules.PREFS_BEST, 0));
    }

    [Fact]
    public void Opened_on_the_statistics_the_bot_closes_them_and_plays()
    {
        var played = Play(seed: 2, frames: 6000, new StartDestination(StartPlace.Stats), PastTheTutorial());
        Assert.True(played.summary["games"] >= 1 && played.history.records.Count >= 1, played.line);
    }

    [Fact]
    public void The_day_s_game_is_the_same_whatever_the_seed_and_another_day_s_is_another()
    {
        var first = Play(seed: 5, frames: 6000, new StartDestination(StartPlace.Daily), PastTheTutorial());
        var again = Play(seed: 5, frames: 6000, new StartDestination(StartPlace.Daily), PastTheTutorial());
        // Another seed, and the house's cards loading and drawing their delays from the world's decorative stream meanwhile.
        var otherSeed = Play(seed: 99, frames: 6000, new StartDestination(StartPlace.Daily), PastTheTutorial(), ads: AdsChoice.House);
        var otherDay = Play(seed: 5, frames: 6000, new StartDestination(StartPlace.Daily), PastTheTutorial(), s_Day.AddDays(1));

        Assert.Equal(first.line, again.line);
        // Every player meets the same pieces on the same day: the first game's record is the same under another seed.
        Assert.Equal(first.history.records[0] with { finishedAt = default, seconds = 0 }, otherSeed.history.records[0] with { finishedAt = default, seconds = 0 });
        // A replay of the day's game deals the same pieces again: the bot plays it the same way.
        Assert.All(first.history.records, r => Assert.Equal((first.history.records[0].score, first.history.records[0].drops), (r.score, r.drops)));
        Assert.NotEqual(first.history.records[0].score, otherDay.history.records[0].score);
    }
}
