/*
 * Plays games through GameHost, leaves them in different ways and checks what reaches the history
 * and the preferences. Start sets up a classic or stage game with an empty MemoryHistory;
 * DropOnePiece then makes real drops by keyboard, with the tally's drop count as its sign of
 * success. Most waits ask for the Playing state together with m_CanTouch, and often let the game
 * run a little longer, before any key is pressed. The daily tests also set the day by hand, to
 * cross midnight or to fix the seed.
 */
using Tessera.Engine;
using Tessera.Game;
using Tessera.Services;
using Tessera.Services.History;
using Tessera.Stages;

namespace Tessera.Tests.Game;

/// <summary>Games left before their end: a try given up is recorded once a piece was dropped, a classic game left for home is kept to be resumed.</summary>
public sealed class GivenUpGamesTests
{
    static (GameHost game, MemoryHistory history) Start(bool stage)
    {
        // An empty board and three single squares: the first drop fits wherever it is tried and
        // completes no line.
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 });
        prefs.SetInt(StageConstants.PREFS_LAST_STAGE, 1);
        var history = new MemoryHistory();
        // GameHistory.current is static, so each game gets an empty history of its own and a test
        // counts only its own records.
        var game = new GameHost(prefs, prepare: () => GameHistory.current = history);
        if (stage)
        {
            Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 15f));
            game.Game.LoadSurvivalMode();
            // The classic game is already in the Playing state, so the wait also asks for the
            // stage mode; the state alone could be met before the switch.
            Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.gameMode == GameMode.SURVIVAL && game.Game.input.m_CanTouch, 15f));
            game.Host.RunFor(1f);
        }
        else game.StartPlaying();
        return (game, history);
    }

    /// <summary>
    /// Picks the next piece with Enter and tries every cell from a corner on, row by row, with
    /// Enter, until the rules take the piece; a piece that fits nowhere is swapped for the next with Tab.
    /// </summary>
    static void DropOnePiece(GameHost game)
    {
        int before = game.Game.tally.drops;
        game.Host.PressKey(Key.Enter);
        for (int piece = 0; piece < 3 && game.Game.tally.drops == before; piece++)
        {
            if (piece > 0) game.Host.PressKey(Key.Tab);
            // Ten steps left and down reach the corner from any cell of the ten-wide board, so the
            // search covers all 100 cells wherever the cursor began.
            for (int i = 0; i < 10; i++) game.Host.PressKeys(Key.Left, Key.Down);
            for (int row = 0; row < 10 && game.Game.tally.drops == before; row++)
            {
                for (int col = 0; col < 10 && game.Game.tally.drops == before; col++)
                {
                    game.Host.PressKey(Key.Enter);
                    game.Host.Step(2);
                    if (game.Game.tally.drops == before) game.Host.PressKey(Key.Right);
                }
                // Leaves before the Left and Up presses below, so that no further key is sent once
                // the rules have taken the piece.
                if (game.Game.tally.drops != before) break;
                for (int i = 0; i < 10; i++) game.Host.PressKey(Key.Left);
                game.Host.PressKey(Key.Up);
            }
        }
        // Exactly one drop more, and its placing finished, so the caller can leave the game or
        // drop again at once.
        Assert.True(game.Host.RunUntil(() => game.Game.tally.drops == before + 1 && !game.Game.isPlacingBlock, 3f), "the piece was not dropped");
        game.Host.RunFor(0.5f);
    }

    /// <summary>
    /// Classic appears with replay only: leaving it for home keeps the game to be resumed, which
    /// the last test covers.
    /// </summary>
    [Theory]
    [InlineData(true, "map")]
    [InlineData(true, "home")]
    [InlineData(true, "replay")]
    [InlineData(false, "replay")]
    public void A_game_given_up_after_a_drop_is_recorded_as_quit_and_one_given_up_before_any_is_not(bool stage, string way)
    {
        var (game, history) = Start(stage);
        void Leave()
        {
            switch (way)
            {
                case "map": game.Game.BackToMap(false, false); break;
                case "home": game.Game.BackToHome(false, false); break;
                default: game.Game.Replay(false); break;
            }
            game.Host.RunFor(2f);
        }
        // Leaving before any drop must add nothing. After "map" or "home" the stage has to be
        // entered again, while "replay" has already begun a new game.
        Leave();
        Assert.Empty(history.records);
        if (way != "replay")
        {
            // Back into the stage the way the player goes: Enter on the map plays the current stage.
            if (way == "map") game.Host.PressKey(Key.Enter);
            else game.Game.LoadSurvivalMode();
            Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.input.m_CanTouch, 15f));
            game.Host.RunFor(1f);
        }

        DropOnePiece(game);
        Leave();

        var record = Assert.Single(history.records);
        Assert.Equal((stage ? GameKinds.STAGE : GameKinds.CLASSIC, GameResults.QUIT, 1), (record.mode, record.result, record.drops));
        Assert.Equal(stage ? 1 : null, record.stage);
    }

    [Fact]
    public void A_daily_game_played_past_midnight_stays_the_game_of_the_day_it_began_on()
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 });
        var history = new MemoryHistory();
        var game = new GameHost(prefs, prepare: () =>
        {
            GameHistory.current = history;
            DailyChallenge.SetDay(new DateOnly(2027, 1, 31));
        });
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 15f));
        game.Game.LoadDailyMode();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.isDaily && game.Game.input.m_CanTouch, 15f));
        game.Host.RunFor(1f);
        DropOnePiece(game);

        // The day changes in the middle of a game. The second drop must still be saved under 31
        // January, and the record must carry that day, its seed and both drops.
        DailyChallenge.SetDay(new DateOnly(2027, 2, 1));
        DropOnePiece(game);
        Assert.Equal("2027-01-31", PrefsUtils.GetString(DailyModeRules.PREFS_DAY, ""));
        game.Game.Replay(false);
        game.Host.RunFor(2f);

        var record = Assert.Single(history.records);
        Assert.Equal((GameKinds.DAILY, "2027-01-31", 2, (long?)DailyChallenge.SeedFor(new DateOnly(2027, 1, 31))), (record.mode, record.day, record.drops, record.seed));
        // The game begun after it is the new day's.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.input.m_CanTouch, 15f));
        game.Host.RunFor(1f);
        DropOnePiece(game);
        Assert.Equal("2027-02-01", PrefsUtils.GetString(DailyModeRules.PREFS_DAY, ""));
    }

    /// <summary>The pieces of a fresh daily game's first three sets in a world that first played <paramref name="classicDrops"/> classic drops.</summary>
    static List<string> FirstDailySets(int classicDrops, int seed)
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 });
        var game = new GameHost(prefs, seed: seed, prepare: () => DailyChallenge.SetDay(new DateOnly(2027, 1, 3)));
        game.StartPlaying();
        for (int i = 0; i < classicDrops; i++) DropOnePiece(game);
        // Whatever classic drops were made, the daily game is entered from home, so both calls of
        // this helper take the same way in.
        game.Game.BackToHome(true, false);
        game.Host.RunFor(2f);
        game.Game.LoadDailyMode();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.isDaily && game.Game.input.m_CanTouch, 15f));
        game.Host.RunFor(1f);
        var sets = new List<string>();
        for (int set = 0; set < 3; set++)
        {
            // The set is noted while all three pieces are still in their slots; the three drops
            // then use it up, so that the next set is dealt.
            sets.Add(game.Spawner.GetBlockIdsInString());
            for (int i = 0; i < 3; i++) DropOnePiece(game);
        }
        return sets;
    }

    [Fact]
    public void The_daily_game_deals_the_same_pieces_whatever_the_world_played_before_it()
    {
        // The two worlds differ in seed and in the number of classic drops before the daily game,
        // so equal sets show that neither affects what the day deals.
        var straight = FirstDailySets(classicDrops: 0, seed: 3);
        Assert.Equal(straight, FirstDailySets(classicDrops: 7, seed: 11));
    }

    [Fact]
    public void A_classic_game_left_for_home_is_not_recorded_and_keeps_its_counts_with_its_save()
    {
        var (game, history) = Start(stage: false);
        DropOnePiece(game);
        game.Game.BackToHome(true, false);
        game.Host.RunFor(2f);

        Assert.Empty(history.records);
        // The one drop is found in the saved tally instead of the history, ready to be counted on
        // when the game is resumed.
        Assert.Equal(1, GameTally.FromJson(PrefsUtils.GetString(ClassicModeRules.PREFS_TALLY, "")).drops);
    }
}
