/*
 * Plays stage 9 in a whole game to check the stage game-over popup, the header's progress and the
 * header menu. The constructor prepares saved preferences, starts the game, loads the stage mode
 * and waits until it can be played, so each test begins on a running stage. The tests then call
 * the display or the score controller, or click, and read back the popup, header and game state
 * they share through m_Game.
 */
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

/// <summary>The stage screens inside the real game, on stage 9, driven by the finger.</summary>
public sealed class StageScreensFlowTests
{
    const int STAGE = 9;

    readonly GameHost m_Game;

    public StageScreensFlowTests()
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 });
        // Stored before the host is built; this is what makes the loaded stage number 9.
        prefs.SetInt(StageConstants.PREFS_LAST_STAGE, STAGE);
        m_Game = new GameHost(prefs).StartPlaying();
        m_Game.Game.LoadSurvivalMode();
        Assert.True(RunUntilPlaying(), "the stage never started");
        header.SetStageInfo(m_Game.Board.m_CurrentStageInfo);
    }

    GameDisplay display => m_Game.Game.display;
    GUIHeader header => display.header;
    /// <summary>
    /// Read from the board at each use, so the expected texts and widths follow the stage's own
    /// data.
    /// </summary>
    int target => m_Game.Board.m_CurrentStageInfo.targetScore;

    /// <summary>
    /// The Playing state alone isn't enough: touch must be accepted and the transition gone, or a
    /// click could be lost. Gives false if ten seconds pass first.
    /// </summary>
    bool RunUntilPlaying() =>
        m_Game.Host.RunUntil(() => m_Game.Game.state == GameState.Playing && m_Game.Game.input.m_CanTouch && !display.isTransitionShown, 10f);

    [Fact]
    public void Replay_on_the_stage_game_over_enters_the_same_stage_again()
    {
        display.ShowLevelGameOver();
        var popup = display.m_LevelGameOver;
        Assert.Equal("Level 9", popup.m_TitleText.text);
        m_Game.Host.RunFor(0.25f);

        m_Game.Host.Click(popup.m_ReplayButton);
        // Checked at once, so that the wait below can't be met by the play that went on before the
        // click.
        Assert.Equal(GameState.Replaying, m_Game.Game.state);
        Assert.True(RunUntilPlaying(), "the stage was not entered again");
        Assert.False(popup.m_Canvas.enabled);
        Assert.Equal(STAGE, m_Game.Board.m_CurrentStageInfo.stage);
    }

    [Fact]
    public void The_header_follows_the_score_towards_the_target_and_its_bar_stops_full()
    {
        Assert.Equal("Level 9", header.m_StageText.text);
        Assert.Equal($"0 / {target}", header.m_StageProgressText.text);

        int half = target / 2;
        m_Game.Game.scoreController.AddScore(half);
        Assert.Equal(half.ToString(CultureInfo.InvariantCulture), header.m_StageScoreText.text);
        Assert.Equal($"{half} / {target}", header.m_StageProgressText.text);
        // The bar's width is proportional to the score: 75 of 150 would give half the full width.
        Assert.Equal(header.m_StageProgressWidth * half / target, header.m_StageProgressRenderer.size.X, 4);

        // The score is now about one and a half targets. The text goes on past the target while
        // the bar stays at its full width.
        m_Game.Game.scoreController.AddScore(target);
        Assert.Equal($"{half + target} / {target}", header.m_StageProgressText.text);
        Assert.Equal(header.m_StageProgressWidth, header.m_StageProgressRenderer.size.X, 4);
    }

    [Fact]
    public void In_a_stage_the_menu_s_home_button_does_not_take_the_classic_way_home()
    {
        PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 0);
        display.ShowHeader();
        m_Game.Host.Click(header.transform.Find("Setting Button").GetComponent<Button>());
        m_Game.Host.RunFor(0.35f);
        m_Game.Host.Click(header.m_HomeButtonObject.GetComponent<Button>());
        // A full second gives a way home, had one begun, time to show before it is denied below.
        m_Game.Host.RunFor(1f);
        Assert.False(display.m_Home.isShown);
        Assert.NotEqual(GameState.Home, m_Game.Game.state);
        Assert.False(header.shownButtons);
    }
}
