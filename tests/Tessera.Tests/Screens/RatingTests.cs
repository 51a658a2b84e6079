/*
 * Checks when the rating popup is due, what showing it and choosing to rate do to the stored
 * preferences, and which addresses the desktop bridge passes to the system's opener. The popup
 * tests create a GameHost before they touch PrefsUtils, then read the outcome back from the
 * preferences and the running game. The opener tests need no game: they give DesktopPlatformBridge
 * a delegate that records the ProcessStartInfo and reports success, so no process is started.
 */
using System.Diagnostics;
using Tessera.Desktop.Platform;
using Tessera.Engine.Tweens;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Tests.Screens;

public sealed class RatingTests
{
    /// <summary>
    /// Both limits of RatingRule(3, 4) must be reached: 3 openings with 4 losses is due, while (2,
    /// 4) and (3, 3) each fall one short. The last row is past both limits and still not due,
    /// because the store was already visited.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 4, true)]
    [InlineData(false, 2, 4, false)]
    [InlineData(false, 3, 3, false)]
    [InlineData(true, 9, 9, false)]
    public void The_rule_offers_the_popup_after_its_openings_and_losses_and_never_after_the_store(bool clicked, int opened, int losses, bool due)
    {
        new GameHost();
        PrefsUtils.SetBool(Consts.PREFS_CLICKED_RATE, clicked);
        PrefsUtils.SetInt(Consts.PREFS_RATING_OPENED_GAME_TIME, opened);
        PrefsUtils.SetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, losses);
        Assert.Equal(due, GUIRating.IsDue(new RatingRule(3, 4)));
    }

    [Fact]
    public void The_popup_drops_in_resets_its_counters_once_it_has_appeared_and_the_like_button_opens_the_store()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, 0), new[] { 1, 13, 13 })).StartPlaying();
        // Five is a marker: a later read of 5 means untouched, 0 means reset, and -1 would mean
        // the key is gone.
        PrefsUtils.SetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, 5);
        var rating = game.Game.display.m_Rating;
        rating.Show();
        Assert.True(game.Host.RunUntil(() => rating.isTransitioningIn, 1f));
        Assert.False(game.Game.input.m_CanTouch);
        // The popup is still on its way in after this time, so the counter must still read 5; the
        // reset belongs to the end of the transition.
        game.Host.RunFor(0.6f);
        Assert.Equal(5, PrefsUtils.GetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, -1));
        Assert.True(game.Host.RunUntil(() => !rating.isTransitioning, 1f));
        Assert.Equal(0, PrefsUtils.GetInt(Consts.PREFS_RATING_LOSED_GAME_TIME, -1));
        Assert.True(Tweens.IsTweening(GUIRating.LIKE_BUTTON_SEQUENCE));

        // The screen type is still RATING right after the call, since the popup needs time to
        // leave. Only once its object is inactive must the button's tween be gone and touch be
        // back.
        rating.OpenRate();
        var bridge = (MemoryPlatformBridge)PlatformServices.bridge;
        Assert.Equal(bridge.storePageUrl, Assert.Single(bridge.opened));
        Assert.True(PrefsUtils.GetBool(Consts.PREFS_CLICKED_RATE, false));
        Assert.Equal(ScreenType.RATING, game.Game.screenType);
        Assert.True(game.Host.RunUntil(() => !rating.gameObject.activeSelf, 1f));
        Assert.False(Tweens.IsTweening(GUIRating.LIKE_BUTTON_SEQUENCE));
        Assert.True(game.Game.input.m_CanTouch);
    }

    /// <summary>
    /// The fourth address does begin with https, but a line break and an option-like word follow,
    /// so matching the scheme alone would not satisfy this test.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=org.tessera.Tessera")]
    [InlineData("http://flathub.org/apps/org.tessera.Tessera")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://flathub.org/apps/x\n--help")]
    [InlineData("not an address; rm -rf ~")]
    public void The_desktop_opener_refuses_all_but_https(string url)
    {
        var started = new List<ProcessStartInfo>();
        var bridge = new DesktopPlatformBridge(start => { started.Add(start); return true; });
        Assert.False(bridge.OpenUrl(url));
        Assert.Empty(started);
    }

    [Fact]
    public void The_desktop_opener_passes_the_address_as_one_argument_without_a_shell()
    {
        var started = new List<ProcessStartInfo>();
        var bridge = new DesktopPlatformBridge(start => { started.Add(start); return true; });
        // The query holds characters a shell would act on. They must reach ArgumentList unchanged
        // and as one entry.
        Assert.True(bridge.OpenUrl(bridge.storePageUrl + "?a=1&b=$(id)"));
        var start = Assert.Single(started);
        Assert.Equal(DesktopPlatformBridge.OPENER, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("https://flathub.org/apps/org.tessera.Tessera?a=1&b=$(id)", Assert.Single(start.ArgumentList));
    }
}
