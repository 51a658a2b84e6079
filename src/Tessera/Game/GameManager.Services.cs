using System.Globalization;
using Tessera.Engine;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Presentation;
using Tessera.Settings;

namespace Tessera.Game;

// The cloud services' start, the analytics events of a game and the slow interstitial.
public sealed partial class GameManager
{
    /// <summary>
    /// Dates are written and parsed with this format and the invariant culture, because the slash
    /// stands for a culture's own date separator. After a change of format, dates already stored
    /// may no longer parse, and DaysBetween then gives 0.
    /// </summary>
    const string k_DateFormat = "dd/MM/yyyy";

    /// <summary>
    /// The lambda reads the field at each call, so waits begun in OnCreated can see the flag that
    /// InitServices sets later.
    /// </summary>
    void StartServiceWaits() => ServicesStart.StartWaits("GameManager", () => m_ServicesReadyToUse);

    public bool IsPlayServicesAvailable(out int resultCode) => ServicesStart.IsPlayServicesAvailable(out resultCode);

    public void InitServices() => ServicesStart.InitServices(() => m_ServicesReadyToUse = true);

    public void LogEventOpenGame()
    {
        int n = PrefsUtils.Increment(Consts.PREFS_OPENED_GAME_TIME);
        Logger.CrashReportSetKey("opened_time", n.ToString(CultureInfo.InvariantCulture));
        // The rating rule counts the openings since the popup last appeared.
        PrefsUtils.Increment(Consts.PREFS_RATING_OPENED_GAME_TIME);
        string firstDate = PrefsUtils.GetString(Consts.PREFS_FIRST_TIME_PLAY_DATE, "");
        if (string.IsNullOrEmpty(firstDate))
            PrefsUtils.SetString(Consts.PREFS_FIRST_TIME_PLAY_DATE, DateTime.Now.ToString(k_DateFormat, CultureInfo.InvariantCulture));
        if (n < 2) return;
        LogPlayEvent("play_game", n - 1, firstDate);
    }

    public void LogEventReplayPause() => LogPlayEvent("reload_game", PlayNumber(), FirstPlayDate());

    public void LogEventReplayGameOver() => LogPlayEvent("replay_game", PlayNumber(), FirstPlayDate());

    public void LogEventGameOver(int spawnCount, string blockIds)
    {
        int playNum = PlayNumber();
        string firstDate = FirstPlayDate();
        int day = DaysSince(firstDate);
        long playTime = PrefsUtils.GetInt(Consts.PREFS_PLAYED_TIME_IN_SECOND_LAST_SESSION, 0) + (long)Time.realtimeSinceStartup;
        AnalyticsHelper.LogEvent("game_over",
            new AnalyticsParameter("play_num", playNum),
            new AnalyticsParameter("spawn", spawnCount),
            new AnalyticsParameter("play_time", playTime),
            new AnalyticsParameter("id_blocks", blockIds),
            new AnalyticsParameter("day", day),
            new AnalyticsParameter("date_first_play", firstDate));
        Logger.d("GameMananger | Log Event game_over: ", "\nplay_num: ", playNum, "\nspawn: ", spawnCount, "\nplay_time: ", playTime,
            "\nid_blocks: ", blockIds, "\nday: ", day, "\ndate_first_play: ", firstDate);
    }

    /// <summary>
    /// LogEventOpenGame has already counted this session, so the result equals its n - 1: 0 during
    /// the first opening, 2 during the third.
    /// </summary>
    static int PlayNumber() => PrefsUtils.GetInt(Consts.PREFS_OPENED_GAME_TIME, 0) - 1;
    static string FirstPlayDate() => PrefsUtils.GetString(Consts.PREFS_FIRST_TIME_PLAY_DATE, "");

    static void LogPlayEvent(string eventName, int playNum, string firstDate)
    {
        int day = DaysSince(firstDate);
        AnalyticsHelper.LogEvent(eventName,
            new AnalyticsParameter("play_num", playNum),
            new AnalyticsParameter("day", day),
            new AnalyticsParameter("date_first_play", firstDate));
        Logger.d($"GameMananger | Log Event {eventName}: ", "\nplay_num: ", playNum, "\nday: ", day, "\ndate_first_play: ", firstDate);
    }

    /// <summary>Whole days from the first-play date (at midnight) to now; 0 for an empty or unreadable date.</summary>
    public static int DaysSince(string firstDate) => DaysBetween(firstDate, DateTime.Now);

    public static int DaysBetween(string firstDate, DateTime now)
    {
        if (string.IsNullOrEmpty(firstDate)
            || !DateTime.TryParseExact(firstDate, k_DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            return 0;
        // The cast drops the fraction: two days and 18 hours after the starting midnight is 2.75,
        // reported as 2.
        return (int)(now - start).TotalDays;
    }

    /// <summary>
    /// Whether a card may come between games at all: not once the player has switched the tips
    /// off (then every such moment goes on at once, with no card and no wait for one), and not
    /// while the tutorial teaches. Where the switch is on, the moments and their rules are as ever.
    /// </summary>
    public static bool TipCardsWanted() => Comfort.tips && !(s_InstanceExists && Instance.isOnTutorialMode);

    /// <summary>Shows an interstitial when one loads within 3 s of real time, behind the waiting screen.</summary>
    public async Task DoSlowlyShowInterstitial()
    {
        if (!TipCardsWanted()) return;
        if (!AdsManager.Instance.IsInterstitialLoaded())
        {
            AdsManager.Instance.RequestInterstitial(-1, null);
            m_Display.ShowWaiting();
            await ShowInterstitialWithin(Time.realtimeSinceStartup);
        }
        else
        {
            AdsManager.Instance.ShowInterstitial();
        }
        m_Display.HideWaiting();
    }
}
