namespace Tessera.Languages;

/// <summary>
/// The language the system asks for, read as gettext reads it: the list in LANGUAGE first
/// (its entries parted by colons, the first the game speaks winning), else the first set of
/// LC_ALL, LC_MESSAGES and LANG. A locale such as "de_AT.UTF-8@euro" asks for German, "pt_PT"
/// for the Portuguese the game has; "C" and "POSIX" ask for English.
/// </summary>
public static class SystemLanguage
{
    public static Language Resolve(Func<string, string> environment)
    {
        string locale = null;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            locale = environment(name);
            if (!string.IsNullOrEmpty(locale)) break;
        }
        // gettext ignores LANGUAGE when the locale is the plain C one.
        if (!IsPlain(locale))
        {
            var list = environment("LANGUAGE");
            if (!string.IsNullOrEmpty(list))
                foreach (var entry in list.Split(':', StringSplitOptions.RemoveEmptyEntries))
                {
                    var language = FromLocale(entry);
                    if (language != null) return language;
                }
        }
        return FromLocale(locale) ?? LanguageList.English;
    }

    /// <summary>The offered language of one locale name, or null when the game does not speak it.</summary>
    public static Language FromLocale(string locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        if (IsPlain(locale)) return LanguageList.English;
        var name = locale.Trim();
        int cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) name = name.Substring(0, cut);
        name = name.Replace('_', '-');
        var exact = LanguageList.Find(name);
        if (exact != null) return exact;
        var dash = name.IndexOf('-');
        var language = dash < 0 ? name : name.Substring(0, dash);
        foreach (var offered in LanguageList.All)
        {
            if (offered.isPseudo) continue;
            var offeredLanguage = offered.code.Split('-')[0];
            if (string.Equals(offeredLanguage, language, StringComparison.OrdinalIgnoreCase)) return offered;
        }
        return null;
    }

    static bool IsPlain(string locale) =>
        locale != null && (locale == "C" || locale.StartsWith("C.", StringComparison.Ordinal) || locale == "POSIX");
}
