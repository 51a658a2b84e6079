using Tessera.Boosters;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Services;

namespace Tessera.Tests.Boosters;

/// <summary>An empty stock offers a rewarded video that earns one booster.</summary>
public sealed class BoosterVideoTests : IDisposable
{
    /// <summary>
    /// The platform services are static, so what one test sets up would otherwise reach the next.
    /// </summary>
    public void Dispose() => PlatformServices.Reset();

    [Theory]
    [InlineData(true, 1, "X1,locked,locked")]
    [InlineData(false, 0, "video,locked,locked")]
    public void A_video_watched_to_its_reward_sets_the_empty_stock_to_one_and_a_skipped_one_leaves_it(bool watch, int stock, string looks)
    {
        var network = new ScriptedAdNetwork();
        var s = BoosterStage.Open(6, stock: 0, ads: network);
        s.Offer(13, 13, 13);
        // The first video is asked for by the loop that keeps the ads loaded, a minute in.
        Assert.True(s.game.Host.RunUntil(AdsManager.Instance.IsVideoLoaded, 65f), "no video was loaded");

        s.Tap(BoosterType.ROTATE);
        Assert.True(network.video.isShown);
        Assert.Equal(ScreenType.WATCH_VIDEO, s.game.Game.screenType);
        Assert.Null(s.Boosters.triedBooster);
        s.game.Host.RunFor(1f);
        Assert.False(Application.isFocused);

        network.video.Close(rewarded: watch);
        s.game.Host.RunFor(1f);

        Assert.Equal(stock, s.Stock(BoosterType.ROTATE));
        // A booster earned is on disk at once: a kill before the next save does not take it away.
        Assert.Equal(stock, s.SavedStock(BoosterType.ROTATE));
        Assert.Equal(looks, s.Looks());
        // Back from the video: no interstitial, and the game plays on.
        Assert.True(Application.isFocused);
        Assert.Equal(ScreenType.NORMAL, s.game.Game.screenType);
        Assert.False(s.game.Game.display.m_Waiting.isShown);
        Assert.DoesNotContain(network.interstitials, ad => ad.isShown);
        Assert.Equal(GameState.Playing, s.game.Game.state);

        s.Tap(BoosterType.ROTATE);
        Assert.Equal(watch ? BoosterType.ROTATE : null, s.Boosters.triedBooster);
    }

    [Fact]
    public void With_no_video_loaded_a_tap_on_an_empty_booster_changes_nothing_but_says_so_for_a_moment()
    {
        var network = new ScriptedAdNetwork { videoAnswer = AdAnswer.Never };
        var s = BoosterStage.Open(6, stock: 0, ads: network);
        s.game.Host.RunFor(61f);

        s.Tap(BoosterType.ROTATE);
        s.game.Host.RunFor(1f);
        var notice = s.Boosters.m_InfoPopup;
        Assert.True(notice.isShown, "the tap gave no sign");
        Assert.Equal(BoosterController.NO_VIDEO_TEXT, notice.m_InfoText.text);
        Assert.True(s.game.Host.RunUntil(() => !notice.isShown, BoosterController.LOCKED_NOTICE_SECONDS + 1f), "the notice stayed");

        Assert.False(network.video.isShown);
        Assert.True(Application.isFocused);
        Assert.Equal(ScreenType.NORMAL, s.game.Game.screenType);
        Assert.Equal(0, s.Stock(BoosterType.ROTATE));
        Assert.Null(s.Boosters.triedBooster);
        Assert.Equal("video,locked,locked", s.Looks());
    }
}
