using Tessera.Languages;
using Tessera.Engine;
using Tessera.Settings;

namespace Tessera.Languages;

/// <summary>
/// The game's texts in the player's language. The screens ask for every text they show by its
/// id here; <see cref="Changed"/> tells them the language changed, so they can say it again.
/// The language is chosen once at start (<c>--lang</c>, else the player's setting, else the
/// system's) and again whenever the player picks another in settings.
/// </summary>
public static class Words
{
    static readonly Lazy<Catalog> s_English = new(() => new Catalog(LanguageList.English));

    // Each world speaks its own language: hosts side by side (the tests) need not agree, and
    // the window's world, made on a thread of its own, keeps its language when it moves.
    const string CATALOG_ITEM = "words.catalog";
    const string CHANGED_ITEM = "words.changed";

    static Catalog worldCatalog
    {
        get => Runtime.Current.Items.TryGetValue(CATALOG_ITEM, out var catalog) ? (Catalog)catalog : null;
        set => Runtime.Current.Items[CATALOG_ITEM] = value;
    }

    static Action worldChanged
    {
        get => Runtime.Current.Items.TryGetValue(CHANGED_ITEM, out var changed) ? (Action)changed : null;
        set => Runtime.Current.Items[CHANGED_ITEM] = value;
    }

    /// <summary>What the command line and the system ask for, set once by the program before the game starts.</summary>
    public static (Language commandLine, Func<string, string> environment) startRequest { get; set; }

    /// <summary>Raised after this world's language changed.</summary>
    public static event Action Changed
    {
        add => worldChanged += value;
        remove => worldChanged -= value;
    }

    public static Catalog catalog => worldCatalog ?? s_English.Value;

    /// <summary>The English catalog, whatever this world speaks.</summary>
    public static Catalog english => s_English.Value;

    const string SPEECH_ITEM = "words.speech";

    /// <summary>
    /// The language the game speaks aloud: the shown one, but English under the pseudo-locale,
    /// whose accented letters no voice could say.
    /// </summary>
    public static Language spokenLanguage => language.isPseudo ? LanguageList.English : language;

    /// <summary>The catalog of what the game says aloud, in <see cref="spokenLanguage"/>.</summary>
    public static Catalog speech
    {
        get
        {
            var wanted = spokenLanguage;
            if (Runtime.Current.Items.TryGetValue(SPEECH_ITEM, out var held) && held is Catalog spoken && spoken.language == wanted) return spoken;
            var made = new Catalog(wanted, spoken: true);
            Runtime.Current.Items[SPEECH_ITEM] = made;
            return made;
        }
    }

    public static Language language => catalog.language;

    /// <summary>Speaks <paramref name="language"/> in this world from now on.</summary>
    public static void Use(Language language)
    {
        language ??= LanguageList.English;
        if (catalog.language == language) return;
        worldCatalog = language == LanguageList.English ? s_English.Value : new Catalog(language);
        worldChanged?.Invoke();
    }

    const string ENVIRONMENT_ITEM = "words.environment";

    /// <summary>
    /// Where this world reads the system's language from: the program's environment
    /// (<see cref="startRequest"/>), unless this world was given one of its own (a test host).
    /// </summary>
    public static Func<string, string> environment
    {
        get => Runtime.Current.Items.TryGetValue(ENVIRONMENT_ITEM, out var own) ? (Func<string, string>)own : startRequest.environment ?? (_ => null);
        set => Runtime.Current.Items[ENVIRONMENT_ITEM] = value;
    }

    /// <summary>Chooses the language a game starts in, from <see cref="startRequest"/> and the player's setting.</summary>
    public static void Start() => Use(AtStart(startRequest.commandLine, environment));

    public static string Get(string id) => catalog.Format(id);

    public static string Get(string id, string name, object value) => catalog.Format(id, (name, value));

    public static string Get(string id, params (string name, object value)[] arguments) => catalog.Format(id, arguments);

    /// <summary>The message <paramref name="id"/> when the catalog holds it, else <paramref name="fallback"/> (texts a data file may add).</summary>
    public static string Known(string id, string fallback) => catalog.Has(id) ? catalog.Format(id) : fallback;

    /// <summary>
    /// <paramref name="english"/> in the player's language when it is the English of message
    /// <paramref name="id"/>; any other text (one the remote configuration sent) as it stands.
    /// </summary>
    public static string Translated(string id, string english) =>
        s_English.Value.Has(id) && s_English.Value.Format(id) == english ? catalog.Format(id) : english;

    /// <summary>
    /// A text that data files write in English (the tutorial's steps), in the player's language:
    /// the catalog names it "source-" and the English words in lower case joined by dashes; a
    /// text the catalog lacks shows as written.
    /// </summary>
    public static string OfSource(string english)
    {
        if (string.IsNullOrEmpty(english)) return english;
        var id = "source-" + SourceId(english);
        return Known(id, english);
    }

    public static string SourceId(string english)
    {
        var id = new System.Text.StringBuilder();
        foreach (var c in english.ToLowerInvariant())
        {
            if (c is >= 'a' and <= 'z' or >= '0' and <= '9') id.Append(c);
            else if (id.Length > 0 && id[^1] != '-') id.Append('-');
        }
        return id.ToString().TrimEnd('-');
    }

    /// <summary>A whole number written the way the language writes it.</summary>
    public static string Number(long value) => language.FormatNumber(value);

    /// <summary>The code kept in the preferences: empty while the game follows the system.</summary>
    public static string chosenCode => PrefsUtils.GetString(Consts.PREFS_LANGUAGE, "");

    /// <summary>Keeps the player's choice and speaks it; null follows the system again.</summary>
    public static void Choose(Language language, Func<string, string> environment)
    {
        PrefsUtils.SetString(Consts.PREFS_LANGUAGE, language?.code ?? "");
        PrefsUtils.Save();
        Use(language ?? SystemLanguage.Resolve(environment));
    }

    /// <summary>The language to start in: the one asked for on the command line, else the player's choice, else the system's.</summary>
    public static Language AtStart(Language commandLine, Func<string, string> environment) =>
        commandLine ?? LanguageList.Find(chosenCode) ?? SystemLanguage.Resolve(environment);
}
