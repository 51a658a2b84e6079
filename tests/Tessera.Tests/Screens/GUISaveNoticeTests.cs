/*
 * Follows a failing preference store from the save to the notice the player reads. Setting
 * SaveFailure on the host's preferences makes later saves fail with that text, and null makes them
 * work again. The tests then save, either directly through Save, by finishing a turn or by taking
 * the focus away, and step the host so that the notice can react. They check its message, its
 * timing, its place beside the ad strip and how often a failure is reported.
 */
using Tessera.Game;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Screens;

/// <summary>A store that can't save: the player is told once, in the game, and play goes on.</summary>
public class GUISaveNoticeTests
{
    const string FULL = "the disk is full";

    /// <summary>
    /// Row 0 is saved full except for its cell at x 0, so dropping the first piece there completes
    /// the line. Tests use that as a turn with a visible result.
    /// </summary>
    static GameHost Playing()
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 });
        return new GameHost(prefs).StartPlaying();
    }

    static GUISaveNotice NoticeOf(GameHost game) => game.Game.m_Display.m_SaveNotice;

    // A save as the game's flows make them, between two frames.
    static void Save(GameHost game)
    {
        PrefsUtils.Save();
        game.Host.Step();
    }

    [Fact]
    public void A_failed_save_is_told_in_the_game_with_its_reason_and_play_goes_on()
    {
        var game = Playing();
        var notice = NoticeOf(game);
        Assert.False(notice.isShown);

        game.Prefs.SaveFailure = FULL;
        Save(game);

        Assert.True(notice.isShown);
        Assert.Equal("Progress can't be saved: the disk is full", notice.message);
        game.Host.RunFor(1f);
        Assert.Equal(1f, notice.m_ContainerCanvasGroup.alpha, 3);

        game.Drop(0, 0, 0);
        game.Host.RunFor(1f);
        Assert.Equal(GameState.Playing, game.Game.state);
        // The saved row had filled this cell, so finding it empty shows that the turn was played
        // and the line cleared in spite of the failed save.
        Assert.False(game.Board.GetElement(5, 0).isFilled);
    }

    [Fact]
    public void A_store_that_cannot_save_is_tried_at_each_save_moment_only_and_logged_once()
    {
        LogCapture log = null;
        // The capture is made in the prepare callback, while the host is being built. The using
        // statement has to follow the constructor, as log is still null before it.
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 1, 13 }), prepare: () => log = new LogCapture());
        using var _ = log;
        game.StartPlaying();
        game.Prefs.SaveFailure = FULL;
        // Starting the game may already have saved, so the count is compared with this value and
        // not with zero.
        int before = game.Prefs.SaveCount;

        // Frames without a save moment try nothing.
        game.Host.RunFor(5f);
        Assert.Equal(before, game.Prefs.SaveCount);

        // Each finished turn is one save moment, and one try.
        game.Drop(0, 0, 0);
        game.Host.RunFor(1.5f);
        game.Drop(1, 5, 5);
        game.Host.RunFor(1.5f);
        Assert.Equal(before + 2, game.Prefs.SaveCount);
        // Two saves have failed by now but only one error line was written. The total comes from
        // LogFailedSaves, which reports both.
        Assert.Single(log.errors, line => line.Contains("could not be saved"));

        game.Prefs.LogFailedSaves();
        Assert.Single(log.errors, line => line.Contains("2 of") && line.Contains("saves failed"));
    }

    // The adaptive strip and the standard one; on a first run the banner comes 50 s in, while the notice is up.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void Over_the_banner_strip_the_notice_rests_whole_above_it(int bannerType, bool bannerComesLater)
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_OPENED_GAME_TIME, bannerComesLater ? 0 : 3);
        prefs.SetInt(Consts.PREFS_BANNER_ADS_TYPE, bannerType);
        var network = new HouseAdNetwork(fillPercent: 100);
        var game = new GameHost(prefs, ads: network).StartPlaying();
        var ads = AdsManager.Instance;
        var notice = NoticeOf(game);
        if (bannerComesLater)
        {
            // Stopping at 48 s leaves the banner still to come, so the notice raised next is
            // already up when the strip arrives within the following 5 s.
            Assert.True(game.Host.RunUntil(() => game.Host.Time >= 48f, 60f));
            Assert.False(ads.IsBannerLoaded());
        }
        else Assert.True(game.Host.RunUntil(ads.IsBannerLoaded, HouseAdNetwork.MAX_LOAD_SECONDS));

        game.Prefs.SaveFailure = FULL;
        Save(game);
        game.Host.RunFor(0.5f);
        // In the late case this is the notice's place before there is a strip. It has to differ
        // from the place measured after loading, which proves that a notice already on screen
        // moves out of the way.
        var alone = notice.m_ContainerRectTrans.screenRect;
        if (bannerComesLater) Assert.True(game.Host.RunUntil(ads.IsBannerLoaded, 5f));
        game.Host.Step();

        Assert.True(notice.isShown);
        var pill = notice.m_ContainerRectTrans.screenRect;
        var strip = network.bannerView.m_StripRectTrans.screenRect;
        // The strip stands aside while the notice is up; were it shown, it would still not cover it.
        Assert.False(network.bannerView.isShown, "the banner strip shows over the save notice");
        Assert.False(pill.Overlaps(strip), $"the notice {pill} lies under the banner strip {strip}");
        // Just above the strip, never up among the pieces.
        Assert.InRange(MathF.Min(MathF.Abs(pill.yMin - strip.yMax), MathF.Abs(strip.yMin - pill.yMax)), 1f, 20f);
        // In the other cases the strip was loaded before the notice came up, so there is no
        // earlier place to compare.
        if (bannerComesLater) Assert.NotEqual(alone, pill);
    }

    [Fact]
    public void The_notice_waits_while_the_player_is_away_then_fades_after_its_time()
    {
        var game = Playing();
        var notice = NoticeOf(game);
        game.Prefs.SaveFailure = FULL;

        // Leaving the window saves the game.
        game.Host.SetFocus(false);
        // Twice the show time passes without focus. Had the notice's clock run on, it would be
        // gone by now.
        game.Host.RunFor(GUISaveNotice.SHOW_TIME * 2f);
        Assert.True(notice.isShown);

        game.Host.SetFocus(true);
        // Back in focus, the whole show time still lies ahead: half a second before its end the
        // notice stands, and half a second after it is gone.
        game.Host.RunFor(GUISaveNotice.SHOW_TIME - 0.5f);
        Assert.True(notice.isShown);
        game.Host.RunFor(1f);
        Assert.False(notice.isShown);
    }

    [Fact]
    public void Saves_that_go_on_failing_are_told_once_and_told_again_only_after_one_worked()
    {
        var game = Playing();
        var notice = NoticeOf(game);
        game.Prefs.SaveFailure = FULL;
        Save(game);
        game.Host.RunFor(GUISaveNotice.SHOW_TIME + 1f);
        Assert.False(notice.isShown);

        // The store is still failing for the same reason, so this save must not raise the notice a
        // second time.
        Save(game);
        Assert.False(notice.isShown);

        // One save that works clears SaveProblem and lets the next failure be told again, here
        // with a new reason.
        game.Prefs.SaveFailure = null;
        Save(game);
        Assert.False(notice.isShown);
        Assert.Null(game.Prefs.SaveProblem);

        game.Prefs.SaveFailure = "the disk is read-only";
        Save(game);
        Assert.True(notice.isShown);
        Assert.Equal("Progress can't be saved: the disk is read-only", notice.message);
    }
}
