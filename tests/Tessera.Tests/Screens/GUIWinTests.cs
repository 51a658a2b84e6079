/*
 * Follows the win popup from banner to panel, with a recording ad network in place of the real
 * one. The constructor installs that network and asks for an interstitial, since the win shows
 * only one already requested; Dispose resets the shared services so that later tests don't inherit
 * it. RunShow plays the sequence frame by frame and notes when each part happens, and the tests
 * compare those times with narrow ranges.
 */
using System.Numerics;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class GUIWinTests : IDisposable
{
    /// <summary>
    /// The places where banner and panel stand while put away; they are compared exactly, so they
    /// must match the popup's own values.
    /// </summary>
    static readonly Vector2 HIDDEN_BANNER = new(0f, -1200f);
    static readonly Vector2 HIDDEN_PANEL = new(1000f, 1200f);

    readonly ScreensTestBed m_Bed = new();
    readonly RecordingAdNetwork m_Ads = new() { interstitialLoaded = true };

    public GUIWinTests()
    {
        // Must come before the request below, or that request would go to another network and the
        // counts here would stay at zero.
        PlatformServices.ads = m_Ads;
        // The interstitial the win asks about is the one the manager last requested.
        AdsManager.Instance.RequestInterstitial((Action<bool>)null);
    }

    public void Dispose()
    {
        PlatformServices.Reset();
        m_Bed.Dispose();
    }

    GUIWin win => m_Bed.display.m_Win;
    RectTransform banner => win.m_AlertMessageRectTrans;
    RectTransform panel => win.m_ContainerRectTrans;

    /// <summary>
    /// Written by RunShow, which starts it from zero; it means something only after a run.
    /// </summary>
    float m_BannerLargest;

    // The win as the player sees it: when the banner has settled at full size (having swelled
    // past it on the way), when it has gone, when the panel arrives, and when the sequence ends.
    (float bannerUp, float bannerGone, float panelIn, float end) RunShow(int nextStage)
    {
        var show = win.Show(nextStage);
        float start = m_Bed.host.Time;
        // -1 marks a moment not seen yet, and each is written once, on the first frame that meets
        // its condition.
        float bannerUp = -1f, bannerGone = -1f, panelIn = -1f;
        m_BannerLargest = 0f;
        // The 12 s limit ends the loop if the sequence gets stuck, so the test fails on its times
        // and doesn't hang.
        while (!show.IsCompleted && m_Bed.host.Time - start < 12f)
        {
            m_Bed.host.Step();
            float t = m_Bed.host.Time - start;
            m_BannerLargest = Math.Max(m_BannerLargest, banner.localScale.X);
            // Tests for exactly 1, which a banner swelling past full size is unlikely to hit on a
            // frame before it settles.
            if (bannerUp < 0f && banner.localScale.X == 1f) bannerUp = t;
            // Looked for only after the banner was up, because a banner not yet brought in may
            // stand at the same hidden place.
            if (bannerUp >= 0f && bannerGone < 0f && banner.anchoredPosition == HIDDEN_BANNER) bannerGone = t;
            if (panelIn < 0f && panel.anchoredPosition == Vector2.Zero) panelIn = t;
        }
        return (bannerUp, bannerGone, panelIn, m_Bed.host.Time - start);
    }

    [Fact]
    public void The_banner_pops_up_and_away_before_the_panel_comes_with_the_next_stage()
    {
        Assert.False(win.isShown);
        var (bannerUp, bannerGone, panelIn, end) = RunShow(4);

        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.WIN));
        Assert.InRange(bannerUp, 0.78f, 0.84f);
        Assert.True(m_BannerLargest > 1.05f, "the banner did not swell past its size as it popped up");
        Assert.InRange(bannerGone, 2.08f, 2.17f);
        // Also catches a panel that never came, as its -1 is below the banner's time.
        Assert.True(panelIn >= bannerGone, $"the panel came at {panelIn} s, before the banner had gone at {bannerGone} s");
        Assert.InRange(end, 2.58f, 2.7f);

        Assert.True(win.isShown);
        Assert.Equal(0.65f, win.m_ShadowImage.color.a, 3);
        Assert.Equal("4", win.m_CurrentStageText.text);
        Assert.Equal(Vector2.Zero, panel.anchoredPosition);
        Assert.Equal(Vector3.One, panel.localScale);
        Assert.Equal(1f, win.m_ContainerCanvasGroup.alpha);
        Assert.Equal(0, m_Ads.interstitialsShown);
    }

    // On the first run an ad waits until the player is past stage 4; from the second run on
    // every win tries one.
    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(1, 5, true)]
    [InlineData(2, 1, true)]
    [InlineData(0, 9, false)]
    public void An_interstitial_comes_between_banner_and_panel_once_the_player_is_past_the_first_stages(int opened, int currentStage, bool shown)
    {
        PrefsUtils.SetInt(Consts.PREFS_OPENED_GAME_TIME, opened);
        PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, currentStage);
        var (_, _, _, end) = RunShow(currentStage);
        Assert.Equal(shown ? 1 : 0, m_Ads.interstitialsShown);
        // The same range as without an ad: an interstitial that is ready adds no waiting.
        Assert.InRange(end, 2.58f, 2.7f);
        Assert.False(m_Bed.display.m_Waiting.m_Canvas.enabled);
    }

    [Fact]
    public void Without_a_loaded_interstitial_the_win_waits_3_s_behind_the_waiting_message_and_then_shows_its_panel()
    {
        m_Ads.interstitialLoaded = false;
        PrefsUtils.SetInt(Consts.PREFS_OPENED_GAME_TIME, 2);
        var show = win.Show(7);
        // The banner has gone by about 2.17 s, so at 2.3 s the win is already waiting for the ad.
        m_Bed.Run(2.3f);
        Assert.True(m_Bed.display.m_Waiting.m_Canvas.enabled);
        Assert.Equal(HIDDEN_PANEL, panel.anchoredPosition);

        Assert.True(m_Bed.host.RunUntil(() => show.IsCompleted, 5f), "the win never showed its panel");
        // The usual 2.58 s or so plus the 3 s wait. The clock is read whole, without taking off a
        // start, because nothing was run before Show.
        Assert.InRange(m_Bed.host.Time, 5.58f, 5.72f);
        Assert.Equal("7", win.m_CurrentStageText.text);
        m_Bed.Run(0.15f);
        Assert.False(m_Bed.display.m_Waiting.m_Canvas.enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_button_clicks_once_and_puts_the_whole_popup_away_in_0_3_s(bool next)
    {
        RunShow(4);
        var button = next ? win.m_NextButton : win.m_CloseButton;
        m_Bed.host.Click(button);
        // Pressed again in the same frame; only one click may sound, whichever button it is.
        m_Bed.host.Click(button);
        Assert.Equal(1, m_Bed.sounds.Count(SoundKeys.CLICK));

        m_Bed.Run(0.3f);
        Assert.False(win.isShown);
        Assert.False(win.m_ShadowImage.enabled);
        Assert.Equal(HIDDEN_PANEL, panel.anchoredPosition);
        Assert.Equal(HIDDEN_BANNER, banner.anchoredPosition);
        Assert.Equal(0f, win.m_ContainerCanvasGroup.alpha);
    }
}
