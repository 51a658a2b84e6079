/*
 * Checks the message catalogs from both ends: the ids the game asks for must exist in English, and
 * each offered language must hold the same ids as English and give usable text for them. The first
 * tests gather ids from the source tree, the tips and the shipped reminders, then look them up in
 * a Catalog. The others format messages with chosen counts, or read the raw Arabic text to see
 * which plural forms are written out. The static constructor registers the game's resources before
 * any test or data method here runs, and each test then builds the catalogs it needs.
 */
using System.Text.RegularExpressions;
using Tessera.Languages;
using Tessera.Resources;
using Tessera.Screens;

namespace Tessera.Tests.Languages;

/// <summary>The message catalogs: complete in every language offered, and every id the game asks for is there.</summary>
public sealed class CatalogTests
{
    static CatalogTests() => GameResources.Register();

    /// <summary>
    /// Climbs from the test output folder until a folder holds Tessera.sln. At the drive root
    /// Parent is null, which ends the loop and throws, so the tests must run from inside the source
    /// tree.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Tessera.sln"))) return folder.FullName;
        throw new DirectoryNotFoundException("the repository is not above the tests");
    }

    /// <summary>
    /// Passes codes, which the test turns back into languages with LanguageList.Find. A language
    /// added to LanguageList.All is tested with no change here, and the pseudo-locale is among
    /// them.
    /// </summary>
    public static TheoryData<string> Offered()
    {
        var data = new TheoryData<string>();
        foreach (var language in LanguageList.All) data.Add(language.code);
        return data;
    }

    [Fact]
    public void Every_message_id_the_code_asks_for_is_in_the_English_catalog()
    {
        var english = new Catalog(LanguageList.English);
        var asked = new SortedSet<string>();
        // Takes only a whole literal id: the closing quote must be followed by a comma or a
        // bracket, and the id may not end in a hyphen. Words.Get("waiting", ...) yields waiting,
        // while a prefix joined to a variable is passed over.
        var call = new Regex("Words\\.Get\\(\"([a-z0-9-]*[a-z0-9])\"[,)]");
        // Booster ids stand in the settings as plain strings, away from any Words.Get call, so
        // they are picked up by their prefix and in that one file only.
        var data = new Regex("\"((?:booster)-[a-z-]+)\"");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            foreach (Match m in call.Matches(text)) asked.Add(m.Groups[1].Value);
            if (file.EndsWith("BoosterDataSettings.cs", StringComparison.Ordinal))
                foreach (Match m in data.Matches(text)) asked.Add(m.Groups[1].Value);
        }
        // Without this floor a scan that matched nothing would leave nothing missing and the test
        // would pass. The set drops repeats, so the count is of distinct ids.
        Assert.True(asked.Count > 50, "the scan found too few calls to be reading the code: " + asked.Count);
        var missing = asked.Where(id => !english.Has(id)).ToList();
        Assert.True(missing.Count == 0, "not in the catalog: " + string.Join(", ", missing));
    }

    [Fact]
    public void Every_tip_and_every_shipped_reminder_has_its_messages()
    {
        var english = new Catalog(LanguageList.English);
        // Tip ids are put together from parts, which the scan for literal ids cannot see, so each
        // of the three parts is looked up here.
        foreach (var tip in HouseAdTips.All)
            foreach (var part in new[] { "title", "body", "line" })
                Assert.True(english.Has($"tip-{tip.id}-{part}"), $"tip {tip.id} has no {part}");
        // The shipped reminders are translated because their English is the catalog's.
        var shipped = Tessera.Engine.Resources.TextResources.Load("notification_configures");
        // Groups 1 to 3 are the id, title and text. The lazy gap skips the fields between id and
        // title, but text must follow title directly and the record must stay on one line.
        foreach (Match m in Regex.Matches(shipped, "\"id\":(\\d+),.*?\"title\":\"([^\"]*)\",\"text\":\"([^\"]*)\""))
        {
            // The match is exact, so a change to a reminder's English has to be made in the
            // shipped data and in the catalog together.
            Assert.Equal(m.Groups[2].Value, english.Format($"notification-{m.Groups[1].Value}-title"));
            Assert.Equal(m.Groups[3].Value, english.Format($"notification-{m.Groups[1].Value}-text"));
        }
    }

    // Counts that reach every plural form of the languages the game may speak: zero, one, two,
    // few (3-10), many (11-99), other, and the large and the fractional.
    static readonly object[] s_Counts = { 0, 1, 2, 3, 5, 11, 21, 100, 102, 1000000, 1.5 };

    [Theory]
    [MemberData(nameof(Offered))]
    public void An_offered_language_holds_every_English_message_and_each_formats_for_every_count(string code)
    {
        var english = new Catalog(LanguageList.English);
        var catalog = new Catalog(LanguageList.Find(code));
        var missing = english.ids.Where(id => !catalog.Has(id)).ToList();
        Assert.True(missing.Count == 0, code + " lacks " + string.Join(", ", missing));
        // Looks the other way too: an id dropped or renamed in English must also go from each
        // translation.
        var extra = catalog.ids.Where(id => !english.Has(id)).ToList();
        Assert.True(extra.Count == 0, code + " has what English lacks: " + string.Join(", ", extra));
        foreach (var id in english.ids)
            foreach (var count in s_Counts)
            {
                // Each name carries the same count, so whichever one a message selects on, it
                // meets every value in s_Counts. A message that takes a new argument needs its
                // name added to this list.
                var arguments = new[] { "amount", "dots", "level", "percent", "score", "target", "problem", "reward", "booster",
                    "date", "lines", "count", "seconds", "minutes", "hours", "streak", "today", "won", "tries", "games",
                    "year", "month", "day", "mm", "dd" }
                    .Select(name => (name, count)).ToArray();
                var text = catalog.Format(id, arguments);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {id} is empty for {count}");
                // Format answers an unknown id with the id itself, so equal text means the message
                // was not found.
                Assert.NotEqual(id, text);
                Assert.DoesNotContain("{", text);
            }
    }

    [Theory]
    [InlineData("en", "reward-boosters", 1, "1 ROTATE BOOSTER")]
    [InlineData("en", "reward-boosters", 3, "3 ROTATE BOOSTERS")]
    [InlineData("en", "waiting", 2, "Loading..")]
    [InlineData("en", "settings-scale-value", 1250, "1,250 %")]
    public void A_count_chooses_its_words_by_the_plural_rules_and_is_written_the_language_s_way(string code, string id, int count, string expected)
    {
        var catalog = new Catalog(LanguageList.Find(code));
        // The count goes in as amount, dots and percent at once, so one call serves rows whose
        // messages take it under different names.
        Assert.Equal(expected, catalog.Format(id, ("amount", count), ("booster", "ROTATE"), ("dots", count), ("percent", count)));
    }

    // Arabic counts in six forms: none, one, two, a few (3 to 10), many (11 to 99) and the rest
    // (100 and up, where the hundreds end in 0 to 2).
    [Theory]
    [InlineData(0, "لا أيام")]
    [InlineData(1, "يوم واحد")]
    [InlineData(2, "يومان")]
    [InlineData(3, "3 أيام")]
    [InlineData(10, "10 أيام")]
    [InlineData(11, "11 يومًا")]
    [InlineData(99, "99 يومًا")]
    [InlineData(100, "100 يوم")]
    [InlineData(103, "103 أيام")]
    [InlineData(1000, "1,000 يوم")]
    public void Arabic_chooses_among_its_six_plural_forms_by_the_count(int count, string expected)
    {
        // From 3 up the last two digits decide: 103 ends in 03 and reads like 3, while 100 and
        // 1000 end in 00 and take the last form.
        Assert.Equal(expected, new Catalog(LanguageList.Arabic).Format("stats-days", ("count", count)));
    }

    [Fact]
    public void Every_count_of_the_Arabic_catalog_has_all_six_forms()
    {
        // Reads the raw text because a formatted message shows only the form it chose, not which
        // forms are written.
        var source = Tessera.Engine.Resources.TextResources.Load("Words/ar");
        // A selector's body runs over several lines and ends at the first brace that opens a line,
        // so a placeholder within a form does not cut it short.
        var selectors = Regex.Matches(source, @"\{ \$([a-z]+) ->(.*?)\n\s*\}", RegexOptions.Singleline);
        Assert.NotEmpty(selectors);
        foreach (Match selector in selectors)
        {
            // Collects the bracketed keys of one selector. The default form counts as well, since
            // its star stands outside the brackets.
            var keys = Regex.Matches(selector.Groups[2].Value, @"\[([a-z0-9]+)\]").Select(m => m.Groups[1].Value).ToHashSet();
            // The loading dots choose by their number, not by a plural form.
            if (keys.All(k => char.IsDigit(k[0]))) continue;
            foreach (var form in new[] { "zero", "one", "two", "few", "many", "other" })
                Assert.True(keys.Contains(form), $"the count ${selector.Groups[1].Value} lacks its {form} form");
        }
    }

    /// <summary>
    /// The check above that no text equals its id relies on this fallback.
    /// </summary>
    [Fact]
    public void A_missing_message_shows_its_id_and_never_throws()
    {
        Assert.Equal("no-such-message", new Catalog(LanguageList.English).Format("no-such-message"));
    }

    [Fact]
    public void The_pseudo_locale_is_made_from_English_message_by_message()
    {
        var english = new Catalog(LanguageList.English);
        var pseudo = new Catalog(LanguageList.Pseudo);
        // The English is formatted first and then accented, so both sides need the same arguments
        // for the texts to agree.
        foreach (var id in english.ids)
            Assert.Equal(PseudoText.From(english.Format(id, ("amount", 2), ("level", "7"))), pseudo.Format(id, ("amount", 2), ("level", "7")));
    }
}
