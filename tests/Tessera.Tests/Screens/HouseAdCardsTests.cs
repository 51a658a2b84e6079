/*
 * Loads and shows the house network's interstitial and rewarded cards on a bare headless host,
 * with no game built. The host is created before the event system and the ads, because they live
 * in its world and move with its clock. Most tests load an ad, show it, press a card's button at a
 * chosen time and check which events came. LoadTimes builds worlds of its own to compare loads by
 * seed.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

/// <summary>The house network's cards as a player meets them, and its loads.</summary>
public sealed class HouseAdCardsTests
{
    readonly HeadlessHost m_Host = new();
    /// <summary>
    /// With a fill of 100 each load succeeds, so the card tests don't depend on chance.
    /// </summary>
    readonly HouseAdNetwork m_Network = new(fillPercent: 100);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the host already exists when this
    /// object is made; the presses need an event system to go through.
    /// </summary>
    public HouseAdCardsTests() => new GameObject("EventSystem").AddComponent<EventSystem>();

    IInterstitialAd LoadedInterstitial()
    {
        var ad = m_Network.CreateInterstitial("");
        ad.Load(AdRequest.Plain);
        // The extra 0.1 s allows for a load that takes the longest delay and is noticed a frame
        // later.
        Assert.True(m_Host.RunUntil(ad.IsLoaded, HouseAdNetwork.MAX_LOAD_SECONDS + 0.1f));
        return ad;
    }

    /// <summary>
    /// 0.95 and 1.02 stand close on either side of the one-second limit; a press before it is
    /// ignored and raises no onClosed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.95f, false)]
    [InlineData(1.02f, true)]
    [InlineData(3f, true)]
    public void The_interstitial_closes_only_once_it_has_been_up_a_second(float pressAfter, bool closes)
    {
        var ad = LoadedInterstitial();
        int closed = 0;
        ad.onClosed += () => closed++;
        ad.Show();
        var card = m_Network.interstitialCard;
        Assert.True(card.isShown);
        // Showing uses up the load, so the same ad needs another Load before it can be shown
        // again.
        Assert.False(ad.IsLoaded());

        m_Host.RunFor(pressAfter);
        m_Host.Click(card.m_CloseButton);
        Assert.Equal(!closes, card.isShown);
        Assert.Equal(closes ? 1 : 0, closed);
        Assert.False(string.IsNullOrEmpty(card.m_TitleText.text));
    }

    [Fact]
    public void A_card_takes_the_game_s_focus_while_it_is_up_and_the_window_coming_back_does_not_end_that()
    {
        var ad = LoadedInterstitial();
        ad.Show();
        m_Host.Step();
        Assert.False(Application.isFocused);

        // Focus lost and regained at the window must not override the card, which holds it until
        // closed.
        m_Host.SetFocus(false);
        m_Host.SetFocus(true);
        Assert.False(Application.isFocused);

        m_Host.RunFor(1f);
        m_Host.Click(m_Network.interstitialCard.m_CloseButton);
        m_Host.Step();
        Assert.True(Application.isFocused);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(5.1f, true)]
    public void The_rewarded_card_counts_five_seconds_down_and_rewards_only_a_video_watched_to_its_end(float closeAfter, bool rewarded)
    {
        var video = m_Network.rewardedVideo;
        video.Load(AdRequest.Plain, "");
        Assert.True(m_Host.RunUntil(video.IsLoaded, HouseAdNetwork.MAX_LOAD_SECONDS + 0.1f));
        // One list for both events, so their order is checked as well as their number.
        var events = new List<string>();
        video.onRewarded += (_, amount) => events.Add($"rewarded {amount}");
        video.onClosed += () => events.Add("closed");
        video.Show();
        var card = m_Network.rewardedCard;
        Assert.Equal("5", card.m_CountdownText.text);

        m_Host.RunFor(2.5f);
        // 2.5 s are left and the text rounds up to 3, while the ring stands about half full.
        Assert.Equal("3", card.m_CountdownText.text);
        Assert.InRange(card.m_CountdownRing.fillAmount, 0.45f, 0.55f);
        m_Host.RunFor(closeAfter - 2.5f);
        // Before the end only skipping is offered, after it only collecting.
        var exit = rewarded ? card.m_CollectButton : card.m_SkipButton;
        Assert.True(exit.IsInteractable());
        Assert.False((rewarded ? card.m_SkipButton : card.m_CollectButton).isActiveAndEnabled);
        m_Host.Click(exit);

        Assert.False(card.isShown);
        // The reward comes before the close; a skipped video only closes.
        Assert.Equal(rewarded ? new[] { "rewarded 1", "closed" } : new[] { "closed" }, events);
    }

    [Fact]
    public void Loads_answer_after_a_short_delay_drawn_from_the_game_s_seed_and_a_network_without_fill_never_fills()
    {
        var first = LoadTimes(seed: 5, fillPercent: 100);
        // Times are compared exactly: the same seed must give the same delays and another seed
        // different ones.
        Assert.Equal(first, LoadTimes(seed: 5, fillPercent: 100));
        Assert.NotEqual(first, LoadTimes(seed: 6, fillPercent: 100));
        // The answer is only seen at the end of a frame, so one frame of 1/60 s is allowed on top.
        Assert.All(first, t => Assert.InRange(t.seconds, HouseAdNetwork.MIN_LOAD_SECONDS, HouseAdNetwork.MAX_LOAD_SECONDS + 1f / 60f));
        Assert.All(first, t => Assert.True(t.filled));
        Assert.All(LoadTimes(seed: 5, fillPercent: 0), t => Assert.False(t.filled));
    }

    // Five interstitial loads one after the other in a fresh seeded world: how long each took, and whether it filled.
    static List<(float seconds, bool filled)> LoadTimes(int seed, int fillPercent)
    {
        var host = new HeadlessHost(seed);
        var network = new HouseAdNetwork(fillPercent);
        var answers = new List<(float, bool)>();
        for (int i = 0; i < 5; i++)
        {
            var ad = network.CreateInterstitial("");
            // Null means no answer yet, which keeps a failed load apart from one still running.
            bool? filled = null;
            ad.onLoaded += () => filled = true;
            ad.onFailedToLoad += message =>
            {
                Assert.Equal(HouseAdNetwork.NO_FILL, message);
                filled = false;
            };
            float start = host.Time;
            ad.Load(AdRequest.Plain);
            Assert.True(host.RunUntil(() => filled != null, 5f));
            answers.Add((host.Time - start, filled.Value));
        }
        return answers;
    }
}
