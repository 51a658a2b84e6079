/*
 * Plays whole stages in a headless game, from opening through a win, a loss or an exit to the map,
 * and checks the board, the saved progress and what stays on screen. A test opens a stage through
 * OpenStage, often replaces its board and pieces with a fixed layout, sets the score just under
 * the target and drops a piece. The outcome arrives over later frames, so each test runs the host
 * until the expected state appears, with a time limit, before it asserts. Layout helpers must run
 * after the stage has started, since they overwrite the board and pieces it was given.
 */
using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine.Resources;
using Tessera.Engine.Tasks;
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

    /// <summary>
    /// The destination has to be set between building the game and StartPlaying, which acts on it.
    /// The prepare action goes to the GameHost constructor, so a replaced stage text is in place
    /// before the stage is read.
    /// </summary>
    static GameHost OpenStage(int stage, Action prepare = null)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }), prepare: prepare);
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, stage);
        return game.StartPlaying();
    }

    /// <summary>The first cell, row by row, on which the slot's piece fits with its first square: the stage's own ice and bombs stand where its file and the seed put them.</summary>
    static (int x, int y) FreePlace(GameHost game, int slot)
    {
        // The offsets are relative to the piece's first square, so a candidate cell is accepted
        // only if each offset added to it lands on an unfilled element. A null element fails the
        // pattern too and counts as no room.
        var offsets = ((Block)game.Game.spawner.GetBlock(slot)).GetAllGridCoordinates();
        for (int y = 0; y < Board.GRID_SIZE; y++)
            for (int x = 0; x < Board.GRID_SIZE; x++)
                if (offsets.All(o => game.Board.GetElement(x + o.x, y + o.y) is { isFilled: false })) return (x, y);
        throw new InvalidOperationException("the piece fits nowhere");
    }

    /// <summary>
    /// Walks the 10 × 10 board by one index: 37 is column 7, row 3.
    /// </summary>
    static int Obstacles(GameHost game) =>
        Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).obstacle != null);

    /// <summary>An emptied board but for a checkerboard that nothing of two squares fits, and one single square to drop on (0, 0).</summary>
    static void NothingFitsButASquare(GameHost game)
    {
        game.Board.ClearElements();
        var colour = game.Game.gridElementTypeSetting.GetDataByType(GridElementType.Blue);
        // Cells with an even x + y are filled, 49 of them without (0, 0). Once the square lands
        // there, no two empty cells share a side: (1, 0) has (0, 0), (2, 0) and (1, 1) around it,
        // all filled. Row 0 still has gaps, so the drop clears no line.
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
                if ((x + y) % 2 == 0 && (x, y) != (0, 0)) game.Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
        game.Spawner.LoadBlocksByJsonNode(JsonNode.Parse("""{"blocks":[{"numberId":1,"blockAngle":0,"type":3},{"numberId":-1},{"numberId":-1}]}"""));
        game.Spawner.ShowBlocks();
        // The cells and slots were changed directly, so the check for room is run by hand to bring
        // the pieces up to date with the new board.
        game.Game.CheckAvailableSpaceForBlocks();
        game.Host.RunFor(1f);
    }

    [Fact]
    public void Opening_a_stage_builds_its_board_from_its_file_and_remembers_it()
    {
        // The expected counts come from the same loader the game uses, so retuning the shipped
        // file does not break the test.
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
        // One point short of the target, so the drop's own points win the stage. The same drop
        // leaves nothing that fits, so the win has to take precedence over the loss.
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);

        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        // The steps give the save time to happen before the store is read back as a restarted game
        // would see it.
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
        // Set after opening stage 3, to stand for a player who has already reached stage 7. The
        // win may move the last stage on to 4 but must not pull the current stage down from 7.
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
        // Stage 1000 keeps its own obstacles here, so the cell is searched for rather than fixed.
        var (x, y) = FreePlace(game, 0);
        game.Drop(0, x, y);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        game.Host.Step(2);
        var saved = game.Prefs.Restarted();
        // Winning the last stage stores the ALL_WON marker as the current stage, while the last
        // stage stays at 1000 and does not run on to 1001.
        Assert.Equal(StageProgress.ALL_WON, saved.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Equal(1000, saved.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
        // The win popup's panel comes after its banner and offers the last stage again.
        var win = game.Game.display.m_Win;
        // Waits only for the label to leave its "1", so a wrong number fails the next assertion
        // with its value instead of timing out here.
        Assert.True(game.Host.RunUntil(() => win.m_CurrentStageText.text != "1", 8f));
        Assert.Equal("1000", win.m_CurrentStageText.text);

        // Opened only now, so that it catches errors from loading the stage again and none from
        // the play before.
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
        // The override also serves the StageLoader call further down, so both the game and the
        // expected counts use LostStage: 6 ice and 1 bomb, 7 obstacles.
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
        // Only the obstacles may fill cells after the replay. With 7 expected, any square left
        // from the checkerboard would raise the count.
        Assert.Equal(info.iceCount + info.iceBombCount, Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled));
    }

    [Fact]
    public void Leaving_a_stage_for_the_map_keeps_nothing_of_it()
    {
        var game = OpenStage(12);
        // Read before the drop and compared at the end: playing and leaving a stage must not touch
        // the classic mode's saved board.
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

    /// <summary>
    /// Rows 0 and 9 full but for (0, 0) and (9, 9), a checkerboard between them, two single
    /// squares and a 3 × 3 in the slots: each square clears its row with a long wave, and once
    /// both are down nothing fits.
    /// </summary>
    static void TwoLongClearsThenNothingFits(GameHost game)
    {
        game.Board.ClearElements();
        var colour = game.Game.gridElementTypeSetting.GetDataByType(GridElementType.Blue);
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
            {
                // Row 0 lacks only (0, 0) and row 9 only (9, 9), so one square completes each. In
                // rows 1 to 8 an even x + y is filled: (2, 4) is, (2, 5) is not. With both rows
                // cleared, a 3 × 3 still has to cover at least two checkerboard rows, so it cannot
                // fit.
                bool filled = y is 0 or 9 ? (x, y) != (0, 0) && (x, y) != (9, 9) : (x + y) % 2 == 0;
                if (filled) game.Board.GetElement(x, y).FillDataAndUpdateDisplay(colour);
            }
        game.Spawner.LoadBlocksByJsonNode(JsonNode.Parse("""{"blocks":[{"numberId":1,"blockAngle":0,"type":3},{"numberId":1,"blockAngle":0,"type":3},{"numberId":17,"blockAngle":0,"type":3}]}"""));
        game.Spawner.ShowBlocks();
        game.Game.CheckAvailableSpaceForBlocks();
        game.Host.RunFor(1f);
    }

    [Fact]
    public void A_drop_still_landing_when_the_stage_is_won_cannot_lose_it()
    {
        var game = OpenStage(3);
        TwoLongClearsThenNothingFits(game);
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);

        // The winning drop; the next one is let go while its row still breaks, and lands after
        // the win with nothing left that fits.
        game.Drop(0, 0, 0);
        // The second drop is only possible once the first has stopped placing, and that must come
        // before the win is declared; the state checks around the drop confirm this window exists.
        Assert.True(game.Host.RunUntil(() => !game.Game.isPlacingBlock, 1f), "the first drop never let the next begin");
        Assert.Equal(GameState.Playing, game.Game.state);
        game.Drop(1, 9, 9);
        Assert.Equal(GameState.Playing, game.Game.state);

        // Records the state only when it changes, over 360 steps. A loss that came after the win,
        // even for a single step, would show up as a third entry.
        var states = new List<GameState>();
        for (int i = 0; i < 6 * 60; i++)
        {
            game.Host.Step();
            if (states.Count == 0 || states[^1] != game.Game.state) states.Add(game.Game.state);
        }
        var display = game.Game.display;
        Assert.Equal(new[] { GameState.Playing, GameState.Win }, states);
        Assert.True(display.m_Win.isShown);
        // A game-over popup that still blocked raycasts would take the touches meant for the win
        // popup, so its absence is checked here and again in the next stage.
        Assert.False(display.m_LevelGameOver.m_ContainerCanvasGroup.blocksRaycasts);

        display.m_Win.Next();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f), "the next stage never started");
        Assert.Equal(4, game.Board.currentStageInfo.stage);
        Assert.False(display.m_Win.isShown);
        Assert.False(display.m_LevelGameOver.m_ContainerCanvasGroup.blocksRaycasts);
    }

    public enum StageExit { WonThenMap, LostThenMap, PausedThenHomeThenStages }

    /// <summary>Ends or leaves the stage in play the way the player would, and waits until the map is up.</summary>
    static void LeaveForTheMap(GameHost game, StageExit exit)
    {
        // The won and lost exits drop on (0, 0), so the caller must first lay out the board with
        // NothingFitsButASquare. For a win the score is one short of the target; for a loss it is
        // left alone, and the full board ends the stage.
        var display = game.Game.display;
        switch (exit)
        {
            case StageExit.WonThenMap:
                game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);
                game.Drop(0, 0, 0);
                // Full alpha means the panel has finished fading in; only then is it closed, as a
                // player would.
                Assert.True(game.Host.RunUntil(() => display.m_Win.m_ContainerCanvasGroup.alpha >= 1f, 10f), "the win panel never came");
                display.m_Win.Close();
                break;
            case StageExit.LostThenMap:
                game.Drop(0, 0, 0);
                var lost = display.m_LevelGameOver;
                Assert.True(game.Host.RunUntil(() => lost.m_ContainerCanvasGroup.alpha >= 1f, 10f), "the game-over popup never came");
                lost.BackToMap();
                break;
            case StageExit.PausedThenHomeThenStages:
                display.header.OnPausePressed();
                game.Host.RunFor(0.5f);
                display.header.m_PausePopup.GoHome();
                Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Home, 1f));
                game.Host.RunFor(1f);
                display.m_Home.PlaySurvival();
                break;
        }
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Map, 2f), "the map never came");
        // The state turns to Map before this wait, which leaves time for the change of screens to
        // finish before visibility is checked.
        game.Host.RunFor(1f);
    }

    [Theory]
    [InlineData(StageExit.WonThenMap)]
    [InlineData(StageExit.LostThenMap)]
    [InlineData(StageExit.PausedThenHomeThenStages)]
    public void The_stage_title_bar_and_boosters_leave_with_the_stage_and_come_back_with_the_next(StageExit exit)
    {
        // LostStage serves all three exits, because the lost one depends on its fixed piece groups
        // and draws.
        var game = OpenStage(40, () => TextResources.Override(StageLoader.ResourceName(40), LostStage));
        var title = game.Game.m_StageInfoHeaderObject;
        var bar = game.Game.m_StageScoreContainerObject;
        var boosters = game.Game.m_BoosterContainer.gameObject;
        // Shows that the three objects are visible during play; without it the later checks for
        // hidden ones could pass on objects that never appeared.
        Assert.True(title.activeInHierarchy && bar.activeInHierarchy && boosters.activeInHierarchy);
        NothingFitsButASquare(game);

        LeaveForTheMap(game, exit);
        Assert.False(title.activeInHierarchy, "the stage title is still drawn over the map");
        Assert.False(bar.activeInHierarchy, "the stage bar is still drawn over the map");
        Assert.False(boosters.activeInHierarchy, "the booster buttons are still drawn behind the map's panel");

        // Home and back to the map: still nothing of the stage.
        game.Game.display.m_Map.BackToHome().Forget();
        game.Host.RunFor(1f);
        game.Game.display.m_Home.PlaySurvival();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Map, 2f));
        game.Host.RunFor(1f);
        Assert.False(title.activeInHierarchy || bar.activeInHierarchy || boosters.activeInHierarchy);

        // The task is not awaited; the host's steps in the next line carry it through. Stage 41 is
        // not overridden, so it loads from its shipped file.
        game.Game.display.m_Map.EnterStage(41).Forget();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f), "the next stage never started");
        Assert.True(title.activeInHierarchy && bar.activeInHierarchy && boosters.activeInHierarchy);
    }
}
