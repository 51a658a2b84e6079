/*
 * Plays the flows that may show an interstitial against a ScriptedAdNetwork whose answers are
 * fixed beforehand. Start hands over the answers and builds the game, the test triggers a loss, a
 * trip home or a focus change, and WatchWaiting steps the frames while timing the waiting screen.
 * ShowTime then tells whether and when an ad appeared, and Game.screenType what the game believes
 * took the focus. Times are compared within a few frames, because the state is sampled once per
 * frame.
 */
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Services;

namespace Tessera.Tests.Game;

/// <summary>
/// When the game's flows show an interstitial, against networks that are ready, fill late,
/// fail or never answer: after a loss, on the way home with an ad asked, and when the
/// application regains focus.
/// </summary>
public sealed class InterstitialRulesTests : IDisposable
{
    const float k_Frame = 1f / 60f;
    // The start-up's own request gets nothing, so that the flow under test starts without an ad.
    static readonly AdAnswer[] s_NothingAtStartUp = { AdAnswer.Fail(0.1f), AdAnswer.Fail(0.1f), AdAnswer.Fail(0.1f) };

    readonly ScriptedAdNetwork m_Network = new();
    GameHost m_Game;

    /// <summary>
    /// The platform services are static and outlive the test, so they are reset to keep this
    /// network out of the next one.
    /// </summary>
    public void Dispose() => PlatformServices.Reset();

    GameManager Game => m_Game.Game;

    // A classic game on a checkerboard: the single square in slot 0 is the last drop that fits.
    GameHost Start(IEnumerable<AdAnswer> answers, MemoryPreferenceStore prefs = null)
    {
        // After the drop each row and column is only half filled, so no line clears, and the 2 × 2
        // pieces left have no room: the loss follows from one move.
        var checker = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));
        prefs ??= GameHost.SavedGame(checker, new[] { 1, 13, 13 });
        // Has to come before the GameHost is built, since start-up already asks for an
        // interstitial and uses up answers.
        m_Network.interstitialAnswers = answers.ToList();
        m_Game = new GameHost(prefs, ads: m_Network);
        return m_Game.StartPlaying();
    }

    /// <summary>
    /// Start-up consumes the three failures, so the given answer goes to the fourth request, the
    /// one made by the flow under test.
    /// </summary>
    static IEnumerable<AdAnswer> AfterStartUp(AdAnswer answer) => s_NothingAtStartUp.Append(answer);

    /// <summary>
    /// The cast to a nullable makes an empty sequence give null; without it, no ad at all would
    /// read as one shown at time 0.
    /// </summary>
    float? ShowTime => m_Network.interstitials.SelectMany(ad => ad.showTimes).Cast<float?>().FirstOrDefault();

    // Steps frame by frame for the given seconds, noting when the waiting screen came and went.
    (float? shown, float? gone) WatchWaiting(float seconds)
    {
        // Records only the first appearance and the first disappearance after it. A screen still
        // up at the end leaves gone null, and callers that read its value then fail.
        float? shown = null, gone = null;
        int frames = (int)MathF.Ceiling(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            m_Game.Host.Step();
            bool up = Game.display.m_Waiting.isShown;
            if (up && shown == null) shown = m_Game.Host.Time;
            if (!up && shown != null && gone == null) gone = m_Game.Host.Time;
        }
        return (shown, gone);
    }

    /// <summary>
    /// The two flags say whether the waiting screen is expected and whether an ad is shown in the
    /// end.
    /// </summary>
    public static TheoryData<string, AdAnswer[], bool, bool> LossNetworks => new()
    {
        { "ready before the loss", new[] { AdAnswer.Fill(0.5f) }, false, true },
        // The board greys for about 2.5 s after the loss asks; this one fills a second into the wait.
        { "fills during the wait", AfterStartUp(AdAnswer.Fill(3.5f)).ToArray(), true, true },
        { "fails", AfterStartUp(AdAnswer.Fail(0.4f)).ToArray(), true, false },
        { "never answers", AfterStartUp(AdAnswer.Never).ToArray(), true, false },
    };

    [Theory]
    [MemberData(nameof(LossNetworks))]
    public void A_loss_without_an_interstitial_ready_waits_exactly_3_s_behind_the_waiting_screen(string network, AdAnswer[] answers, bool waits, bool shown)
    {
        Start(answers);
        m_Game.Drop(0, 0, 0);
        Assert.True(m_Game.Host.RunUntil(() => Game.state == GameState.Lose, 3f), network);
        // Eight seconds cover the 2.5 s of greying, the full 3 s wait and the fade, with some to
        // spare.
        var (waitingShown, waitingGone) = WatchWaiting(8f);

        Assert.True(Game.display.m_ClassicGameOver.isShown, network);
        Assert.Equal(waits, waitingShown != null);
        Assert.Equal(shown, ShowTime != null);
        if (waits)
        {
            // The overlay fades out over 0.1 s once the wait is over.
            Assert.InRange(waitingGone.Value - waitingShown.Value, 3.1f - 2 * k_Frame, 3.1f + 2 * k_Frame);
            // The ad has loaded about a second into the wait, yet it is shown only when the 3 s
            // are up: after a loss the wait is not cut short.
            if (shown) Assert.InRange(ShowTime.Value - waitingShown.Value, 3f - 2 * k_Frame, 3f + 2 * k_Frame);
        }
        Assert.Equal(shown ? ScreenType.SHOWING_ADS : ScreenType.NORMAL, Game.screenType);
    }

    public static TheoryData<string, AdAnswer, float?> HomeNetworks => new()
    {
        { "fills late", AdAnswer.Fill(1.2f), 1.2f },
        { "fails", AdAnswer.Fail(0.4f), null },
        { "never answers", AdAnswer.Never, null },
    };

    /// <summary>
    /// Unlike after a loss, a fill ends this wait at once: an ad loading after 1.2 s is shown at
    /// about 1.2 s. A failure does not end it, so the case failing at 0.4 s still waits the full 3
    /// s.
    /// </summary>
    [Theory]
    [MemberData(nameof(HomeNetworks))]
    public void Going_home_with_an_ad_asked_shows_one_as_soon_as_it_loads_or_gives_up_after_3_s(string network, AdAnswer answer, float? shownAfter)
    {
        Start(AfterStartUp(answer));
        float asked = m_Game.Host.Time;
        Game.BackToHome(true, true);
        var (waitingShown, waitingGone) = WatchWaiting(4f);

        Assert.True(Game.state == GameState.Home, network);
        Assert.NotNull(waitingShown);
        // Takes off the 0.1 s fade, leaving the moment the wait itself ended, counted from the
        // request.
        float hidden = waitingGone.Value - 0.1f - asked;
        if (shownAfter is { } after)
        {
            Assert.InRange(ShowTime.Value - asked, after - k_Frame, after + 3 * k_Frame);
            Assert.InRange(hidden, after - k_Frame, after + 3 * k_Frame);
        }
        else
        {
            Assert.Null(ShowTime);
            Assert.InRange(hidden, 3f - k_Frame, 3f + 3 * k_Frame);
        }
    }

    /// <summary>
    /// The last value is the delay from regaining focus to the ad: 0 for one already loaded, null
    /// where none comes.
    /// </summary>
    public static TheoryData<string, AdAnswer[], float?> FocusNetworks => new()
    {
        { "ready", new[] { AdAnswer.Fill(0.5f) }, 0f },
        { "fills late", AfterStartUp(AdAnswer.Fill(1.5f)).ToArray(), 1.5f },
        { "fails", AfterStartUp(AdAnswer.Fail(0.4f)).ToArray(), null },
        { "never answers", AfterStartUp(AdAnswer.Never).ToArray(), null },
    };

    [Theory]
    [MemberData(nameof(FocusNetworks))]
    public void Coming_back_to_the_game_shows_an_interstitial_within_3_s_when_one_loads(string network, AdAnswer[] answers, float? shownAfter)
    {
        Start(answers);
        m_Game.Host.SetFocus(false);
        m_Game.Host.SetFocus(true);
        float back = m_Game.Host.Time;
        var (waitingShown, waitingGone) = WatchWaiting(4f);

        // The null cases count as different from 0 as well, so a network that fails or never
        // answers is expected to bring up the waiting screen, and only the ready ad skips it.
        Assert.Equal(shownAfter != null, ShowTime != null);
        if (shownAfter is { } after) Assert.InRange(ShowTime.Value - back, after - k_Frame, after + 3 * k_Frame);
        // Only a wait for an ad puts the waiting screen up, and never for more than 3 s.
        Assert.Equal(shownAfter != 0f, waitingShown != null);
        if (waitingShown != null) Assert.InRange(waitingGone.Value - 0.1f - back, 0f, 3f + 3 * k_Frame);
        Assert.True(Game.state == GameState.Playing, network);
    }

    // What took the focus, the switch for ads on return, and the losses needed before ads.
    [Theory]
    [InlineData(ScreenType.NORMAL, true, 0, 0, true)]
    [InlineData(ScreenType.NORMAL, true, 3, 3, true)]
    [InlineData(ScreenType.NORMAL, true, 3, 2, false)]
    [InlineData(ScreenType.NORMAL, false, 0, 0, false)]
    [InlineData(ScreenType.SHOWING_ADS, true, 0, 0, false)]
    [InlineData(ScreenType.CLICKED_ADS, true, 0, 0, false)]
    [InlineData(ScreenType.WATCH_VIDEO, true, 0, 0, false)]
    [InlineData(ScreenType.RATING, true, 0, 0, false)]
    public void A_return_from_what_took_the_focus_on_purpose_only_clears_its_mark(ScreenType mark, bool lostFocusAds, int threshold, int losses, bool shown)
    {
        // An empty board keeps the game going, so a loss cannot add to the seeded count. Three
        // losses meet a threshold of three, two do not.
        var prefs = GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, lostFocusAds ? 1 : 0);
        prefs.SetInt(Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, threshold);
        prefs.SetInt(Consts.PREFS_LOSED_GAME_TIME, losses);
        Start(new[] { AdAnswer.Fill(0.5f) }, prefs);
        // With an ad known to be loaded, its absence later can only come from the rules, not from
        // the network.
        Assert.True(AdsManager.Instance.IsInterstitialLoaded());

        // Set before the focus goes, as the mark is read on return. It is used up there: where no
        // ad is shown the type ends as NORMAL.
        Game.screenType = mark;
        m_Game.Host.SetFocus(false);
        m_Game.Host.SetFocus(true);
        m_Game.Host.RunFor(0.5f);

        Assert.Equal(shown, ShowTime != null);
        Assert.Equal(shown ? ScreenType.SHOWING_ADS : ScreenType.NORMAL, Game.screenType);
    }

    [Fact]
    public void An_interstitial_marks_what_takes_the_focus_before_the_game_loses_it_and_its_close_brings_no_second_one()
    {
        Start(new[] { AdAnswer.Fill(0.5f) });
        var probe = new GameObject("Focus Probe").AddComponent<FocusProbe>();

        AdsManager.Instance.ShowInterstitial();
        m_Game.Host.Step();
        // The probe has heard exactly one change, and the mark was already in place when it came.
        // Were the mark set after the focus loss, the return would look like an ordinary one and
        // bring another ad.
        Assert.Equal(new[] { (false, ScreenType.SHOWING_ADS) }, probe.heard);
        Assert.False(Application.isFocused);

        m_Game.Host.RunFor(2f);
        m_Network.lastInterstitial.Close();
        m_Game.Host.RunFor(4f);
        // By the time the probe hears of the return the mark is cleared, and the 4 s since the
        // close were long enough for a second ad or a wait to show up.
        Assert.Equal((true, ScreenType.NORMAL), probe.heard[^1]);
        Assert.Single(m_Network.interstitials.SelectMany(ad => ad.showTimes));
        Assert.False(Game.display.m_Waiting.isShown);
    }

    [Fact]
    public void Following_a_banner_out_of_the_game_marks_the_return_so_it_brings_no_interstitial()
    {
        Start(new[] { AdAnswer.Fill(0.5f) });
        m_Game.Host.RunUntil(() => m_Network.banners.Count > 0, 60f);
        m_Network.banners[^1].ClickThrough();
        // Checked before the focus changes: the click itself sets the mark, and the return below
        // clears it without showing an ad.
        Assert.Equal(ScreenType.CLICKED_ADS, Game.screenType);

        m_Game.Host.SetFocus(false);
        m_Game.Host.SetFocus(true);
        m_Game.Host.RunFor(1f);
        Assert.Null(ShowTime);
        Assert.Equal(ScreenType.NORMAL, Game.screenType);
    }

    /// <summary>Hears the focus changes, and what the game manager says took the focus at each.</summary>
    sealed class FocusProbe : Behaviour
    {
        public readonly List<(bool, ScreenType)> heard = new();

        /// <summary>
        /// Reads the mark at the moment of the event, since a later look would miss a value that is
        /// cleared again on return.
        /// </summary>
        protected override void OnApplicationFocus(bool hasFocus) => heard.Add((hasFocus, GameManager.Instance.screenType));
    }
}
