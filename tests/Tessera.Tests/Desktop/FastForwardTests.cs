using Tessera.Desktop;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Scenes;

namespace Tessera.Tests.Desktop;

public class FastForwardTests
{
    readonly record struct Outcome(string summary, string board, string saved, long skippedCalls, long passedFrames);

    static Outcome Play(int seed, int frames, StartDestination open, AutoPlayerPace pace, AutoPlayerInput input, bool fastForward)
    {
        var prefs = new MemoryPreferenceStore();
        var host = new HeadlessHost(seed, prefs) { FastForward = fastForward };
        var bot = GameScenes.Start(pace, open, input);
        host.Step(frames);
        host.Quit();
        prefs.Save();
        var saved = string.Join("\n", prefs.SavedValues.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"));
        return new Outcome(bot.Summary(frames, 0), GameManager.Instance.board.GetBoardDataInString(), saved, host.Runtime.RestingCallsSkipped,
            host.Runtime.IdleFramesPassed);
    }

    public static TheoryData<int, StartPlace, int, bool, AutoPlayerInput> Runs => new()
    {
        // A first opening: the tutorial, then classic games lost and replayed.
        { 11, StartPlace.Auto, 0, false, AutoPlayerInput.Mouse },
        // Classic at a player's pace: the rests between gestures are skipped too.
        { 5, StartPlace.Classic, 0, true, AutoPlayerInput.Mouse },
        // A stage with ice, a bomb and boosters, won or lost and played again.
        { 3, StartPlace.Stage, 20, false, AutoPlayerInput.Mouse },
        // Classic on the keyboard: pieces picked and moved by keys, screens pressed through the focus ring.
        { 8, StartPlace.Classic, 0, true, AutoPlayerInput.Keys },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_fast_forwarded_run_plays_the_same_game_as_a_played_one_and_passes_idle_frames_by(int seed, StartPlace place, int stage, bool human,
        AutoPlayerInput input)
    {
        var open = new StartDestination(place, stage);
        var pace = human ? AutoPlayerPace.Human : AutoPlayerPace.Fastest;
        var played = Play(seed, 12000, open, pace, input, fastForward: false);
        var skipped = Play(seed, 12000, open, pace, input, fastForward: true);

        Assert.Equal(played.summary, skipped.summary);
        Assert.Equal(played.board, skipped.board);
        Assert.Equal(played.saved, skipped.saved);
        Assert.Equal((0, 0), (played.skippedCalls, played.passedFrames));
        Assert.True(skipped.skippedCalls > 12000 * 10, $"only {skipped.skippedCalls} calls skipped");
        Assert.True(skipped.passedFrames > 12000 / 10, $"only {skipped.passedFrames} frames passed by");
        Assert.Matches(place == StartPlace.Stage ? @"stages_(won|lost)=[1-9]" : @"games=([2-9]|\d\d)", played.summary);
    }
}
