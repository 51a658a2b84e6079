/*
 * Pins how a language is picked from the environment variables, how numbers are written, and how
 * pseudo texts are made from English. SystemLanguage.Resolve gets its variables through a lookup
 * function, so the rows decide the outcome and not the machine's own settings. Number writing is
 * tested twice: on languages built in the test, which isolate the grouping and rounding rules, and
 * on the offered ones, which pin their actual separators. The tests share no state and can run in
 * any order.
 */
using Tessera.Languages;

namespace Tessera.Tests.Languages;

/// <summary>Which language the game speaks: the system's as gettext reads it, numbers as each writes them, the pseudo texts.</summary>
public sealed class LanguageChoiceTests
{
    /// <summary>
    /// The columns are LANGUAGE, LC_ALL, LC_MESSAGES, LANG and the code expected. Encoding,
    /// modifier and letter case do not matter: EN-xa.UTF-8@latin gives en-XA. When LANGUAGE names
    /// nothing on offer, as with sv:nb, the choice passes on to the locale variables, here LANG.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, null, "en")]
    [InlineData(null, null, null, "en_US.UTF-8", "en")]
    [InlineData(null, null, null, "C", "en")]
    [InlineData(null, null, null, "C.UTF-8", "en")]
    [InlineData(null, null, null, "POSIX", "en")]
    [InlineData(null, null, null, "en_XA", "en-XA")]
    [InlineData(null, null, null, "EN-xa.UTF-8@latin", "en-XA")]
    // The first set of LC_ALL, LC_MESSAGES and LANG wins.
    [InlineData(null, "en_XA", null, "en_US", "en-XA")]
    [InlineData(null, "en_US", "en_XA", "en_XA", "en")]
    [InlineData(null, null, "en_XA", "en_US", "en-XA")]
    // LANGUAGE's list comes first, its first spoken entry winning; the plain C locale disables it.
    [InlineData("xx:en_XA:en", null, null, "en_US", "en-XA")]
    [InlineData("en_XA", "C", null, null, "en")]
    [InlineData("sv:nb", null, null, "en_XA", "en-XA")]
    [InlineData(null, null, null, "de_AT.UTF-8@euro", "de")]
    [InlineData(null, null, null, "fr_CA.UTF-8", "fr")]
    [InlineData(null, null, null, "es_MX", "es")]
    [InlineData(null, null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, null, "ja_JP.UTF-8", "ja")]
    [InlineData(null, null, null, "ar_EG.UTF-8", "ar")]
    [InlineData(null, null, null, "ar_SA", "ar")]
    [InlineData("ar:de", null, null, "en_US", "ar")]
    // The Portuguese of Portugal is closer to Brazil's than to English.
    [InlineData(null, null, null, "pt_PT.UTF-8", "pt-BR")]
    [InlineData("sv:de_CH:fr", null, null, "en_US", "de")]
    // A language the game does not offer falls to the next, then to English.
    [InlineData(null, null, null, "sv_SE.UTF-8", "en")]
    [InlineData("", "", "", "", "en")]
    public void The_system_language_is_read_as_gettext_reads_it(string language, string lcAll, string lcMessages, string lang, string expected)
    {
        // An unset variable is held as null, and the lookup also gives null for any name outside
        // these four.
        var environment = new Dictionary<string, string> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLanguage.Resolve(name => environment.GetValueOrDefault(name)).code);
    }

    /// <summary>
    /// The third value is the fewest digits that get grouped: at 5, 1234 stays whole and 12345
    /// becomes 12.345. The long.MinValue row guards the one value whose positive counterpart does
    /// not fit in a long, so dropping the sign by plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(",", ".", 4, 0L, "0")]
    [InlineData(",", ".", 4, 999L, "999")]
    [InlineData(",", ".", 4, 1000L, "1,000")]
    [InlineData(",", ".", 4, 1234567L, "1,234,567")]
    [InlineData(",", ".", 4, -45000L, "-45,000")]
    [InlineData(".", ",", 4, 12345L, "12.345")]
    [InlineData("\u202F", ",", 4, 12345L, "12\u202F345")]
    // Spanish leaves four digits alone and groups from five on.
    [InlineData(".", ",", 5, 1234L, "1234")]
    [InlineData(".", ",", 5, 12345L, "12.345")]
    [InlineData(",", ".", 4, long.MinValue, "-9,223,372,036,854,775,808")]
    public void Whole_numbers_are_grouped_the_language_s_way(string group, string point, int minimumGrouped, long value, string expected)
    {
        var language = new Language("xx", "X", "en", "en", group, point, minimumGrouped);
        Assert.Equal(expected, language.FormatNumber(value));
    }

    /// <summary>
    /// Guards the separators set for each offered language. French expects the no-break space
    /// U+00A0, not the narrow U+202F used in the test above, and the two look alike on screen.
    /// Arabic is written with Western digits and commas.
    /// </summary>
    [Theory]
    [InlineData("en", 12345L, "12,345")]
    [InlineData("de", 12345L, "12.345")]
    [InlineData("fr", 12345L, "12\u00A0345")]
    [InlineData("es", 1234L, "1234")]
    [InlineData("es", 12345L, "12.345")]
    [InlineData("pt-BR", 1234567L, "1.234.567")]
    [InlineData("en-XA", 1234L, "1,234")]
    [InlineData("ar", 1234567L, "1,234,567")]
    public void Each_offered_language_writes_numbers_its_own_way(string code, long value, string expected)
    {
        Assert.Equal(expected, LanguageList.Find(code).FormatNumber(value));
    }

    [Theory]
    [InlineData(",", ".", 1234.56, 1, "1,234.6")]
    [InlineData(".", ",", 0.25, 2, "0,25")]
    [InlineData(".", ",", -0.5, 1, "-0,5")]
    [InlineData(",", ".", 2.5, 0, "3")]
    public void Decimals_take_the_language_s_point(string group, string point, double value, int decimals, string expected)
    {
        // The minimum for grouping is left to its default, under which the four digits of 1234.56
        // are still grouped. The 2.5 row fixes how halves round: it expects 3, where .NET's
        // default rounding to even would give 2, and no point is written when no decimals are
        // asked for.
        var language = new Language("xx", "X", "en", "en", group, point);
        Assert.Equal(expected, language.FormatNumber(value, decimals));
    }

    /// <summary>
    /// The letter check lets some letters through unaccented: m, p, q, x, v and f in lower case,
    /// and B, F, M, P, Q, V and X in capitals.
    /// </summary>
    [Theory]
    [InlineData("PAUSED")]
    [InlineData("Right-click while you drag a piece\nand it goes back to its slot.")]
    [InlineData("X3")]
    [InlineData("Level 12")]
    public void A_pseudo_text_is_accented_and_at_least_40_percent_longer_line_by_line(string english)
    {
        var pseudo = PseudoText.From(english);
        var englishLines = english.Split('\n');
        var pseudoLines = pseudo.Split('\n');
        // Equal line counts come first, since the loop uses one index for both arrays.
        Assert.Equal(englishLines.Length, pseudoLines.Length);
        for (int i = 0; i < englishLines.Length; i++)
        {
            // The length includes the brackets. PAUSED has 6 letters, and 6 * 1.4 is 8.4, so its
            // pseudo text must have 9 to 11 characters. The upper bound keeps the padding from
            // growing far past the 40 percent.
            Assert.InRange(pseudoLines[i].Length, (int)Math.Ceiling(englishLines[i].Length * 1.4), englishLines[i].Length * 1.4 + 3);
            Assert.StartsWith("[", pseudoLines[i]);
            Assert.EndsWith("]", pseudoLines[i]);
        }
        // Every letter is changed; digits and signs stay as they are.
        Assert.DoesNotContain(pseudo, c => c is >= 'a' and <= 'z' and not ('m' or 'p' or 'q' or 'x' or 'v' or 'f') || c is >= 'A' and <= 'Z' and not ('B' or 'F' or 'M' or 'P' or 'Q' or 'V' or 'X'));
        // Compares the digits in order, so the padding may not bring in digits of its own either.
        Assert.Equal(new string(english.Where(char.IsDigit).ToArray()), new string(pseudo.Where(char.IsDigit).ToArray()));
    }
}
