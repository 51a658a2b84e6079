/*
 * Checks how the score is counted, shown and stored, for a classic game and for a stage game.
 * Create builds a board world of the wanted mode and wires a ScoreController to the header and
 * texts it writes to. The tests then put stored scores in the preferences, call LoadSavedData to
 * read them, add points, and look at the controller, the texts and the preferences in turn.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Core;

public class ScoreControllerTests
{
    /// <summary>
    /// Most counts follow 10 * n * (n + 1) / 2, so 5 lines give 150 and 7 give 280. Six lines give
    /// 240 where that sum is 210, so the formula cannot replace the table.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 60)]
    [InlineData(4, 100)]
    [InlineData(5, 150)]
    [InlineData(6, 240)]
    [InlineData(7, 280)]
    public void Points_for_lines_cleared_together(int lines, int points)
    {
        Assert.Equal(points, new ScoreController().GetScoreByBrokenRowColCount(lines));
    }

    /// <summary>A score keeper in a fresh world, with the header it reports to.</summary>
    static (ScoreController score, GUIHeader header) Create(GameMode mode)
    {
        // Comes first: it makes the world that the objects below are created in, and the manager
        // that the display hangs on.
        var bed = new BoardTestBed(mode);
        bed.gameManager.m_Display = new GameObject("Display").AddComponent<GameDisplay>();
        var header = bed.gameManager.m_Display.m_Header = new GameObject("Header").AddComponent<GUIHeader>();
        header.m_ClassicScoreText = NewText("Classic score");
        header.m_StageScoreText = NewText("Stage score");
        header.m_StageProgressText = new GameObject("Stage progress").AddComponent<WorldText>();
        header.m_StageProgressRenderer = new GameObject("Stage progress bar").AddComponent<SpriteRenderer>();
        var score = new GameObject("Score").AddComponent<ScoreController>();
        score.m_HighScoreText = NewText("High score");
        // The score reaches the header through this delegate, so the header's texts change only
        // once it is set.
        score.m_ShowScore = header.UpdateScore;
        score.Configure(bed.rules);
        return (score, header);
    }

    static Text NewText(string name) => new GameObject(name, new RectTransform()).AddComponent<Text>();

    [Fact]
    public void A_classic_game_passing_its_stored_high_score_raises_it_at_once()
    {
        var (score, header) = Create(GameMode.CLASSIC);
        // Stored after Create and before LoadSavedData, which is the call that reads both values.
        PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 500);
        PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 480);
        score.LoadSavedData();

        Assert.Equal("480", header.m_ClassicScoreText.text);
        // 480 + 19 = 499, one short of the stored 500, so the best score must not move yet.
        score.AddScore(19);
        Assert.Equal(499, score.currentScore);
        Assert.False(score.gotHighScore);
        Assert.Equal("500", score.m_HighScoreText.text);

        // 499 + 6 = 505 passes 500. The best score and both texts follow at once, while the stored
        // value stays 500 until the game is lost.
        score.AddScore(6);
        Assert.True(score.gotHighScore);
        Assert.Equal(505, score.highScore);
        Assert.Equal("505", header.m_ClassicScoreText.text);
        Assert.Equal("505", score.m_HighScoreText.text);
        Assert.Equal(500, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0));

        score.HandleLose();
        Assert.Equal(505, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0));
        // The default of -1 tells a stored zero from a key that is missing.
        Assert.Equal(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, -1));
        Assert.Equal(0, score.currentScore);
    }

    [Fact]
    public void A_classic_score_saved_on_leaving_is_resumed_by_the_next_game()
    {
        var (score, _) = Create(GameMode.CLASSIC);
        score.LoadSavedData();
        score.AddScore(1234);
        score.SaveData();

        // Reset clears the stored last score but keeps the best score of 1234.
        score.Reset();
        Assert.Equal(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, -1));
        Assert.Equal(1234, score.highScore);
        score.AddScore(1234);
        score.SaveData();
        score.LoadSavedData();

        Assert.Equal(1234, score.currentScore);
        // The resumed score equals the best one, and a tie does not count as a new high score.
        Assert.False(score.gotHighScore);
    }

    /// <summary>
    /// Each value is cut to zero on its own. With a best of -1 and a last score of 30 the game
    /// resumes at 30 and the best stays 0, so loading alone does not raise it.
    /// </summary>
    [Theory]
    [InlineData(-5, -40, 0, 0)]
    [InlineData(-1, 30, 30, 0)]
    [InlineData(70, -2, 0, 70)]
    public void A_negative_stored_score_reads_as_zero(int high, int last, int resumed, int best)
    {
        var (score, _) = Create(GameMode.CLASSIC);
        PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, high);
        PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, last);
        score.LoadSavedData();

        Assert.Equal(resumed, score.currentScore);
        Assert.Equal(best, score.highScore);
        Assert.Equal(best.ToString(CultureInfo.InvariantCulture), score.m_HighScoreText.text);
    }

    [Fact]
    public void A_stage_game_starts_from_zero_and_stores_nothing()
    {
        var (score, header) = Create(GameMode.SURVIVAL);
        PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 500);
        PrefsUtils.SetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 480);
        score.LoadSavedData();
        Assert.Equal(0, score.currentScore);

        score.AddScore(1);
        // One point already counts as a high score, so the stored classic 500 plays no part here.
        Assert.True(score.gotHighScore);
        Assert.Equal("1", header.m_StageScoreText.text);
        score.SaveData();
        score.HandleWin();

        // Neither saving nor winning may touch the two classic values, which still hold what was
        // put there at the start.
        Assert.Equal(500, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, 0));
        Assert.Equal(480, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 0));
    }
}
