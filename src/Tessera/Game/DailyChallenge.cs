using System.Globalization;
using Tessera.Engine;
using Tessera.Languages;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// The day's challenge: a classic game whose pieces are drawn from a seed made of the date
/// alone, so that every player meets the same game on the same day. The day is the player's
/// local date, or the one the world was given (<c>--date</c>). The streak counts the days in a
/// row on which a daily game was played to its end.
/// </summary>
public static class DailyChallenge
{
    public const string DATE_FORMAT = "yyyy-MM-dd";
    public const string PREFS_LAST_DAY = "prefs_daily_last_day";
    public const string PREFS_STREAK = "prefs_daily_streak";
    public const string PREFS_BEST_STREAK = "prefs_daily_best_streak";

    sealed class Clock
    {
        public DateOnly? fixedDay;
    }

    /// <summary>The day the calling thread's world plays: the one given, else today's local date.</summary>
    public static DateOnly today
    {
        get => Runtime.Current.Local<Clock>().fixedDay ?? DateOnly.FromDateTime(DateTime.Now);
    }

    /// <summary>Fixes the day of the calling thread's world (null: the local date again).</summary>
    public static void SetDay(DateOnly? day) => Runtime.Current.Local<Clock>().fixedDay = day;

    public static string Format(DateOnly day) => day.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateOnly day) =>
        DateOnly.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    /// <summary>
    /// The seed of a day's game: the date's number mixed through a fixed hash, so that next days
    /// get unrelated games. The same on every machine and every run: nothing of the runtime's
    /// own string hashing (which changes with each process) goes in.
    /// </summary>
    public static int SeedFor(DateOnly day)
    {
        ulong z = (ulong)(day.Year * 10000 + day.Month * 100 + day.Day) + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & 0x7FFFFFFF);
    }

    /// <summary>The line a player shares, in the player's language: "Tessera daily Jan 3, 2027 · 1,234 points · 31 lines".</summary>
    public static string ShareLine(DateOnly day, int score, int lines) =>
        Words.Get("daily-share", ("date", WrittenDate(day)), ("score", score), ("lines", lines));

    /// <summary>
    /// A day the way the player's language writes it ("Jan 3, 2027", "03.01.2027", "2027年1月3日"),
    /// from the catalog's pattern: the packages carry no locale data to ask.
    /// </summary>
    public static string WrittenDate(DateOnly day) => Words.Get("share-date",
        ("year", day.Year.ToString(CultureInfo.InvariantCulture)), ("month", day.Month), ("day", day.Day),
        ("mm", day.Month.ToString("00", CultureInfo.InvariantCulture)), ("dd", day.Day.ToString("00", CultureInfo.InvariantCulture)));

    /// <summary>
    /// The streak after a daily game finished on <paramref name="day"/>: the same on a day
    /// already counted, one more on the day after the last, else a new streak of one.
    /// </summary>
    public static int AdvanceStreak(DateOnly? lastDay, int streak, DateOnly day)
    {
        if (lastDay is not { } last || streak <= 0) return 1;
        if (day == last) return streak;
        if (day == last.AddDays(1)) return streak + 1;
        // A day played before the last one (the clock set back, or --date) starts no new streak.
        return day < last ? streak : 1;
    }

    /// <summary>The streak as it stands on <paramref name="day"/>: kept while its last day is that day or the day before, else broken.</summary>
    public static int StreakOn(DateOnly? lastDay, int streak, DateOnly day) =>
        lastDay is { } last && (last == day || last.AddDays(1) == day || last > day) ? streak : 0;

    static DateOnly? StoredLastDay() => TryParse(PrefsUtils.GetString(PREFS_LAST_DAY, ""), out var d) ? d : null;

    /// <summary>Counts a finished daily game of <paramref name="day"/> in the stored streak.</summary>
    public static void CountFinishedGame(DateOnly day)
    {
        var last = StoredLastDay();
        int streak = AdvanceStreak(last, PrefsUtils.GetInt(PREFS_STREAK, 0), day);
        if (last is not { } l || day >= l) PrefsUtils.SetString(PREFS_LAST_DAY, Format(day));
        PrefsUtils.SetInt(PREFS_STREAK, streak);
        if (streak > PrefsUtils.GetInt(PREFS_BEST_STREAK, 0)) PrefsUtils.SetInt(PREFS_BEST_STREAK, streak);
    }

    /// <summary>The stored streak as it stands today.</summary>
    public static int currentStreak => StreakOn(StoredLastDay(), PrefsUtils.GetInt(PREFS_STREAK, 0), today);

    public static int bestStreak => PrefsUtils.GetInt(PREFS_BEST_STREAK, 0);
}
