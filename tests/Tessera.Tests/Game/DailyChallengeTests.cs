/*
 * Pins down the daily challenge: the seed of a day, the streak's arithmetic and its stored form,
 * the written date and share line, and the save that DailyModeRules keeps. SeedFor, AdvanceStreak
 * and StreakOn are tested on their arguments alone. The other tests create a HeadlessHost first,
 * then set the day or the language, and only then read a result, because those calls depend on
 * state set beforehand.
 */
using Tessera.Engine.Hosting;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Game;

public sealed class DailyChallengeTests
{
    [Fact]
    public void A_day_s_seed_is_the_same_on_every_run_and_every_day_of_years_has_its_own()
    {
        // Pinned: a change here would hand every player another game for the same day.
        Assert.Equal(DailyChallenge.SeedFor(new DateOnly(2027, 1, 3)), DailyChallenge.SeedFor(DateOnly.ParseExact("2027-01-03", "yyyy-MM-dd")));
        Assert.Equal(1584012066, DailyChallenge.SeedFor(new DateOnly(2027, 1, 3)));

        // 1,098 days in a row: the whole of 2026, 2027 and the leap year 2028, and two days more.
        // As many distinct seeds as days means that no two of them share a game.
        var days = Enumerable.Range(0, 3 * 366).Select(i => new DateOnly(2026, 1, 1).AddDays(i)).ToArray();
        var seeds = days.Select(DailyChallenge.SeedFor).ToArray();
        Assert.Equal(days.Length, seeds.Distinct().Count());
        Assert.All(seeds, s => Assert.True(s >= 0));
    }

    /// <summary>
    /// The day after the last one adds 1, the same day changes nothing, and a gap or no earlier day
    /// gives 1. Month ends, a year's end and a leap day count as neighbouring days. In the last row
    /// the played day lies before the last one, and the streak of 5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "2027-01-03", 1)]
    [InlineData("2027-01-03", 4, "2027-01-03", 4)]
    [InlineData("2027-01-02", 4, "2027-01-03", 5)]
    [InlineData("2027-01-31", 6, "2027-02-01", 7)]
    [InlineData("2026-12-31", 2, "2027-01-01", 3)]
    [InlineData("2028-02-28", 1, "2028-02-29", 2)]
    [InlineData("2027-02-28", 3, "2027-03-01", 4)]
    [InlineData("2027-01-01", 5, "2027-01-03", 1)]
    [InlineData("2027-01-31", 5, "2027-02-02", 1)]
    [InlineData("2027-01-05", 5, "2027-01-03", 5)]
    public void The_streak_grows_by_a_day_across_months_and_years_and_starts_again_after_a_skipped_day(string last, int streak, string played, int after)
    {
        DateOnly? lastDay = last == null ? null : DateOnly.Parse(last, CultureInfo.InvariantCulture);
        Assert.Equal(after, DailyChallenge.AdvanceStreak(lastDay, streak, DateOnly.Parse(played, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Reading a streak adds nothing to it: 3 is still 3 on the day it was reached and on the next,
    /// when it can still be continued. Two days later a whole day has been missed, and it reads 0,
    /// not the 1 that a finished game would give.
    /// </summary>
    [Theory]
    [InlineData("2027-01-31", 3, "2027-01-31", 3)]
    [InlineData("2027-01-31", 3, "2027-02-01", 3)]
    [InlineData("2027-01-31", 3, "2027-02-02", 0)]
    [InlineData(null, 0, "2027-02-02", 0)]
    public void A_streak_stands_until_a_whole_day_passes_unplayed(string last, int streak, string on, int shown)
    {
        DateOnly? lastDay = last == null ? null : DateOnly.Parse(last, CultureInfo.InvariantCulture);
        Assert.Equal(shown, DailyChallenge.StreakOn(lastDay, streak, DateOnly.Parse(on, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_stored_streak_counts_finished_days_and_keeps_its_best()
    {
        var host = new HeadlessHost();
        // The streak runs 1, 2, 2, 3, 1: the repeated day adds nothing, the step into February
        // counts as the next day, and the skipped 2 February starts it again. The best stays at
        // the 3 reached before the gap.
        foreach (var day in new[] { "2027-01-30", "2027-01-31", "2027-01-31", "2027-02-01", "2027-02-03" })
            DailyChallenge.CountFinishedGame(DateOnly.Parse(day, CultureInfo.InvariantCulture));

        // The current streak depends on the day set here. One day after the last finished game it
        // is still 1; a day later, with nothing played in between, it is 0.
        DailyChallenge.SetDay(DateOnly.Parse("2027-02-04", CultureInfo.InvariantCulture));
        Assert.Equal(1, DailyChallenge.currentStreak);
        Assert.Equal(3, DailyChallenge.bestStreak);
        DailyChallenge.SetDay(DateOnly.Parse("2027-02-05", CultureInfo.InvariantCulture));
        Assert.Equal(0, DailyChallenge.currentStreak);
    }

    // Each language writes the day its own way: the order of day, month and year, its marks, and leading zeros or none.
    [Theory]
    [InlineData("en", "2027-12-28", "Dec 28, 2027")]
    [InlineData("en", "2028-05-09", "May 9, 2028")]
    [InlineData("de", "2027-12-28", "28.12.2027")]
    [InlineData("de", "2028-05-09", "09.05.2028")]
    [InlineData("fr", "2028-05-09", "09/05/2028")]
    [InlineData("es", "2028-05-09", "9/5/2028")]
    [InlineData("pt-BR", "2028-05-09", "09/05/2028")]
    [InlineData("ja", "2028-05-09", "2028/05/09")]
    public void The_share_line_s_day_is_written_the_language_s_way(string code, string day, string expected)
    {
        // WrittenDate is given no language, so it follows the one last chosen with Words.Use; that
        // call has to come before it.
        new HeadlessHost();
        Tessera.Languages.Words.Use(Tessera.Languages.LanguageList.Find(code));
        Assert.Equal(expected, DailyChallenge.WrittenDate(DateOnly.Parse(day, System.Globalization.CultureInfo.InvariantCulture)));
    }

    // Each language keeps the line's shape, writes its numbers its own way and follows the counts' plural forms.
    [Theory]
    [InlineData("en", 1234, 31, "Tessera daily Jan 3, 2027 · 1,234 points · 31 lines")]
    [InlineData("en", 0, 1, "Tessera daily Jan 3, 2027 · 0 points · 1 line")]
    [InlineData("en", 1234567, 1000, "Tessera daily Jan 3, 2027 · 1,234,567 points · 1,000 lines")]
    [InlineData("de", 1234, 1, "Tessera täglich 03.01.2027 · 1.234 Punkte · 1 Reihe")]
    [InlineData("de", 1, 2, "Tessera täglich 03.01.2027 · 1 Punkt · 2 Reihen")]
    [InlineData("fr", 1234, 0, "Tessera du jour 03/01/2027 · 1\u00A0234 points · 0 ligne")]
    [InlineData("es", 1234, 31, "Tessera diario 3/1/2027 · 1234 puntos · 31 líneas")]
    [InlineData("es", 12345, 1, "Tessera diario 3/1/2027 · 12.345 puntos · 1 línea")]
    [InlineData("pt-BR", 1, 1000, "Tessera diário 03/01/2027 · 1 ponto · 1.000 linhas")]
    [InlineData("ja", 1234, 1, "Tessera デイリー 2027/01/03 · 1,234 点 · 1 ライン")]
    [InlineData("ar", 1234, 11, "تحدي Tessera اليومي 3 يناير 2027 · 1,234 نقطة · 11 خطًا")]
    [InlineData("ar", 5, 2, "تحدي Tessera اليومي 3 يناير 2027 · 5 نقاط · خطان")]
    [InlineData("ar", 1, 0, "تحدي Tessera اليومي 3 يناير 2027 · نقطة واحدة · بلا خطوط")]
    public void The_share_line_is_written_in_the_player_s_language(string code, int score, int lines, string expected)
    {
        // The rows hold cases a simple "one or many" rule would miss: French uses the singular for
        // 0, Spanish groups digits in 12.345 but not in 1234, and Arabic writes two lines as a
        // single word without a numeral and no lines as a phrase.
        new HeadlessHost();
        Tessera.Languages.Words.Use(Tessera.Languages.LanguageList.Find(code));
        Assert.Equal(System.Text.RegularExpressions.Regex.Unescape(expected), DailyChallenge.ShareLine(new DateOnly(2027, 1, 3), score, lines));
    }

    [Fact]
    public void The_daily_save_holds_for_its_own_day_only_and_never_reaches_the_classic_keys()
    {
        var host = new HeadlessHost();
        // The day is set before anything is stored, since what the rules return depends on it.
        var rules = new DailyModeRules { day = new DateOnly(2027, 1, 3) };
        rules.boardText = "{\"grid\":[]}";
        rules.blocksText = "pieces";
        rules.lastScore = 77;
        rules.highScore = 300;
        Assert.Equal(("{\"grid\":[]}", "pieces", 77, 300), (rules.boardText, rules.blocksText, rules.lastScore, rules.highScore));

        // The same object moved to another day must answer as if nothing were saved: empty texts
        // and zeros, the high score included.
        rules.day = new DateOnly(2027, 1, 4);
        Assert.Equal(("", "", 0, 0), (rules.boardText, rules.blocksText, rules.lastScore, rules.highScore));
        // A write on the new day ends the older save. Back on the first day the score is 0,
        // neither the earlier 77 nor the 5 just written, so only one day's save exists at a time.
        rules.lastScore = 5;
        rules.day = new DateOnly(2027, 1, 3);
        Assert.Equal(("", 0), (rules.boardText, rules.lastScore));

        foreach (var key in new[] { Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, Consts.PREFS_LAST_SCORE_CLASSIC_MODE, Consts.PREFS_HIGH_SCORE_CLASSIC_MODE })
            Assert.False(host.Preferences.HasKey(key), key);
    }
}
