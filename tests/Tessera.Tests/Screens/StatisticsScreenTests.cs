/*
 * Checks the statistics screen against the history it is drawn from. The first class puts six
 * known games into a memory history, shows the screen, exports, and recomputes the totals from the
 * exported CSV, so screen and export must agree. It also checks how played time is worded. The
 * second class reaches the same screen from home with keys alone, exports, and leaves with Escape.
 */
using System.Globalization;
using Tessera.Game;
using Tessera.Screens;
using Tessera.Services.History;

namespace Tessera.Tests.Screens;

public sealed class StatisticsScreenTests
{
    /// <summary>
    /// Every record gets the same finish time, and its drops follow from its lines: 31 lines give
    /// 94 drops.
    /// </summary>
    static GameRecord Game(string mode, int score, int lines, int run, double seconds, int? stage = null, string result = GameResults.LOST, string day = null) => new()
    {
        finishedAt = new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero),
        mode = mode, score = score, lines = lines, drops = lines * 3 + 1, clearRun = run, seconds = seconds, stage = stage, result = result, day = day,
    };

    /// <summary>
    /// The classic and daily scores are 1234, 88, 2002 and 501; the stage games, two tries at level
    /// 1 with one won, must stay out of the score figures.
    /// </summary>
    static readonly GameRecord[] s_Played =
    {
        Game(GameKinds.CLASSIC, 1234, 31, 4, 600),
        Game(GameKinds.CLASSIC, 88, 2, 1, 95.5),
        Game(GameKinds.STAGE, 40, 3, 2, 60, stage: 1),
        Game(GameKinds.STAGE, 150, 9, 6, 120, stage: 1, result: GameResults.WON),
        Game(GameKinds.DAILY, 2002, 40, 3, 1800, day: "2027-01-03"),
        Game(GameKinds.CLASSIC, 501, 12, 2, 300),
    };

    [Fact]
    public void The_figures_on_the_screen_are_those_of_the_exported_csv()
    {
        var history = new MemoryHistory();
        history.records.AddRange(s_Played);
        var game = new GameHost(prepare: () =>
        {
            GameHistory.current = history;
            // The day is set to that of the daily record, so its 2,002 counts as today's result.
            DailyChallenge.SetDay(new DateOnly(2027, 1, 3));
        });
        game.Host.Step(5);
        var screen = game.Game.display.m_Statistics;
        screen.Show();
        game.Host.Step(30);
        screen.m_ExportButton.Submit();
        game.Host.Step(2);

        // Drops the header line. A plain split on commas is enough because no text in these
        // records holds one. The columns used are 1 mode, 4 score, 6 lines, 9 seconds and 11 clear
        // run.
        var rows = history.exports.Single().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(l => l.Split(',')).ToArray();
        var endless = rows.Where(r => r[1] is "classic" or "daily").Select(r => int.Parse(r[4], CultureInfo.InvariantCulture)).OrderBy(s => s).ToArray();
        // Sorted, the endless scores are 88, 501, 1234 and 2002. Their mean is 3825 / 4 = 956.25,
        // shown as 956. The median is (501 + 1234) / 2; integer division gives 867 and the odd sum
        // adds \".5\".
        string[] expected =
        {
            rows.Length.ToString(CultureInfo.InvariantCulture),
            GUIStatistics.Number(endless.Max()),
            GUIStatistics.Number((int)Math.Round(endless.Average(), MidpointRounding.AwayFromZero)),
            GUIStatistics.Number((endless[1] + endless[2]) / 2) + ((endless[1] + endless[2]) % 2 == 1 ? ".5" : ""),
            rows.Sum(r => int.Parse(r[6], CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture),
            rows.Max(r => int.Parse(r[11], CultureInfo.InvariantCulture)) + " turns",
            GUIStatistics.Duration(rows.Sum(r => double.Parse(r[9], CultureInfo.InvariantCulture))),
            "0 days",
        };
        Assert.Equal(expected, screen.m_TotalTexts.Select(t => t.text));
        // Fixed numbers as well, since the values above come from the export and would follow a
        // mistake in it.
        Assert.Equal(new[] { "6", "2,002", "956", "867.5" }, expected[..4]);
        Assert.Equal("Level 1: 2 tries", screen.m_StageTexts[0].text);
        Assert.StartsWith("LEVELS · 1 WON", screen.m_StagesCaption.text);
        Assert.Equal("BEST 1,234", screen.m_RecentBestText.text);
        // Three bars and a best of 1,234 stand for the three classic games; the daily 2,002 is
        // left out.
        Assert.Equal(3, screen.m_RecentBars.Count(b => b.gameObject.activeSelf));
        Assert.Equal("memory:history.csv", screen.m_ExportPathText.text);
        Assert.Contains("TODAY 2,002", screen.m_DailyText.text);
    }

    /// <summary>
    /// Fractions and smaller units are cut, not rounded: 59.9 stays 59 s and 3599 stays 59 min.
    /// 7505 s is 2 h and 305 s, so 5 minutes, padded to 05.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59.9, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(7505, "2 h 05 min")]
    public void Time_played_reads_in_the_largest_units_that_fit(double seconds, string text) =>
        Assert.Equal(text, GUIStatistics.Duration(seconds));
}

public sealed class StatisticsKeysTests
{
    [Fact]
    public void From_home_the_keys_reach_statistics_press_export_and_escape_goes_back_to_home()
    {
        var prefs = new Tessera.Engine.Preferences.MemoryPreferenceStore();
        prefs.SetInt(Tessera.Settings.Consts.PREFS_SHOWN_TUTORIAL, 1);
        prefs.SetInt(Tessera.Settings.Consts.PREFS_OPENED_GAME_TIME, 5);
        prefs.SetInt(Tessera.Settings.Consts.PREFS_SHOW_HOME_BY_OPEN_GAME_TIME, 1);
        var history = new MemoryHistory();
        var game = new GameHost(prefs, prepare: () => GameHistory.current = history);
        var display = game.Game.display;
        // Keys act on the focused button, so home being shown isn't enough; something must hold
        // the focus too.
        Assert.True(game.Host.RunUntil(() => display.m_Home.isShown && display.m_KeyFocus.focused != null, 15f), "home never took the keys");
        string Focused() => display.m_KeyFocus.focused?.name;

        // Stops at the button or after eight presses, so a button the keys can't reach fails the
        // next line instead of looping on.
        for (int i = 0; i < 8 && Focused() != "Statistics Button"; i++) game.Host.PressKey(Tessera.Engine.Key.Tab);
        Assert.Equal("Statistics Button", Focused());
        game.Host.PressKey(Tessera.Engine.Key.Enter);
        game.Host.RunFor(0.5f);
        Assert.True(display.m_Statistics.isShown);
        Assert.Equal("Export Button", Focused());

        game.Host.PressKey(Tessera.Engine.Key.Enter);
        Assert.Single(history.exports);
        game.Host.PressKey(Tessera.Engine.Key.Escape);
        game.Host.RunFor(0.5f);
        Assert.False(display.m_Statistics.isShown);
        Assert.True(display.m_Home.isShown);
        // Home must take the focus back, or the keyboard would have nothing to act on.
        Assert.NotNull(Focused());
    }
}
