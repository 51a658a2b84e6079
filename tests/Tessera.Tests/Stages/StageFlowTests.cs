using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine.Resources;
using Tessera.Game;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Stages;

public class StageFlowTests
{
    /// <summary>
    /// A stage of its own for the lost stage: the loss needs the pieces drawn after the last
    /// drop to hold no single square, and those draws follow the ones its obstacles took, so
    /// the stage is fixed here rather than read from the shipped, tuned file.
    /// </summary>
    const string LostStage = """{"stage":40,"iceCount":6,"iceBombCount":1,"minBombStep":9,"maxBombStep":13,"targetScore":270,"activeBombStep":11,"invervalScore1":90,"invervalScore2":180,"typeList1":"7","typeList2":"3,5","typeList3":"4,6"}""";

    static GameHost OpenStage(int stage, Action prepare = null)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }), prepare: prepare);
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, stage);
        return game.StartPlaying();
    }

    static int Obstacles(GameHost game) =>
        Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).obstacle != null);

    /// <summary>An emptied board but for a checkerboard that nothing of two squares fits, and one single square to drop on (0, 0).</summary>
    static void NothingFitsButASquare(GameHost game)
    {
        game.Board.ClearElements();
        var colour = game.Game.gridElementTypeSetting.GetDataByType(GridElementType.Blue);
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
                if ((x + y) % 2 == 0 && (x, y) != (0, 0)) game.Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
        game.Spawner.LoadBlocksByJsonNode(JsonNode.Parse("""{"blocks":[{"numberId":1,"blockAngle":0,"type":3},{"numberId":-1},{"numberId":-1}]}"""));
        game.Spawner.ShowBlocks();
        game.Game.CheckAvailableSpaceForBlocks();
        game.Host.RunFor(1f);
    }

    [Fact]
    public void Opening_a_stage_builds_its_board_from_its_file_and_remembers_it()
    {
        var info = new StageLoader().GetStage(12).Value;
        var game = OpenStage(12);

        Assert.Equal(GameMode.SURVIVAL, game.Game.gameMode);
        Assert.Equal(12, game.Board.currentStageInfo.stage);
        Assert.Equal(info.iceCount + info.iceBombCount, Obstacles(game));
        Assert.Equal(12, PrefsUtils.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
        Assert.Equal(0, game.Game.scoreController.currentScore);
        Assert.Equal(3, Enumerable.Range(0, 3).Count(i => game.Piece(i) != null));
    }

    [Fact]
    public void Reaching_the_target_wins_even_when_nothing_fits_and_the_next_stage_is_on_disk()
    {
        var game = OpenStage(3);
        NothingFitsButASquare(game);
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);

        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        game.Host.Step(2);

        var saved = game.Prefs.Restarted();
        Assert.Equal(4, saved.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Equal(4, saved.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
        Assert.Equal(0, game.Game.scoreController.currentScore);
    }

    [Fact]
    public void Winning_a_stage_below_the_highest_reached_keeps_the_highest()
    {
        var game = OpenStage(3);
        PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, 7);
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);
        game.Drop(0, 5, 5);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        game.Host.Step(2);

        Assert.Equal(7, PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Equal(4, PrefsUtils.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
    }

    [Fact]
    public void After_the_last_stage_every_stage_is_won_and_the_next_one_is_the_last_again_with_its_board()
    {
        var game = OpenStage(1000);
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore);
        game.Drop(0, 5, 5);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        game.Host.Step(2);
        var saved = game.Prefs.Restarted();
        Assert.Equal(StageProgress.ALL_WON, saved.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Equal(1000, saved.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
        // The win popup's panel comes after its banner and offers the last stage again.
        var win = game.Game.display.m_Win;
        Assert.True(game.Host.RunUntil(() => win.m_CurrentStageText.text != "1", 8f));
        Assert.Equal("1000", win.m_CurrentStageText.text);

        using var log = new LogCapture();
        game.Game.NextStage();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f));

        Assert.Empty(log.errors);
        var info = new StageLoader().GetStage(1000).Value;
        Assert.Equal(1000, game.Board.currentStageInfo.stage);
        Assert.Equal(info.iceCount + info.iceBombCount, Obstacles(game));
    }

    [Fact]
    public void A_lost_stage_is_replayed_with_its_obstacles_drawn_again()
    {
        var game = OpenStage(40, () => TextResources.Override(StageLoader.ResourceName(40), LostStage));
        NothingFitsButASquare(game);
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f));
        game.Host.RunFor(6f);

        game.Game.ReplayAfterGameOver();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f));

        var info = new StageLoader().GetStage(40).Value;
        Assert.Equal(40, game.Board.currentStageInfo.stage);
        Assert.Equal(info.iceCount + info.iceBombCount, Obstacles(game));
        Assert.Equal(info.iceCount + info.iceBombCount, Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled));
    }

    [Fact]
    public void Leaving_a_stage_for_the_map_keeps_nothing_of_it()
    {
        var game = OpenStage(12);
        var classicBoard = PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, null);
        game.Drop(0, 5, 5);
        game.Host.RunFor(1f);
        game.Game.BackToMap(true, true);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Map, 1f));
        game.Host.RunFor(4f);

        Assert.False(game.Board.gameObject.activeSelf);
        Assert.Equal(0, Obstacles(game));
        Assert.Equal(classicBoard, PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, null));
    }
}
