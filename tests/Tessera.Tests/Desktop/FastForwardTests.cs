using Tessera.Desktop;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;

namespace Tessera.Tests.Desktop;

[Collection(HostCollection.Name)]
public class FastForwardTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    readonly record struct Outcome(string summary, string board, string saved, long skippedCalls);

    static Outcome Play(int seed, int frames, StartDestination open, AutoPlayerPace pace, bool fastForward)
    {
        var prefs = new MemoryPreferenceStore();
        var host = new HeadlessHost(seed, prefs) { FastForward = fastForward };
        PlatformServices.Reset();
        var bot = GameLauncher.StartGame(pace, open);
        host.Step(frames);
        host.Quit();
        prefs.Save();
        var saved = string.Join("\n", prefs.SavedValues.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
        return new Outcome(bot.Summary(frames, 0), GameManager.Instance.board.GetBoardDataInString(), saved, host.Runtime.RestingCallsSkipped);
    }

    public static TheoryData<int, StartPlace, int, bool> Runs => new()
    {
        // A first opening: the tutorial, then classic games lost and replayed.
        { 11, StartPlace.Auto, 0, false },
        // Classic at a player's pace: the rests between gestures are skipped too.
        { 5, StartPlace.Classic, 0, true },
        // A stage with ice, a bomb and boosters, won or lost and played again.
        { 3, StartPlace.Stage, 20, false },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_fast_forwarded_run_plays_the_same_game_as_a_played_one_and_skips_most_of_the_frame_work(int seed, StartPlace place, int stage, bool human)
    {
        var open = new StartDestination(place, stage);
        var pace = human ? AutoPlayerPace.Human : AutoPlayerPace.Fastest;
        var played = Play(seed, 12000, open, pace, fastForward: false);
        var skipped = Play(seed, 12000, open, pace, fastForward: true);

        Assert.Equal(played.summary, skipped.summary);
        Assert.Equal(played.board, skipped.board);
        Assert.Equal(played.saved, skipped.saved);
        Assert.Equal(0, played.skippedCalls);
        Assert.True(skipped.skippedCalls > 12000 * 10, $"only {skipped.skippedCalls} calls skipped");
        Assert.Matches(place == StartPlace.Stage ? @"stages_(won|lost)=[1-9]" : @"games=([2-9]|\d\d)", played.summary);
    }
}
