using System.Globalization;
using Linguini.Bundle;
using Linguini.Bundle.Builder;
using Linguini.Shared.Types.Bundle;
using Tessera.Engine;
using Tessera.Engine.Resources;

namespace Tessera.Languages;

/// <summary>
/// One language's messages, read from its Fluent catalog ("Words/de"): plain texts by their
/// id, texts with named arguments, and texts whose words follow a count by the language's own
/// plural rules. Numbers given as arguments are written the language's way.
/// </summary>
public sealed class Catalog
{
    public Language language { get; }

    /// <summary>Whether this is what the game says aloud rather than what it shows.</summary>
    public bool isSpoken { get; }

    readonly FluentBundle m_Bundle;

    /// <summary>
    /// The catalog of <paramref name="language"/>: the shown texts ("Words/de"), or with
    /// <paramref name="spoken"/> the spoken ones ("Words.Speech/de"). Spoken texts hand their
    /// numbers to the voice in plain figures, which every voice says its language's way, where
    /// a grouping mark may be read out as a pause or a decimal point.
    /// </summary>
    public Catalog(Language language, bool spoken = false)
    {
        this.language = language;
        isSpoken = spoken;
        var source = TextResources.Load(ResourceName(language.catalog, spoken))
            ?? throw new InvalidOperationException("No catalog for the language " + language.code);
        m_Bundle = LinguiniBuilder.Builder()
            .CultureInfo(new PluralCulture(language.pluralLanguage))
            .SkipResources()
            .SetUseIsolating(false)
            .UncheckedBuild();
        var errors = m_Bundle.AddResource(source, out var parseErrors);
        if (parseErrors != null && parseErrors.Count > 0)
            throw new InvalidDataException($"The {language.code} catalog does not read: {parseErrors[0]}");
        if (!errors)
            throw new InvalidDataException($"The {language.code} catalog holds a message twice");
    }

    /// <summary>The name a catalog is embedded under, less the resources' prefix.</summary>
    public static string ResourceName(string catalog, bool spoken) => (spoken ? "Words.Speech/" : "Words/") + catalog;

    /// <summary>The ids of every message the catalog holds.</summary>
    public IEnumerable<string> ids => m_Bundle.GetMessageEnumerable();

    public bool Has(string id) => m_Bundle.HasMessage(id);

    /// <summary>A message as it was asked for: its id and its arguments, to say it again in another language.</summary>
    public sealed record Said(string id, (string name, object value)[] arguments);

    // Every text a catalog gave, by the text itself (its instance, not its letters: two
    // messages that read alike in one language may not in another), and held only as long as
    // the text is.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<string, Said> s_Given = new();

    /// <summary>What a catalog was asked for to give <paramref name="text"/>; null for a text no catalog gave.</summary>
    public static Said SaidFor(string text) => text != null && s_Given.TryGetValue(text, out var said) ? said : null;

    /// <summary>
    /// The message's text with its arguments: ints and longs are counts (they choose the plural
    /// form and are written with the language's grouping), everything else is written as text.
    /// A missing message gives its id, so a slip shows on the screen rather than crashing it.
    /// </summary>
    public string Format(string id, params (string name, object value)[] arguments)
    {
        Dictionary<string, IFluentType> values = null;
        if (arguments.Length > 0)
        {
            values = new Dictionary<string, IFluentType>(arguments.Length);
            foreach (var (name, value) in arguments) values[name] = Value(value);
        }
        if (!m_Bundle.TryGetMessage(id, values, out var errors, out var text) || text == null)
            return id;
        if (errors != null && errors.Count > 0) Logger.e("Catalog |", language.code, id, errors[0].ToString());
        // Nothing spoken is ever on a screen to be said again in another language.
        if (isSpoken) return text;
        // A text of its own, so that it names this message alone.
        var given = language.isPseudo ? PseudoText.From(text) : new string(text.AsSpan());
        s_Given.AddOrUpdate(given, new Said(id, arguments));
        return given;
    }

    IFluentType Value(object value) => value switch
    {
        int i => new LocalNumber(i, isSpoken ? i.ToString(CultureInfo.InvariantCulture) : language.FormatNumber(i)),
        long l => new LocalNumber(l, isSpoken ? l.ToString(CultureInfo.InvariantCulture) : language.FormatNumber(l)),
        double d => new LocalNumber(d, language.FormatNumber(d, 1)),
        null => (FluentString)"",
        _ => (FluentString)Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    /// <summary>A number that chooses plural forms by its value and is written the language's way.</summary>
    sealed record LocalNumber : FluentNumber, IFluentType
    {
        readonly string m_Written;

        public LocalNumber(double value, string written) : base((FluentNumber)value) => m_Written = written;

        string IFluentType.AsString() => m_Written;
    }

    /// <summary>
    /// The culture the catalog counts by. The packages carry no locale data, where every named
    /// culture would report itself as the invariant one; the plural rules only need the
    /// language's own two letters, which this one keeps.
    /// </summary>
    sealed class PluralCulture : CultureInfo
    {
        readonly string m_Language;

        public PluralCulture(string language) : base("") => m_Language = language;

        public override string Name => m_Language;

        public override string TwoLetterISOLanguageName => m_Language;
    }
}
