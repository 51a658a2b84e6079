/*
 * Covers the house ad network, whose cards carry the game's own tips. The first tests check the
 * tip data and how the interstitial card draws it; the others run a game with a house or scripted
 * network and watch when the strip or a card may appear. A strip has two states that the tests
 * keep apart: isWanted says that a banner was filled, while isShown also depends on what else is
 * on screen and on the Tips switch. BannerUp brings a game to the point where the strip is wanted.
 */
using Tessera.Boosters;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Tests.Boosters;
using Tessera.Tests.Services;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Tests.Screens;

/// <summary>The house cards as the game's own tips: what they tell, where the strip stands, and the Tips switch.</summary>
public sealed class HouseTipsTests : IDisposable
{
    /// <summary>
    /// The ad network sits in the static PlatformServices, so without this reset one test's network
    /// would carry over into the next.
    /// </summary>
    public void Dispose() => PlatformServices.Reset();

    [Fact]
    public void Every_tip_has_a_picture_of_its_own_that_the_card_can_draw()
    {
        var pictures = HouseTipsTestsData.Pictures();
        Assert.Equal(HouseAdTips.All.Count, pictures.Distinct().Count());
        foreach (var tip in HouseAdTips.All)
        {
            Assert.InRange(tip.picture.Length, 1, GUIHouseInterstitial.MAX_ROWS);
            // Rows of equal length make each picture a full rectangle, which the card test relies
            // on when it expects rows times columns cells.
            Assert.All(tip.picture, row => Assert.Equal(tip.picture[0].Length, row.Length));
            Assert.InRange(tip.picture[0].Length, 1, GUIHouseInterstitial.MAX_COLUMNS);
            Assert.All(tip.glowRows, row => Assert.InRange(row, 0, tip.picture.Length - 1));
            // Every character is a tile or a mark the card knows; an unknown one would draw as an empty cell.
            Assert.All(string.Concat(tip.picture), c => Assert.True(c == '.' || GUIHouseInterstitial.TileOf(c) != SpriteKeys.CELL_SLOT || GUIHouseInterstitial.MarkOf(c) != null, $"'{c}' in {tip.title}"));
        }
    }

    [Theory]
    [InlineData(TipModes.Classic, "ICE HOLDS ITS CELL")]
    [InlineData(TipModes.Classic, "DEFUSE THE BOMBS")]
    [InlineData(TipModes.Classic, "BOOSTERS")]
    [InlineData(TipModes.Stages, "YOUR GAME WAITS")]
    public void A_mode_never_hears_the_tips_of_the_other_from_any_turn(TipModes mode, string foreign)
    {
        // Three rounds of the list include starting turns beyond its length, so wrapping around is
        // tested as well.
        for (int turn = 0; turn < 3 * HouseAdTips.All.Count; turn++)
        {
            var tip = HouseAdTips.NextFitting(turn, mode, out int found);
            Assert.True(tip.Fits(mode));
            Assert.NotEqual(foreign, tip.title);
            // The found turn is the one whose tip was taken: the asked turn itself or a later one,
            // but less than a full round ahead. A tip that fits must therefore turn up within one
            // pass.
            Assert.InRange(found - turn, 0, HouseAdTips.All.Count - 1);
        }
    }

    [Fact]
    public void The_interstitial_draws_each_tip_s_picture_and_is_labelled_a_tip()
    {
        var host = new Tessera.Engine.Hosting.HeadlessHost();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var network = new HouseAdNetwork(fillPercent: 100);
        var card = network.interstitialCard;
        var seen = new HashSet<string>();
        foreach (var tip in HouseAdTips.All)
        {
            // One card is reused for all tips, so children left over from a larger picture may
            // still exist. Only the active ones are counted.
            card.Open(tip, null);
            var cells = card.m_BoardImage.transform.children.Where(c => c.gameObject.activeSelf && c.gameObject.name == "Cell").ToList();
            Assert.Equal(tip.picture.Length * tip.picture[0].Length, cells.Count);
            var marks = card.m_BoardImage.transform.children.Count(c => c.gameObject.activeSelf && c.gameObject.name == "Mark");
            Assert.Equal(string.Concat(tip.picture).Count(c => GUIHouseInterstitial.MarkOf(c) != null), marks);
            // The sprite keys in child order serve as a fingerprint of the drawn board. Marks are
            // not part of it, so the tiles alone have to tell the tips apart.
            seen.Add(string.Join(",", cells.Select(c => c.GetComponent<Image>().sprite.key)));
        }
        Assert.Equal(HouseAdTips.All.Count, seen.Count);
        Assert.Equal(HouseAdCard.BADGE, card.transform.Find("Tip Badge/Text").GetComponent<Text>().text);
    }

    /// <summary>
    /// Requests a banner and waits until it is filled. It waits for isWanted and not isShown,
    /// because a strip that stands aside is never shown; the extra step lets the strip settle its
    /// visibility. The game must have been built with a HouseAdNetwork, or the cast fails.
    /// </summary>
    static GUIHouseBanner BannerUp(GameHost game)
    {
        var banner = ((HouseAdNetwork)PlatformServices.ads).bannerView;
        AdsManager.Instance.RequestBanner(null);
        Assert.True(game.Host.RunUntil(() => banner.isWanted, HouseAdNetwork.MAX_LOAD_SECONDS + 0.2f), "no banner filled");
        game.Host.Step();
        return banner;
    }

    [Fact]
    public void The_strip_never_shows_over_the_tutorial()
    {
        var game = new GameHost(ads: new HouseAdNetwork(fillPercent: 100));
        // A host without a saved game leads into the tutorial, which is the state this test needs.
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing && game.Game.isOnTutorialMode, 15f));
        var banner = BannerUp(game);
        game.Host.RunFor(3f);
        Assert.False(banner.isShown);
    }

    [Fact]
    public void The_strip_stands_aside_for_the_key_list_the_settings_and_the_save_notice_and_for_good_once_tips_are_off()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 }), ads: new HouseAdNetwork(fillPercent: 100)).StartPlaying();
        var banner = BannerUp(game);
        Assert.True(banner.isShown);

        var display = game.Game.display;
        // Each entry opens one screen and closes it again. The save notice has nothing to close it
        // with and goes after its own time, so the shared wait below is longer than SHOW_TIME.
        foreach (var (name, open, close) in new (string, Action, Action)[]
        {
            ("keys", () => display.m_KeysHelp.Show(), () => display.m_KeysHelp.Hide()),
            ("settings", () => display.m_Settings.Show(), () => display.m_Settings.Hide()),
            ("save notice", () => display.m_SaveNotice.Show("the disk is full"), () => { }),
        })
        {
            open();
            game.Host.Step(2);
            Assert.False(banner.isShown, $"the strip covers the {name}");
            close();
            game.Host.RunFor(GUISaveNotice.SHOW_TIME + 1f);
            Assert.True(banner.isShown, $"the strip did not come back after the {name}");
        }

        // Switching tips off hides the strip but leaves the banner wanted, so switching them on
        // again brings it back without a new request.
        Comfort.SwitchTips();
        game.Host.Step();
        Assert.False(banner.isShown);
        Assert.True(banner.isWanted);
        Comfort.SwitchTips();
        game.Host.Step();
        Assert.True(banner.isShown);
    }

    [Fact]
    public void With_tips_off_a_loss_past_the_threshold_goes_straight_to_its_screen_without_a_card_or_a_wait()
    {
        // Fills the cells of a 10 by 10 board where x + y is even, such as (2, 0) but not (1, 0),
        // and leaves (0, 0) open for the first piece. After that drop each row and column holds
        // five of ten cells, so no line clears and the remaining pieces have no place.
        var checker = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));
        var prefs = GameHost.SavedGame(checker, new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_TIPS, 0);
        // The script has an interstitial that fills, so a card that stays away is due to the Tips
        // switch and not to an empty network.
        var network = new ScriptedAdNetwork { interstitialAnswers = new() { AdAnswer.Fill(0.2f) } };
        var game = new GameHost(prefs, ads: network).StartPlaying();
        game.Host.RunFor(1f);
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f));
        // The overlay is looked at in each frame for 8 s, and the flag stays set once raised, so
        // even a wait of a single frame is caught.
        bool waited = false;
        for (int i = 0; i < 8 * 60; i++)
        {
            game.Host.Step();
            waited |= game.Game.display.m_Waiting.isShown;
        }
        Assert.True(game.Game.display.m_ClassicGameOver.isShown);
        Assert.False(waited);
        Assert.DoesNotContain(network.interstitials, ad => ad.showTimes.Count > 0);
    }

    [Fact]
    public void With_tips_off_the_rewarded_card_still_answers_and_says_what_it_gives()
    {
        var house = new HouseAdNetwork(fillPercent: 100);
        // With a stock of 0, the tap on the booster further down opens the rewarded card instead
        // of using one up.
        var s = BoosterStage.Open(6, stock: 0, ads: house);
        Comfort.SwitchTips();
        Assert.False(Comfort.tips);
        s.Offer(13, 13, 13);
        Assert.True(s.game.Host.RunUntil(AdsManager.Instance.IsVideoLoaded, 65f), "no video was loaded");
        s.Tap(BoosterType.ROTATE);
        var card = house.rewardedCard;
        Assert.True(card.isShown);
        Assert.Contains("1 ROTATE BOOSTER", card.m_CaptionText.text);
        // Past the video's length the caption changes to the earned text, which must still name
        // what was given.
        s.game.Host.RunFor(GUIHouseRewarded.VIDEO_SECONDS + 0.2f);
        Assert.Contains("1 ROTATE BOOSTER", card.m_CaptionText.text);
        Assert.StartsWith("EARNED", card.m_CaptionText.text);
    }
}

static class HouseTipsTestsData
{
    /// <summary>
    /// The separator keeps row breaks in the joined text, so the rows "ab", "c" and "a", "bc" count
    /// as different pictures.
    /// </summary>
    public static List<string> Pictures() => HouseAdTips.All.Select(t => string.Join("/", t.picture)).ToList();
}
