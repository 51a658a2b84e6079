/*
 * Runs the whole game start under simulated time and measures when the intro hands over, what the
 * fetched values leave in preferences and analytics, and when queued events are sent. A GameHost
 * is given a remote source or cloud services that answer at once, late, never or with an error,
 * and the host is then stepped until a condition holds. Times are read from the simulated
 * real-time clock right after the awaited frame. Because a fetch can complete on a worker thread,
 * tests wait for hasFetched before they read copied values.
 */
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Blocks;
using Tessera.Scenes;

namespace Tessera.Tests.Services;

/// <summary>The intro's wait for the remote values, with its real timings: a fetch that is in at once, late, or never.</summary>
public sealed class StartUpTests
{
    // The bar fills for 0.5 s more and the curtain closes for 0.2 s before the hand-over.
    const float k_HandOver = 0.7f;

    static IntroController Intro => GameObject.FindObjectOfType<IntroController>();

    /// <summary>
    /// Gives the clock at the first frame on which the intro has handed over, counted from the
    /// start of the run and not from the call; callers subtract their own starting point.
    /// </summary>
    static float HandOverTime(GameHost game)
    {
        Assert.True(game.Host.RunUntil(() => Intro.handedOver, 10f), "the intro never handed over");
        return Time.realtimeSinceStartup;
    }

    [Fact]
    public void A_fetch_that_is_in_at_once_hands_over_well_before_the_limit()
    {
        var game = new GameHost(remote: new DocumentRemoteConfig(new TextDocumentSource(TextDocumentSource.Document())));
        // The fetch completes on a worker thread, a few simulated frames in.
        Assert.True(game.Host.RunUntil(() => RemoteConfigure.Instance.hasFetched, 1f));
        // The clock is taken when the values are copied, so the range below measures only the
        // closing animation: 0.65 s to 0.8 s after the copy.
        float copied = Time.realtimeSinceStartup;
        Assert.InRange(HandOverTime(game) - copied, k_HandOver - 0.05f, k_HandOver + 0.1f);
        // Half of the 4 s loading time named in the document, so the limit cannot be what ended
        // the wait.
        Assert.True(Time.realtimeSinceStartup < 2f);
    }

    [Fact]
    public void A_late_fetch_ends_the_wait_when_it_is_in()
    {
        var source = new TextDocumentSource();
        var game = new GameHost(remote: new DocumentRemoteConfig(source));
        // Two seconds is well inside the 4 s limit, so the intro must still be waiting when the
        // document arrives.
        game.Host.RunFor(2f);
        Assert.False(Intro.handedOver);
        source.Arrive(TextDocumentSource.Document());
        // The document comes off the network on another thread: its end lands before the next frame.
        Assert.True(SpinWait.SpinUntil(() => RemoteConfigure.Instance.fetchCompletion.IsCompleted, TimeSpan.FromSeconds(10)));
        // The completed task alone is not enough: hasFetched turns true only as frames run, so the
        // host must step before the clock is read.
        Assert.True(game.Host.RunUntil(() => RemoteConfigure.Instance.hasFetched, 1f));
        float copied = Time.realtimeSinceStartup;
        Assert.InRange(HandOverTime(game) - copied, k_HandOver - 0.05f, k_HandOver + 0.1f);
    }

    [Fact]
    public void A_fetch_that_never_ends_leaves_the_wait_to_the_limit_and_the_game_to_its_stored_values()
    {
        var game = new GameHost(remote: new DocumentRemoteConfig(new TextDocumentSource()));
        // With nothing fetched, the full 4 s pass and then the 0.7 s closing, so the hand-over
        // falls between 4.7 s and 4.8 s.
        Assert.InRange(HandOverTime(game), 4f + k_HandOver, 4f + k_HandOver + 0.1f);
        Assert.False(RemoteConfigure.Instance.hasFetched);
        // The game must still reach play after the hand-over, although no remote value ever came.
        game.StartPlaying();
    }

    [Fact]
    public void Without_opening_ads_the_game_manager_does_not_wait_for_an_ad_either()
    {
        // A loaded interstitial was the only way out of the game's own wait before the limit,
        // though opening ads were switched off: the board came 4 s late.
        var game = new GameHost(remote: new DocumentRemoteConfig(new TextDocumentSource(TextDocumentSource.Document())));
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 10f));
        // The document sets interstitial_at_open to 0. The upper bound of 2.5 s leaves no room for
        // a 4 s wait.
        Assert.InRange(Time.realtimeSinceStartup, 1f, 2.5f);
    }

    [Fact]
    public void The_copy_writes_every_stored_key_and_the_numeric_user_properties()
    {
        // Fractions are cut, not rounded: 6.9 is stored as 6, 1.9 becomes 1 and reads as true, and
        // 0.9 becomes 0 and reads as false.
        var document = TextDocumentSource.Document(("loading_time", 6.9), ("show_tutorial", 1.9), ("interstitial_lfocus", 0.9),
            ("num_opengame_showhome", 3), ("notification", "{\"notification\":[]}"));
        var game = new GameHost(remote: new DocumentRemoteConfig(new TextDocumentSource(document)));
        Assert.True(game.Host.RunUntil(() => RemoteConfigure.Instance.hasFetched, 2f));

        Assert.Equal(6, PrefsUtils.GetInt(Consts.PREFS_LOADING_TIME, -1));
        // The fallbacks here and below are the opposite of the expected values, so a key that was
        // never written fails the test.
        Assert.True(PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_TUTORIAL, false));
        Assert.False(PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_LOST_FOCUS_ADS, true));
        Assert.Equal(3, PrefsUtils.GetInt(Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, -1));
        Assert.Equal("{\"notification\":[]}", PrefsUtils.GetString(Consts.PREFS_NOTIFICATION_CONTENTS, null));
        var properties = ((MemoryAnalyticsService)PlatformServices.analytics).userProperties;
        Assert.Equal("6", properties["pr_loading_time"]);
        Assert.Equal("1", properties["pr_show_tutorial"]);
        Assert.Equal("0", properties["pr_interstitial_lfocus"]);
        // Counts the properties sent for numeric values. The spawn roadmap property shares the
        // prefix and is left out; a new numeric remote key sent as a property changes this number.
        Assert.Equal(9, properties.Keys.Count(k => k.StartsWith("pr_") && k != AnalyticsHelper.PR_SPAWN_ROADMAP));
    }

    [Fact]
    public void Events_wait_in_the_queue_until_the_services_are_ready_and_10_s_have_passed()
    {
        var cloud = new LateCloudServices();
        var prefs = GameHost.SavedGame(GameHost.Row(0, 0), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_OPENED_GAME_TIME, 1);
        var game = new GameHost(prefs, cloud: cloud).StartPlaying();
        var analytics = (MemoryAnalyticsService)PlatformServices.analytics;
        // The game has started, but the dependency check has not answered, so its first event is
        // held and nothing has reached analytics.
        Assert.Equal("play_game", Assert.Single(AnalyticsHelper.queuedEvents).eventName);
        Assert.Empty(analytics.events);

        cloud.Answer(0);
        // Sent at once now that the services answered, ahead of the older queued ones.
        AnalyticsHelper.LogEvent("reload_game");
        Assert.Equal("reload_game", Assert.Single(analytics.events).name);
        Assert.True(game.Host.RunUntil(() => AnalyticsHelper.queuedEvents.Count == 0, 12f));
        // The 10 s count from the start of the run, not from the moment the services answered.
        Assert.InRange(Time.realtimeSinceStartup, 10f, 10.1f);
        // The order sent differs from the order logged: play_game came first but waited out the 10
        // s, while reload_game went straight through.
        Assert.Equal(new[] { "reload_game", "play_game" }, analytics.events.Select(e => e.name));
    }

    [Fact]
    public void Services_that_never_answer_keep_the_events_queued_and_the_remote_values_unfetched()
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, 0), new[] { 1, 13, 13 });
        prefs.SetInt(Consts.PREFS_OPENED_GAME_TIME, 1);
        var game = new GameHost(prefs, cloud: new LateCloudServices()).StartPlaying();
        // Past the 10 s mark, so elapsed time alone must not release the queue.
        game.Host.RunFor(11f);
        Assert.NotEmpty(AnalyticsHelper.queuedEvents);
        Assert.False(RemoteConfigure.Instance.hasFetched);
    }

    /// <summary>
    /// Each row pairs a way of filling the preference with the limit it must be held to. The key
    /// may hold a whole number or a float, so both kinds are covered, as is a negative value, which
    /// is held to 0.
    /// </summary>
    public static TheoryData<Action<MemoryPreferenceStore>, float> HugeStoredLoadingTimes => new()
    {
        // A document's 100000 s or 1e308 s was once stored as is, or as the largest whole number.
        { prefs => prefs.SetInt(Consts.PREFS_LOADING_TIME, int.MaxValue), RemoteKeys.MAX_LOADING_SECONDS },
        { prefs => prefs.SetInt(Consts.PREFS_LOADING_TIME, 100000), RemoteKeys.MAX_LOADING_SECONDS },
        { prefs => prefs.SetFloat(Consts.PREFS_LOADING_TIME, 1e30f), RemoteKeys.MAX_LOADING_SECONDS },
        { prefs => prefs.SetInt(Consts.PREFS_LOADING_TIME, -40), 0f },
    };

    [Theory]
    [MemberData(nameof(HugeStoredLoadingTimes))]
    public void A_stored_loading_time_out_of_range_holds_a_failing_start_no_longer_than_its_range(Action<MemoryPreferenceStore> store, float limit)
    {
        var prefs = new MemoryPreferenceStore();
        store(prefs);
        LogCapture log = null;
        // The fetch fails, so no remote value replaces the stored one and it alone decides the
        // wait. The log is created inside the prepare callback, which has to run before the using
        // statement below reads the variable.
        var game = new GameHost(prefs, remote: new DocumentRemoteConfig(new FailingDocumentSource()), prepare: () => log = new LogCapture());
        using (log)
        {
            Assert.True(game.Host.RunUntil(() => Intro.handedOver, RemoteKeys.MAX_LOADING_SECONDS + 5f), "the intro never handed over");
            // For the stored -40 the limit is 0, so the hand-over comes after the closing
            // animation alone, between 0.65 s and 0.8 s.
            Assert.InRange(Time.realtimeSinceStartup, limit + k_HandOver - 0.05f, limit + k_HandOver + 0.1f);
            Assert.True(game.Host.RunUntil(() => game.Game.state is GameState.Home or GameState.Playing, 2f), "the game never took over");
            // The intro and the game manager both read the limit: one warning for the run.
            var warning = Assert.Single(log.debugLines, line => line.Contains("warning") && line.Contains("loading_time"));
            Assert.Contains($"range 0 … {RemoteKeys.MAX_LOADING_SECONDS}", warning);
        }
    }

    /// <summary>
    /// Covers both ends of the ranges: 21 is held to 20 and -1 to 0, just past the edge, while 5e9
    /// and 1e308 are too large for an int and must still end at the upper bound.
    /// </summary>
    [Theory]
    [InlineData("loading_time", 100000.0, Consts.PREFS_LOADING_TIME, RemoteKeys.MAX_LOADING_SECONDS)]
    [InlineData("loading_time", 1e308, Consts.PREFS_LOADING_TIME, RemoteKeys.MAX_LOADING_SECONDS)]
    [InlineData("loading_time", -2.0, Consts.PREFS_LOADING_TIME, 0)]
    [InlineData("num_lose_interstitial", 5e9, Consts.PREFS_LOSED_COUNT_FOR_SHOWING_ADS, 1000)]
    [InlineData("num_col_break_sugges", -1.0, Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, 0)]
    [InlineData("num_col_break_sugges", 21.0, Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, 20)]
    [InlineData("num_opengame_showhome", 1e7, Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 1000000)]
    [InlineData("banner_format", 7.0, Consts.PREFS_BANNER_ADS_TYPE, 1)]
    public void A_fetched_number_out_of_range_is_stored_held_to_its_range_with_one_warning(string remote, double value, string stored, int expected)
    {
        LogCapture log = null;
        var document = TextDocumentSource.Document((remote, value));
        var game = new GameHost(remote: new DocumentRemoteConfig(new TextDocumentSource(document)), prepare: () => log = new LogCapture());
        using (log)
        {
            Assert.True(game.Host.RunUntil(() => RemoteConfigure.Instance.hasFetched, 2f));
            // The fallback is a number no row expects, so a missing key cannot pass for a stored
            // 0.
            Assert.Equal(expected, PrefsUtils.GetInt(stored, int.MinValue));
            // The intro and the game manager each fetch and copy: still one warning.
            Assert.True(game.Host.RunUntil(() => game.Game.state is GameState.Home or GameState.Playing, 5f), "the game never took over");
            // Analytics must receive the held number, not the one in the document: a banner_format
            // of 7 is reported as "1".
            Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), ((MemoryAnalyticsService)PlatformServices.analytics).userProperties["pr_" + remote]);
            var warning = Assert.Single(log.debugLines, line => line.Contains("warning") && line.Contains("range"));
            Assert.Contains($"\"{remote}\"", warning);
        }
    }

    /// <summary>A source that cannot be reached, as an address whose host does not exist.</summary>
    sealed class FailingDocumentSource : IRemoteDocumentSource
    {
        public string description => "the unreachable test address";
        public bool answersAtOnce => false;
        /// <summary>
        /// Returns a task that has already failed instead of throwing from the call, so the error
        /// appears where the task is awaited.
        /// </summary>
        public Task<string> ReadAsync(int maxBytes, CancellationToken token) =>
            Task.FromException<string>(new HttpRequestException("Name or service not known"));
    }

    /// <summary>Cloud services whose dependency check answers only when the test says.</summary>
    sealed class LateCloudServices : ICloudServices
    {
        /// <summary>
        /// Callbacks stay in the list after an answer, so a second Answer would call them all
        /// again.
        /// </summary>
        readonly List<Action<int>> m_Waiting = new();
        public int GetPlayServicesAvailability() => 0;
        public void CheckAndFixDependencies(Action<int> onStatus) => m_Waiting.Add(onStatus);
        /// <summary>
        /// Runs the callbacks directly, in the order they were registered, before it returns; a
        /// test can therefore log an event on the next line and find the services ready.
        /// </summary>
        public void Answer(int status) => m_Waiting.ForEach(answer => answer(status));
    }
}
