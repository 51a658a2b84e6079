using Tessera.Desktop;
using Tessera.Desktop.Options;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Screens;

namespace Tessera.Tests.Desktop;

/// <summary>The game under <c>--ads none</c>: nothing ever fills, and each flow goes on without its ad.</summary>
public sealed class NoAdsTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    [Fact]
    public void The_house_network_is_the_default_and_none_gives_a_network_that_never_fills()
    {
        Assert.IsType<HouseAdNetwork>(GameLauncher.AdNetworkFor(new DesktopOptions().Ads));
        Assert.IsType<OfflineAdNetwork>(GameLauncher.AdNetworkFor(AdsChoice.None));
    }

    [Fact]
    public void Without_ads_every_flow_takes_its_no_fill_path()
    {
        // A second run, so that start-up asks for its banner and its interstitial at once.
        var checker = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));
        var prefs = GameHost.SavedGame(checker, new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_OPENED_GAME_TIME, 1);
        var game = new GameHost(prefs, ads: GameLauncher.AdNetworkFor(AdsChoice.None));
        game.StartPlaying();
        var ads = AdsManager.Instance;
        var waiting = game.Game.display.m_Waiting;

        Assert.False(ads.IsBannerLoaded());
        Assert.False(ads.IsRequestingBanner());
        Assert.Equal(0, ads.GetBannerHeightInPixel());

        // Back from elsewhere: the waiting screen for 3 s, then the game as it was.
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Host.RunFor(2.9f);
        Assert.True(waiting.isShown);
        game.Host.RunFor(0.3f);
        Assert.False(waiting.isShown);
        Assert.Equal(GameState.Playing, game.Game.state);

        // A loss: the board greys, the waiting screen stays 3 s, then the game over without an ad.
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => waiting.isShown, 6f));
        game.Host.RunFor(2.9f);
        Assert.False(game.Game.display.m_ClassicGameOver.isShown);
        Assert.True(game.Host.RunUntil(() => game.Game.display.m_ClassicGameOver.isShown, 0.3f));

        // A booster's video: none to show, and asking changes nothing.
        ads.RequestVideoRewarded();
        ads.ShowRewardedVideo();
        game.Host.Step();
        Assert.False(ads.IsVideoLoaded());
        Assert.True(Application.isFocused);
        Assert.Equal(ScreenType.NORMAL, game.Game.screenType);
    }
}
