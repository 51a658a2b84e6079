/*
 * Starts the game with stage numbers in its settings that the map may not hold, then follows them
 * through the map's text, the board that is built and the value read back. A LogCapture counts the
 * warnings, so it has to exist before the code that reads the bad number runs. The highest stage
 * may be one past the last, meaning all are won, while a stage to load must be on the map.
 */
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Tests.Blocks;
using Tessera.Resources;

namespace Tessera.Tests.Stages;

/// <summary>Stored stage numbers the map does not hold (an edited or damaged file) and the end of the map.</summary>
public sealed class StageProgressTests
{
    static void Tap(MapTestBed bed, string button)
    {
        var rect = (RectTransform)bed.map.m_Display.m_BottomRectTrans.Find("Controls/" + button);
        bed.host.Press(rect.screenRect.center);
        bed.host.Release();
    }

    /// <summary>
    /// Walks the 10 by 10 board by one index: 37 is column 7, row 3.
    /// </summary>
    static int Obstacles(GameHost game) =>
        Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).obstacle != null);

    /// <summary>
    /// The setting and the offer have different upper limits: 5000 reads as 1001, all won, but the
    /// map can only offer 1000. 1002 is the first number too high, and int.MinValue would expose
    /// arithmetic that overflows.
    /// </summary>
    [Theory]
    [InlineData(5000, 1000, 1001)]
    [InlineData(1002, 1000, 1001)]
    [InlineData(0, 1, 1)]
    [InlineData(-40, 1, 1)]
    [InlineData(int.MinValue, 1, 1)]
    public void A_highest_stage_past_the_map_reads_within_it_with_one_warning_and_the_map_plays_a_stage_that_is_there(
        int stored, int offered, int readAs)
    {
        LogCapture log = null;
        var bed = MapTestBed.InGame(stored, prepare: () => log = new LogCapture());
        // The capture is created inside the callback, so it can be put under using only once
        // InGame has returned.
        using var _ = log;

        Assert.Equal(offered.ToString(CultureInfo.InvariantCulture), bed.map.m_Display.m_CurrentStageText.text);
        Tap(bed, "Play Button");
        Assert.True(bed.host.RunUntil(() => bed.game.Game.state == GameState.Playing && bed.game.Game.gameMode == GameMode.SURVIVAL, 5f));
        // Runs on a little, so that a second warning arriving late would be counted as well.
        bed.host.RunFor(0.5f);

        Assert.Equal(offered, bed.game.Board.currentStageInfo.stage);
        // The fallback of 0 is none of the expected values, so a missing setting fails here.
        Assert.Equal(readAs, PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        var warning = Assert.Single(log.errors);
        Assert.Contains("\"prefs_current_stage\"", warning);
        Assert.Contains(stored.ToString(CultureInfo.InvariantCulture), warning);
        Assert.DoesNotContain(log.errors, line => line.Contains("Can not get stage"));
    }

    [Fact]
    public void A_stored_highest_stage_of_all_won_is_kept_without_a_warning_and_the_map_offers_the_last_stage()
    {
        LogCapture log = null;
        var bed = MapTestBed.InGame(StageProgress.ALL_WON, prepare: () => log = new LogCapture());
        using var _ = log;

        Assert.Equal("1000", bed.map.m_Display.m_CurrentStageText.text);
        // With all stages won the current one lies past the map, so no node may show as current.
        Assert.All(bed.LaidOutViews().Values, view => Assert.Equal(SpriteKeys.MAP_NODE_PLAYED, view.m_StageRenderer.sprite.key));
        Assert.Equal(StageProgress.ALL_WON, PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Empty(log.errors);
    }

    /// <summary>
    /// Unlike the highest stage, 1001 is out of range here, since there is no such stage to build.
    /// </summary>
    [Theory]
    [InlineData(5000, 1000)]
    [InlineData(1001, 1000)]
    [InlineData(0, 1)]
    public void A_stage_to_load_past_the_map_builds_the_nearest_stage_with_one_warning(int stored, int built)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 })).StartPlaying();
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, stored);
        // Starts after the game is running, so the single warning expected below comes from the
        // load.
        using var log = new LogCapture();

        game.Game.LoadSurvivalMode();
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.gameMode == GameMode.SURVIVAL, 5f));
        game.Host.RunFor(0.5f);

        Assert.Equal(built, game.Board.currentStageInfo.stage);
        var info = new StageLoader().GetStage(built).Value;
        // Obstacles on the board must match the stage's own data, which shows that the stage was
        // built and not merely numbered.
        Assert.Equal(info.iceCount + info.iceBombCount, Obstacles(game));
        Assert.Equal(built, PrefsUtils.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
        Assert.Contains("\"prefs_last_stage\"", Assert.Single(log.errors));
    }

    [Fact]
    public void A_win_below_a_highest_stage_read_within_the_map_moves_the_stage_to_load_on()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 }));
        game.Prefs.SetInt(StageConstants.PREFS_CURRENT_STAGE, -5);
        // Has to be set before StartPlaying, which opens the destination.
        game.Game.openOnStart = new StartDestination(StartPlace.Stage, 1);
        game.StartPlaying();
        // One point short of the target, so the drop that follows wins the stage.
        game.Game.scoreController.AddScore(game.Board.currentStageInfo.targetScore - 1);
        game.Drop(0, 5, 5);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Win, 3f));
        game.Host.Step(2);

        var saved = game.Prefs.Restarted();
        // The stored -5 counts as 1, so winning stage 1 moves both settings to 2.
        Assert.Equal(2, saved.GetInt(StageConstants.PREFS_CURRENT_STAGE, 0));
        Assert.Equal(2, saved.GetInt(StageConstants.PREFS_LAST_STAGE, 0));
    }
}
