namespace Tessera.Languages;

/// <summary>
/// The languages the game offers: only those whose catalog holds every message, so a player
/// never meets a half-translated screen. English is the source; en-XA is made from it.
/// </summary>
public static class LanguageList
{
    public static readonly Language English = new("en", "English", "en", "en", ",", ".");

    public static readonly Language German = new("de", "Deutsch", "de", "de", ".", ",");

    public static readonly Language Spanish = new("es", "Español", "es", "es", ".", ",", minimumGroupedDigits: 5);

    // French groups with a no-break space, which the faces hold.
    public static readonly Language French = new("fr", "Français", "fr", "fr", "\u00A0", ",");

    public static readonly Language BrazilianPortuguese = new("pt-BR", "Português (Brasil)", "pt-BR", "pt", ".", ",");

    public static readonly Language Japanese = new("ja", "日本語", "ja", "ja", ",", ".");

    // Arabic writes its numbers with the Western digits, as most Arabic games do, grouped by
    // commas with a decimal point; its texts read from right to left.
    public static readonly Language Arabic = new("ar", "العربية", "ar", "ar", ",", ".", isRightToLeft: true);

    /// <summary>English with accents and 40 % more length, to see that every text fits its box.</summary>
    public static readonly Language Pseudo = new("en-XA", "Ëñğļîšħ (XA)", "en", "en", ",", ".", isPseudo: true);

    /// <summary>Every language offered, in the order the settings step through them.</summary>
    public static readonly IReadOnlyList<Language> All = new[] { English, German, Spanish, French, BrazilianPortuguese, Japanese, Arabic, Pseudo };

    /// <summary>The codes --lang takes, for its help and its error.</summary>
    public static string Codes => string.Join(", ", All.Select(l => l.code));

    /// <summary>The catalog files of the offered languages as written, for the faces that must draw them.</summary>
    public static IEnumerable<string> CatalogTexts()
    {
        foreach (var catalog in All.Select(l => l.catalog).Distinct())
        {
            using var stream = typeof(LanguageList).Assembly.GetManifestResourceStream("Tessera.Resources.Words/" + catalog);
            if (stream == null) continue;
            using var reader = new StreamReader(stream);
            yield return reader.ReadToEnd();
        }
    }

    /// <summary>The offered language of a code, its letter case aside; null when none is.</summary>
    public static Language Find(string code)
    {
        if (string.IsNullOrWhiteSpace(code)) return null;
        foreach (var language in All)
            if (string.Equals(language.code, code.Trim(), StringComparison.OrdinalIgnoreCase)) return language;
        return null;
    }
}
