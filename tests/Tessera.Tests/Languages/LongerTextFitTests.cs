using Tessera.Boosters;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Services.History;
using Tessera.Languages;
using Tessera.Screens;
using Tessera.Services;
using Rect = Tessera.Engine.Rect;

namespace Tessera.Tests.Languages;

/// <summary>
/// Texts in a longer language: each is drawn inside its box (shrunk when it must be), and
/// under the pseudo-locale, 40 % longer than English, none has to shrink past legibility, on
/// every screen, at the smallest and a wide window.
/// </summary>
public sealed class LongerTextFitTests
{
    // Only the letters' widths matter here, so the faces are rasterised once for all tests.
    static readonly Lazy<FontSet> s_Fonts = new(() =>
    {
        var bank = new TextureBank();
        var others = FontFace.Rasterise(FontSet.OtherScriptsPath, FontFace.OtherScriptCodepoints());
        var arabic = ArabicFace.Load(FontSet.ArabicPath);
        return new FontSet(new GameFont(FontFace.Rasterise(FontSet.RegularPath), bank, others, arabic), new GameFont(FontFace.Rasterise(FontSet.BoldPath), bank, others, arabic));
    });

    /// <summary>A text may be drawn this much smaller than its design to fit and still read well.</summary>
    const float LEGIBLE = 0.6f;

    [Theory]
    [InlineData(30f, 100f, 1, 200f, 40f, 30f)]   // fits: its own size
    [InlineData(30f, 300f, 1, 200f, 40f, 20f)]   // too wide: shrunk to the width
    [InlineData(30f, 300f, 1, 0f, 0f, 30f)]      // a box with no width only anchors
    [InlineData(30f, 100f, 3, 200f, 60f, 20f)]   // three lines in a box for two: shrunk to the height
    [InlineData(30f, 400f, 2, 200f, 200f, 15f)]  // both: the smaller wins
    [InlineData(30f, 100f, 1, 200f, 10f, 30f)]   // one line never shrinks for height: boxes are often a line's size
    public void A_text_is_drawn_at_its_size_or_smaller_to_fit_its_box(float size, float width, int lines, float boxWidth, float boxHeight, float expected)
    {
        Assert.Equal(expected, UiPass.FittedSize(size, width, lines, new Rect(0f, 0f, boxWidth, boxHeight)), 3);
    }

    static float Fit(Text text, string shown)
    {
        var font = s_Fonts.Value.For(text.bold);
        int lines = GameFont.LineCount(shown);
        return UiPass.FittedSize(text.fontSize, font.MeasureWidth(shown, text.fontSize), lines, text.rectTransform.rect) / text.fontSize;
    }

    static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }

    public static TheoryData<string, int, int> LanguagesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in LanguageList.All)
        {
            data.Add(language.code, 360, 640);
            data.Add(language.code, 1400, 800);
        }
        return data;
    }

    // The pseudo-locale stands for a language 40 % longer than English; the real ones are checked too.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_text_of_every_screen_fits_its_box_legibly(string code, int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = new GameHost(prefs, prepare: () =>
        {
            Runtime.Current.ScreenWidth = width;
            Runtime.Current.ScreenHeight = height;
        });
        game.Host.RunFor(0.5f);
        Assert.Equal(code, Words.language.code);

        // The texts written only when their screen shows, each with the longest it may say.
        var banner = GUIHouseBanner.Build();
        var card = GUIHouseInterstitial.Build();
        var rewarded = GUIHouseRewarded.Build();
        var checks = new List<(Text text, string shown)>();
        foreach (var tip in HouseAdTips.All)
        {
            checks.Add((banner.m_TipText, tip.line));
            checks.Add((card.m_TitleText, tip.title));
            checks.Add((card.m_BodyText, tip.body));
        }
        var booster = BoosterDataSettings.CreateDefault().GetBooster(BoosterType.ROTATE).title;
        var reward = Words.Get("reward-boosters", ("amount", 1), ("booster", booster));
        checks.Add((rewarded.m_CaptionText, GUIHouseRewarded.WatchingCaptionFor(reward)));
        checks.Add((rewarded.m_CaptionText, GUIHouseRewarded.RewardedCaptionFor(reward)));
        foreach (var go in Runtime.Current.Objects)
        {
            if (go.GetComponent<BoosterTutorialPopup>() is { } tutorial)
                foreach (var data in BoosterDataSettings.CreateDefault().boosters)
                {
                    checks.Add((tutorial.m_TitleText, data.title));
                    checks.Add((tutorial.m_InformationText, data.information));
                }
            if (go.GetComponent<BoosterInfoPopup>() is { } info)
            {
                foreach (var data in BoosterDataSettings.CreateDefault().boosters) checks.Add((info.m_InfoText, data.information));
                checks.Add((info.m_InfoText, Words.Get("booster-unlocks-at", "level", "1000")));
            }
        }
        // The statistics as a long history fills them, with either answer of the export, and
        // the daily game's share line with either note under it.
        var statistics = game.Game.display.m_Statistics;
        var history = new MemoryHistory();
        history.records.AddRange(LongHistory());
        GameHistory.current = history;
        DailyChallenge.SetDay(new DateOnly(2027, 1, 3));
        statistics.Refresh();
        checks.Add((statistics.m_ExportText, Words.Get("stats-exported", "games", 12345)));
        checks.Add((statistics.m_ExportText, Words.Get("stats-export-failed")));
        checks.Add((statistics.m_DailyText, Words.Get("stats-daily", ("streak", 1234), ("today", GUIStatistics.Number(123456)))));
        checks.Add((statistics.m_RecentCaption, Words.Get("stats-recent-none")));
        checks.Add((statistics.m_DistributionCaption, Words.Get("stats-distribution-none")));
        checks.Add((statistics.m_StageTexts[1], Words.Get("stats-no-level")));
        var over = game.Game.display.m_ClassicGameOver;
        checks.Add((over.m_ShareText, DailyChallenge.ShareLine(new DateOnly(2027, 12, 28), 1234567, 1234)));
        checks.Add((over.m_ShareNoteText, Words.Get("daily-copied")));
        checks.Add((over.m_ShareNoteText, Words.Get("daily-not-copied")));
        // Every text the screens were built with.
        foreach (var go in Runtime.Current.Objects)
            if (go.GetComponent<Text>() is { } text && !string.IsNullOrEmpty(text.text))
                checks.Add((text, text.text));

        Assert.True(checks.Count > 80, "too few texts were found to be the screens': " + checks.Count);
        var cramped = checks
            .Select(c => (c.text, c.shown, fit: Fit(c.text, c.shown)))
            .Where(c => c.fit < LEGIBLE)
            .Select(c => $"{PathOf(c.text.transform)} \"{c.shown}\" at {c.fit:P0}")
            .Distinct()
            .ToList();
        Assert.True(cramped.Count == 0, "texts too long for their boxes:\n" + string.Join("\n", cramped));
    }

    // Many games of every kind, with figures as wide as a keen player's: long runs, hours played, stages deep in the map.
    static IEnumerable<GameRecord> LongHistory()
    {
        var start = new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);
        for (int i = 0; i < 40; i++)
            yield return new GameRecord
            {
                finishedAt = start.AddMinutes(i), mode = i % 3 == 0 ? GameKinds.STAGE : i % 3 == 1 ? GameKinds.CLASSIC : GameKinds.DAILY,
                score = 98765 + i * 1111, lines = 4321, drops = 9999, clearRun = 1234, seconds = 36000,
                stage = i % 3 == 0 ? 988 + i / 3 : null, result = i % 2 == 0 ? GameResults.WON : GameResults.LOST,
                day = i % 3 == 2 ? "2027-01-03" : null,
            };
    }

    // Home's four small buttons stand side by side, each word at a size its button was drawn for:
    // in a real language none may be shrunk noticeably below it for being long (the pseudo-locale's
    // padded words are held to legibility alone, above).
    [Theory]
    [MemberData(nameof(Offered))]
    public void Home_s_small_buttons_draw_their_words_at_their_own_size(string code)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var home = GameHost.AtHome(prefs).Game.display.m_Home;
        var small = new[] { home.m_DailyButtonObject, home.m_StatisticsButtonObject, home.m_SettingsButton.gameObject, home.m_QuitButton.gameObject }
            .Select(b => b.transform.Find("Caption").GetComponent<Text>())
            .Select(t => (t.text, fit: Fit(t, t.text)))
            .Where(c => c.fit < 0.8f)
            .Select(c => $"{c.text} at {c.fit:P0}")
            .ToList();
        Assert.True(small.Count == 0, code + ": " + string.Join(", ", small));
    }

    public static TheoryData<string> Offered()
    {
        var data = new TheoryData<string>();
        foreach (var language in LanguageList.All.Where(l => !l.isPseudo)) data.Add(language.code);
        return data;
    }

    // The list of the keys grows its caps leftwards from the middle, as wide as their names.
    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void Every_key_cap_of_the_list_of_keys_lies_inside_its_panel(string code, int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetString(Consts.PREFS_LANGUAGE, code);
        var game = new GameHost(prefs, prepare: () =>
        {
            Runtime.Current.ScreenWidth = width;
            Runtime.Current.ScreenHeight = height;
        });
        var panel = (RectTransform)game.Game.display.m_KeysHelp.m_ContainerRectTrans;
        var outer = panel.canvasRect;
        var outside = new List<string>();
        for (int i = 0; i < panel.childCount; i++)
        {
            var child = panel.GetChild(i);
            if (child.gameObject.name != "Key") continue;
            var cap = ((RectTransform)child).canvasRect;
            var name = child.childCount > 0 && child.GetChild(0).GetComponent<Text>() is { } text ? text.text : "an arrow";
            if (cap.xMin < outer.xMin || cap.xMax > outer.xMax) outside.Add($"{name} {cap} outside {outer}");
        }
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }
}
