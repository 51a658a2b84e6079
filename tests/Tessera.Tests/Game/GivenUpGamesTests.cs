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
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 1 });
        prefs.SetInt(StageConstants.PREFS_LAST_STAGE, 1);
        var history = new MemoryHistory();
        var game = new GameHost(prefs, prepare: () => GameHistory.current = history);
        if (stage)
        {
            Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 15f));
            game.Game.LoadSurvivalMode();
            Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.gameMode == GameMode.SURVIVAL && game.Game.input.m_CanTouch, 15f));
            game.Host.RunFor(1f);
        }
        else game.StartPlaying();
        return (game, history);
    }

    static void DropOnePiece(GameHost game)
    {
        int before = game.Game.tally.drops;
        game.Host.PressKey(Key.Digit1);
        game.Host.PressKey(Key.Enter);
        Assert.True(game.Host.RunUntil(() => game.Game.tally.drops == before + 1 && !game.Game.isPlacingBlock, 3f), "the piece was not dropped");
        game.Host.RunFor(0.5f);
    }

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
    public void A_classic_game_left_for_home_is_not_recorded_and_keeps_its_counts_with_its_save()
    {
        var (game, history) = Start(stage: false);
        DropOnePiece(game);
        game.Game.BackToHome(true, false);
        game.Host.RunFor(2f);

        Assert.Empty(history.records);
        Assert.Equal(1, GameTally.FromJson(PrefsUtils.GetString(ClassicModeRules.PREFS_TALLY, "")).drops);
    }
}
