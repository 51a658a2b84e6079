/*
 * Checks how long the goal popup stands, how it fades and when the task returned by Show or
 * ShowGoal completes. Each test gets its own ScreensTestBed, whose clock moves only while the host
 * runs, so the waits within a test add up.
 */
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class GUIGoalTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUIGoal goal => m_Bed.display.m_GoalController;

    [Fact]
    public void The_goal_stands_for_a_second_then_fades_over_0_3_s_and_completes_with_its_canvas_off()
    {
        Assert.False(goal.isShown);
        var shown = m_Bed.display.ShowGoal(480);
        Assert.True(goal.isShown);
        Assert.Equal("480", goal.m_GoalScoreText.text);
        Assert.Equal(0.6f, goal.m_ShadowImage.color.a, 3);
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.START_LEVEL));

        m_Bed.Run(0.98f);
        Assert.Equal(1f, goal.m_CanvasGroup.alpha);
        m_Bed.Run(0.17f);
        Assert.InRange(goal.m_CanvasGroup.alpha, 0.05f, 0.95f);
        Assert.False(shown.IsCompleted);

        Assert.True(m_Bed.host.RunUntil(() => shown.IsCompleted, 1f), "the goal never went");
        // One second of standing plus 0.3 s of fading ends near 1.3 s; the range leaves a few
        // frames of slack.
        Assert.InRange(m_Bed.host.Time, 1.29f, 1.36f);
        Assert.False(goal.isShown);
        Assert.Equal(0f, goal.m_CanvasGroup.alpha);
    }

    [Fact]
    public void A_goal_shown_again_meanwhile_keeps_the_popup_for_its_own_full_second()
    {
        var first = goal.Show(100);
        m_Bed.Run(0.5f);
        var second = goal.Show(200);
        m_Bed.Run(0.9f);
        // At 1.4 s the first call is over, but the second, made at 0.5 s, holds the popup opaque
        // until 1.5 s.
        Assert.True(first.IsCompleted);
        Assert.True(goal.isShown);
        Assert.Equal(1f, goal.m_CanvasGroup.alpha);
        Assert.Equal("200", goal.m_GoalScoreText.text);

        m_Bed.Run(0.45f);
        Assert.True(second.IsCompleted);
        Assert.False(goal.isShown);
    }
}
