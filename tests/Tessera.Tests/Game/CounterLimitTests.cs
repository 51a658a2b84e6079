using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Model;
using Tessera.Services;

namespace Tessera.Tests.Game;

/// <summary>
/// The counts kept between runs, driven past the largest whole number by the game's own flows:
/// each stops there, none turns negative.
/// </summary>
public sealed class CounterLimitTests
{
    const int MAX = int.MaxValue;

    // A checkerboard without (0, 0): nothing of two squares or more fits, and a single square
    // dropped on (0, 0) completes no line, so that drop loses the game.
    static IEnumerable<(int x, int y)> Checker() =>
        Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));

    static readonly string[] s_RunCounters =
    {
        Consts.PREFS_OPENED_GAME_TIME,
        Consts.PREFS_RATING_OPENED_GAME_TIME,
        Consts.PREFS_LOSED_GAME_TIME,
        Consts.PREFS_RATING_LOSED_GAME_TIME,
        Consts.PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION,
        Consts.PREFS_TOTAL_REPLAY_GAME_OVER_TIME_COUNT,
    };

    static MemoryPreferenceStore AtTheLimit(MemoryPreferenceStore prefs)
    {
        foreach (var key in s_RunCounters) prefs.SetInt(key, MAX);
        // No ad when the focus comes back: the test goes on playing at once.
        prefs.SetInt(Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, 0);
        return prefs;
    }

    [Fact]
    public void The_counters_of_a_start_a_focus_loss_a_loss_and_a_replay_stop_at_their_maximum()
    {
        var game = new GameHost(AtTheLimit(GameHost.SavedGame(Checker(), new[] { 1, 13, 13 }, score: MAX - 1, highScore: MAX - 1)));
        // So many openings are past the home screen's threshold: the player picks Classic there.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Home && game.Game.display.m_Home.m_ClassicButtonObject.activeSelf, 15f));
        game.Game.display.m_Home.PlayClassic();
        game.StartPlaying();
        game.Host.RunFor(1.2f);
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f));
        game.Host.Step(2);

        var saved = game.Prefs.Restarted();
        Assert.Equal(MAX, saved.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, -1));
        Assert.Equal(MAX, game.Game.scoreController.highScore);
        foreach (var key in s_RunCounters) Assert.Equal((key, MAX), (key, saved.GetInt(key, -1)));

        game.Game.ReplayAfterGameOver();
        game.Host.RunFor(1f);
        Assert.Equal(MAX, PrefsUtils.GetInt(Consts.PREFS_TOTAL_REPLAY_GAME_OVER_TIME_COUNT, -1));
    }

    [Fact]
    public void The_saved_game_s_drop_count_stops_at_its_maximum()
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, -1, -1 });
        prefs.SetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, $"{{\"grid\":[],\"placedBlockCount\":{MAX}}}");
        prefs.SetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE,
            prefs.GetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, "").Replace("\"spawnedCount\":1", $"\"spawnedCount\":{MAX}"));
        var game = new GameHost(prefs).StartPlaying();
        Assert.Equal(MAX, game.Game.placedBlockCount);

        game.Drop(0, 5, 5);
        game.Host.RunFor(1.5f);

        Assert.NotNull(game.Piece(0));
        Assert.Equal(MAX, game.Game.placedBlockCount);
        Assert.All(game.Spawner.blockSpawnDatas, data => Assert.True(data.spawnedCountOnARow >= 0));
    }

    [Theory]
    [InlineData(MAX, 1, MAX)]
    [InlineData(MAX - 5, 10, MAX)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-3, 1, -2)]
    [InlineData(40, 60, 100)]
    public void A_count_is_held_within_the_whole_numbers(int count, int amount, int expected) =>
        Assert.Equal(expected, Counter.Add(count, amount));
}
