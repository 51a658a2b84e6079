/*
 * Checks the classic game-over screen from Show to Hide: the score counting up with its ticks, the
 * cup for a new high score, the title and the home button. Show starts a flow that fades the panel
 * in and then counts, and for a new high score the fade waits until the cup's animation raises its
 * event. Hide cuts that flow short and resets the cup. RunShow plays a full flow and records each
 * value displayed, while the other tests run the host to a chosen moment and look.
 */
using System.Numerics;
using Tessera.Engine.Tasks;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class GUIClassicGameOverTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUIClassicGameOver screen => m_Bed.display.m_ClassicGameOver;

    // Each displayed value of the count, frame by frame, until the flow ends.
    List<string> RunShow(int score, int highScore, bool isHighScore, out float seconds)
    {
        var shown = new List<string>();
        var task = screen.Show(score, highScore, isHighScore);
        float start = m_Bed.host.Time;
        // The count is timed from the moment the panel is fully opaque, so the fade does not add
        // to the measured seconds.
        m_Bed.host.RunUntil(() => screen.m_ContainerCanvasGroup.alpha >= 1f, 5f);
        float counting = m_Bed.host.Time;
        // The 10 s limit ends the loop if the flow never completes, so a stuck count fails its
        // test instead of hanging the run.
        while (!task.IsCompleted && m_Bed.host.Time - start < 10f)
        {
            // Only changes are recorded, so a value that stays up for several frames appears once.
            if (shown.Count == 0 || shown[^1] != screen.m_CurrentScoreText.text) shown.Add(screen.m_CurrentScoreText.text);
            m_Bed.host.Step();
        }
        // The step that completes the task can also set the last value, and the loop ends before
        // recording it.
        if (shown[^1] != screen.m_CurrentScoreText.text) shown.Add(screen.m_CurrentScoreText.text);
        seconds = m_Bed.host.Time - counting;
        return shown;
    }

    /// <summary>
    /// 2500 in steps of 25 makes 100 values, and a tick on every second one gives 50. 100 in steps
    /// of 20 makes 5 values with ticks on the first, third and fifth, hence 3. Both lengths come to
    /// 0.02 s per value.
    /// </summary>
    [Theory]
    [InlineData(2500, 25, 2.0f, 50)]
    [InlineData(100, 20, 0.1f, 3)]
    public void The_score_counts_up_by_its_step_in_about_a_second_per_thousand_with_a_tick_every_second_value(int score, int step, float length, int ticks)
    {
        var shown = RunShow(score, 9000, false, out float seconds);
        Assert.Equal("0", shown[0]);
        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), shown[^1]);
        // The first two values are below 1,000, which matters because int.Parse with only a
        // culture rejects the group separator.
        Assert.Equal(step, int.Parse(shown[1], CultureInfo.InvariantCulture) - int.Parse(shown[0], CultureInfo.InvariantCulture));
        Assert.InRange(seconds, length, length + 0.1f);
        Assert.Equal(ticks, m_Bed.sounds.Count(SoundKeys.SPIN));
        Assert.Equal("9,000", screen.m_HighScoreText.text);
    }

    [Fact]
    public void A_score_of_zero_shows_zero_once_and_ends()
    {
        var shown = RunShow(0, 10, false, out _);
        Assert.Equal(new[] { "0" }, shown);
        Assert.Equal(0, m_Bed.sounds.Count(SoundKeys.SPIN));
    }

    [Fact]
    public void Hiding_during_the_count_stops_it_at_once_and_puts_the_screen_away_in_0_2_s()
    {
        var show = screen.Show(2500, 2500, false);
        // 0.8 s is past the fade but well inside the 2 s count, so there is a count to stop.
        m_Bed.Run(0.8f);
        string stoppedAt = screen.m_CurrentScoreText.text;
        var hide = screen.Hide();
        // Read right after Hide, before another frame runs, so a single later tick would show.
        int ticks = m_Bed.sounds.Count(SoundKeys.SPIN);
        m_Bed.Run(0.25f);
        Assert.True(hide.IsCompleted);
        // The interrupted Show has to complete too, or whoever awaits it would wait for ever.
        Assert.True(show.IsCompleted);
        Assert.Equal(stoppedAt, screen.m_CurrentScoreText.text);
        Assert.Equal(ticks, m_Bed.sounds.Count(SoundKeys.SPIN));
        Assert.False(screen.isShown);
        Assert.False(screen.m_ShadowImage.enabled);
    }

    [Fact]
    public void Without_a_new_high_score_the_panel_fades_in_at_once_and_the_cup_stays_away()
    {
        screen.Show(500, 900, false).Forget();
        m_Bed.Run(0.31f);
        Assert.Equal(1f, screen.m_ContainerCanvasGroup.alpha);
        Assert.Equal(Vector2.Zero, screen.m_ContainerRectTrans.anchoredPosition);
        Assert.Equal(GUIClassicGameOver.CUP_STARTUP_STATE, screen.m_CupAnimator.currentState);
        Assert.Equal(0, m_Bed.sounds.Count(SoundKeys.HIGHSCORE));
    }

    [Fact]
    public void A_new_high_score_plays_the_cup_and_the_panel_waits_for_its_event()
    {
        screen.Show(1200, 1200, true).Forget();
        // No frame has run yet: the sound and the cup's state are set within the Show call itself.
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.HIGHSCORE));
        Assert.Equal(GUIClassicGameOver.CUP_SHOW_STATE, screen.m_CupAnimator.currentState);
        m_Bed.Run(0.8f);
        Assert.False(screen.m_CupAnimationEvent.shouldBeShowGameOver);
        Assert.Equal(0f, screen.m_ContainerCanvasGroup.alpha);
        Assert.False(screen.m_ContainerCanvasGroup.interactable);

        // The event comes some time after 0.8 s, so the test waits for the flag and then gives the
        // fade 0.35 s to finish.
        m_Bed.host.RunUntil(() => screen.m_CupAnimationEvent.shouldBeShowGameOver, 3f);
        m_Bed.Run(0.35f);
        Assert.Equal(1f, screen.m_ContainerCanvasGroup.alpha);
        Assert.True(screen.m_ContainerCanvasGroup.interactable);
    }

    [Fact]
    public void Hidden_the_cup_goes_back_to_its_start_and_its_event_is_cleared()
    {
        screen.Show(1200, 1200, true).Forget();
        m_Bed.Run(2f);
        screen.Hide().Forget();
        m_Bed.Run(0.25f);
        Assert.Equal(GUIClassicGameOver.CUP_STARTUP_STATE, screen.m_CupAnimator.currentState);
        // The panel's fade waits for this flag, so one left set would let the panel in early at
        // the next high score.
        Assert.False(screen.m_CupAnimationEvent.shouldBeShowGameOver);
    }

    [Fact]
    public void With_the_default_threshold_the_home_button_is_hidden()
    {
        screen.Show(10, 10, false).Forget();
        Assert.False(screen.m_CloseButtonObject.activeSelf);
        // The preference is read again on each Show, so a threshold of 0 brings the button back on
        // the same screen.
        PrefsUtils.SetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 0);
        screen.Show(10, 10, false).Forget();
        Assert.True(screen.m_CloseButtonObject.activeSelf);
    }

    [Theory]
    [InlineData(true, "NEW BEST!")]
    [InlineData(false, "GAME OVER")]
    public void The_panel_is_titled_by_the_news_of_the_game(bool isHighScore, string title)
    {
        // Shown first with the opposite result, so the expected title must be written by the
        // second call and cannot be left over.
        screen.Show(100, 100, !isHighScore).Forget();
        screen.Show(100, 100, isHighScore).Forget();
        Assert.Equal(title, screen.m_TitleText.text);
    }
}
