/*
 * Checks the home screen's best score, mode buttons and progress bar, and the bar of the separate
 * loading screen. UpdateProgress takes a target fraction, a duration in seconds and an optional
 * callback, and advances in fixed time steps while the host runs, so the expected percentages
 * follow from the time that has passed.
 */
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class GUIHomeTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUIHome home => m_Bed.display.m_Home;

    [Theory]
    [InlineData(0, false)]
    [InlineData(4210, true)]
    public void Home_shows_the_best_score_once_there_is_one_and_never_while_loading(int best, bool shown)
    {
        PrefsUtils.SetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, best);
        home.ShowLoading();
        Assert.False(home.m_BestObject.activeSelf);
        home.Show();
        Assert.Equal(shown, home.m_BestObject.activeSelf);
        if (shown) Assert.Equal("4,210", home.m_BestText.text);
    }

    [Fact]
    public void The_bar_fills_one_point_every_0_02_s_and_reports_after_100_steps()
    {
        int completedFrame = -1;
        // The frame number starts at -1, so a callback that never comes falls outside the range
        // checked at the end. A hundred steps of 0.02 s make 2 s, or about frame 120.
        home.UpdateProgress(1f, 2f, () => completedFrame = m_Bed.host.Frame);
        m_Bed.Run(0.5f);
        Assert.Equal(25, home.progressPercentage);
        Assert.Equal(0.25f, home.m_ProgressImage.fillAmount, 3);
        m_Bed.Run(1.6f);
        Assert.Equal(100, home.progressPercentage);
        Assert.InRange(completedFrame / 60f, 1.98f, 2.03f);
    }

    [Fact]
    public void The_intro_bar_fills_two_and_a_half_points_every_0_05_s_and_hides_with_its_screen()
    {
        var loading = GUILoading.Build(0);
        loading.Configure();
        loading.UpdateProgress(1f, 2f);
        m_Bed.Run(0.05f);
        // The first step stands at 2.5 and reads as 2. The second reads 5 and not 4, so the half
        // point is carried along.
        Assert.Equal(2, loading.progressPercentage);
        m_Bed.Run(0.05f);
        Assert.Equal(5, loading.progressPercentage);
        loading.Hide();
        m_Bed.Run(0.2f);
        // Another 0.2 s would have added four steps, up to 15, had hiding not stopped the bar.
        Assert.Equal(5, loading.progressPercentage);
        Assert.False(loading.m_Container.activeSelf);
    }

    [Fact]
    public void A_target_below_the_bar_completes_at_once_and_leaves_the_bar_alone()
    {
        home.UpdateProgress(0.6f, 0f);
        m_Bed.Run(0.05f);
        bool completed = false;
        home.UpdateProgress(0.5f, 1f, () => completed = true);
        Assert.True(completed);
        Assert.Equal(60, home.progressPercentage);
    }

    [Fact]
    public void A_new_request_takes_over_from_where_the_bar_stands()
    {
        home.UpdateProgress(1f, 2f);
        m_Bed.Run(0.5f);
        // The bar stands at 25 here. The old request alone would reach only about 40 by the next
        // check, so 100 shows that the new one replaced it.
        home.UpdateProgress(1f, 0.3f);
        m_Bed.Run(0.31f);
        Assert.Equal(100, home.progressPercentage);
    }

    [Fact]
    public void Showing_the_home_swaps_the_bar_for_the_mode_buttons_and_the_stage_button_takes_a_press()
    {
        home.Show();
        Assert.True(home.m_ClassicButtonObject.activeSelf);
        Assert.True(home.m_LevelButtonObject.activeSelf);
        Assert.False(home.m_ProgressObject.activeSelf);
        m_Bed.host.Click(home.m_LevelButtonObject.GetComponent<Button>());
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.CLICK));
        home.Hide();
        Assert.False(home.isShown);
    }
}
