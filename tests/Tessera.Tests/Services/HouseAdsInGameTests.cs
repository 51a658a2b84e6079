/*
 * Runs the whole game with the house ad network in place and checks when its banner appears, how
 * tall it is, and how its full-screen card holds back input. Each test builds a GameHost over a
 * saved game, starts play and then moves the host's clock until the ad is ready.
 * AdsManager.Instance belongs to the game just built, so it is fetched only after that, and
 * Dispose resets the platform services that the host leaves set.
 */
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Screens;

namespace Tessera.Tests.Services;

/// <summary>The house network's banner and cards over the game, in a 540 × 960 window.</summary>
public sealed class HouseAdsInGameTests : IDisposable
{
    public void Dispose() => PlatformServices.Reset();

    // A newcomer's first run waits 50 s for its banner; later runs ask at once. The adaptive
    // strip is 112 canvas units tall, the standard one 100, at 0.75 pixels a unit here.
    [Theory]
    [InlineData(1, 0, 84)]
    [InlineData(1, 1, 75)]
    [InlineData(1, 2, 75)]
    [InlineData(0, 0, 84)]
    public void The_start_up_banner_comes_at_once_after_the_first_run_and_50_s_in_on_it(int openedBefore, int bannerType, int height)
    {
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_OPENED_GAME_TIME, openedBefore);
        prefs.SetInt(Consts.PREFS_BANNER_ADS_TYPE, bannerType);
        var network = new HouseAdNetwork(fillPercent: 100);
        var game = new GameHost(prefs, ads: network);
        game.StartPlaying();
        var ads = AdsManager.Instance;
        // The handler is attached after StartPlaying, and in a later run the banner may have
        // answered by then, so the event is checked on the first run only.
        bool? heard = null;
        ads.onBannerLoaded += loaded => heard = loaded;

        bool firstRun = openedBefore == 0;
        if (firstRun)
        {
            // Half a second before the wait is over nothing may be loaded or even asked for. The
            // 3.5 s allowed further down cover that half second and the load itself.
            Assert.True(game.Host.RunUntil(() => game.Host.Time >= 49.5f, 60f));
            Assert.False(ads.IsBannerLoaded());
            Assert.False(ads.IsRequestingBanner());
        }
        Assert.True(game.Host.RunUntil(ads.IsBannerLoaded, firstRun ? 3.5f : HouseAdNetwork.MAX_LOAD_SECONDS));
        if (firstRun) Assert.True(heard);
        Assert.True(network.bannerView.isShown);
        Assert.Equal(height, ads.GetBannerHeightInPixel());
    }

    [Fact]
    public void While_a_card_covers_the_game_a_press_on_a_piece_does_not_pick_it_up_and_after_it_the_game_plays_on()
    {
        var network = new HouseAdNetwork(fillPercent: 100);
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), ads: network);
        game.StartPlaying();
        var ads = AdsManager.Instance;
        Assert.True(game.Host.RunUntil(ads.IsInterstitialLoaded, 5f));

        ads.ShowInterstitial();
        // The press lands exactly where the piece lies, so only the card can keep it from being
        // picked up.
        game.Host.PressWorld(game.Piece(0).GetCachedTransform().position);
        game.Host.RunFor(0.3f);
        Assert.False(game.Game.input.hasSelectedBlock);
        game.Host.Release();
        // An open card takes the focus from the game, and closing it must give the focus back.
        Assert.False(Application.isFocused);

        game.Host.RunFor(1f);
        game.Host.Click(network.interstitialCard.m_CloseButton);
        game.Host.Step();
        Assert.True(Application.isFocused);
        // The same piece that ignored the press can now be picked up, so the covered press left
        // nothing behind.
        game.PickUp(0);
    }
}
