/*
 * Checks the waiting overlay's message, which gains a dot each second, and its shadow's fade. Show
 * and Hide may follow each other at any moment, so the tests also cover showing it again after a
 * full hide and in the middle of one.
 */
using Tessera.Screens;

namespace Tessera.Tests.Screens;

public sealed class GUIWaitingTests : IDisposable
{
    readonly ScreensTestBed m_Bed = new();

    public void Dispose() => m_Bed.Dispose();

    GUIWaiting waiting => m_Bed.display.m_Waiting;

    [Fact]
    public void The_dots_grow_once_a_second_and_come_round_again()
    {
        waiting.Show();
        // The text is read once at the start and then after each second: 1, 2, 3, 1, 2 dots.
        var seen = new List<string> { waiting.m_MessageText.text };
        for (int i = 0; i < 4; i++)
        {
            m_Bed.Run(1f);
            seen.Add(waiting.m_MessageText.text);
        }
        Assert.Equal(new[] { "Loading.", "Loading..", "Loading...", "Loading.", "Loading.." }, seen);
        Assert.Equal(0.6f, waiting.m_ShadowImage.alpha, 3);
    }

    [Fact]
    public void Hidden_and_shown_again_the_message_starts_over()
    {
        waiting.Show();
        m_Bed.Run(1.5f);
        waiting.Hide();
        m_Bed.Run(0.15f);
        Assert.False(waiting.isShown);
        Assert.Equal(0f, waiting.m_ShadowImage.alpha);

        waiting.Show();
        Assert.Equal("Loading.", waiting.m_MessageText.text);
        // Hiding came half a second into the second dot; if that half were carried over, a dot
        // would be added before 0.9 s.
        m_Bed.Run(0.9f);
        Assert.Equal("Loading.", waiting.m_MessageText.text);
    }

    [Fact]
    public void Shown_again_right_after_hiding_the_overlay_stays()
    {
        waiting.Show();
        m_Bed.Run(0.2f);
        waiting.Hide();
        waiting.Show();
        // Long enough for a hide to finish, so a fade-out left running would show up here.
        m_Bed.Run(0.3f);
        Assert.True(waiting.isShown);
        Assert.Equal(0.6f, waiting.m_ShadowImage.alpha, 3);
    }
}
