/*
 * Plays a rewarded video from request to result through the ads manager, with the house network
 * giving its answers. The constructor installs the network before Configure and then subscribes to
 * the reward event, so m_Results gathers what the game is told. A test moves time by running the
 * host and ends the video by clicking the card.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Screens;

namespace Tessera.Tests.Services;

/// <summary>Rewarded videos through the advertising manager, on the house network's card.</summary>
public sealed class RewardedVideoTests : IDisposable
{
    readonly HeadlessHost m_Host = new();
    readonly HouseAdNetwork m_Network = new(fillPercent: 100);
    readonly List<bool> m_Results = new();

    public RewardedVideoTests()
    {
        WorldServices.Build();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        PlatformServices.ads = m_Network;
        Ads.Configure();
        Ads.onWatchVideoReward += m_Results.Add;
    }

    public void Dispose() => PlatformServices.Reset();

    static AdsManager Ads => AdsManager.Instance;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_watched_to_its_end_reports_a_reward_a_skipped_one_does_not_and_either_way_the_next_loads(bool watch)
    {
        Ads.RequestVideoRewarded();
        Assert.True(m_Host.RunUntil(Ads.IsVideoLoaded, HouseAdNetwork.MAX_LOAD_SECONDS + 0.1f));
        Ads.ShowRewardedVideo();
        var card = m_Network.rewardedCard;
        Assert.True(card.isShown);
        Assert.False(Ads.IsVideoLoaded());

        // Starts as null so that the check against 0 also fails if onClosed is never raised.
        int? resultsWhenClosed = null;
        m_Network.rewardedVideo.onClosed += () => resultsWhenClosed = m_Results.Count;
        m_Host.RunFor(watch ? 5.1f : 1f);
        m_Host.Click(watch ? card.m_CollectButton : card.m_SkipButton);
        Assert.False(card.isShown);
        // The result comes on the game's own frame step, not inside the network's event.
        Assert.Equal(0, resultsWhenClosed);
        Assert.Equal(new[] { watch }, m_Results);

        Assert.True(m_Host.RunUntil(Ads.IsVideoLoaded, HouseAdNetwork.MAX_LOAD_SECONDS + 0.1f), "no next video was asked for");
        // The extra second runs with the next video already loaded, so a result reported twice
        // would show up here.
        m_Host.RunFor(1f);
        Assert.Single(m_Results);
    }

    [Fact]
    public void Without_a_loaded_video_asking_to_show_one_does_nothing()
    {
        Ads.ShowRewardedVideo();
        // Longer than the 5.1 s given to a watched video above, so a wrongly opened card would
        // have had time to act.
        m_Host.RunFor(6f);
        Assert.Null(m_Network.shownCard);
        Assert.True(Application.isFocused);
        Assert.Empty(m_Results);
    }
}
