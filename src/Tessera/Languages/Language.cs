using System.Globalization;
using System.Text;

namespace Tessera.Languages;

/// <summary>
/// A language the game speaks: its code (as <c>--lang</c> takes it), its own name (as the
/// settings list it), the catalog it reads, the plural rules it counts by and how it writes
/// numbers. The packages run without the system's locale data, so digit grouping is written
/// out here rather than asked of the system.
/// </summary>
public sealed class Language
{
    /// <summary>The code, such as "en", "pt-BR" or "en-XA".</summary>
    public string code { get; }

    /// <summary>The language's name in itself, as the settings show it.</summary>
    public string nativeName { get; }

    /// <summary>The catalog read for it: its own, or English for the pseudo-locale.</summary>
    public string catalog { get; }

    /// <summary>The language whose plural rules count for it ("pt" for Brazilian Portuguese).</summary>
    public string pluralLanguage { get; }

    /// <summary>Whether its texts are made from English with accents and padding, to try the layouts.</summary>
    public bool isPseudo { get; }

    /// <summary>Whether it reads from right to left.</summary>
    public bool isRightToLeft { get; }

    readonly string m_GroupSeparator;
    readonly string m_DecimalSeparator;
    // Numbers below this many digits are written without grouping (Spanish writes 1234 but 12 345).
    readonly int m_MinimumGroupedDigits;

    public Language(string code, string nativeName, string catalog, string pluralLanguage, string groupSeparator,
        string decimalSeparator, int minimumGroupedDigits = 4, bool isPseudo = false, bool isRightToLeft = false)
    {
        this.code = code;
        this.nativeName = nativeName;
        this.catalog = catalog;
        this.pluralLanguage = pluralLanguage;
        this.isPseudo = isPseudo;
        this.isRightToLeft = isRightToLeft;
        m_GroupSeparator = groupSeparator;
        m_DecimalSeparator = decimalSeparator;
        m_MinimumGroupedDigits = minimumGroupedDigits;
    }

    /// <summary>A whole number the way the language writes it: "12,345" in English, "12.345" in German.</summary>
    public string FormatNumber(long value)
    {
        // The digits alone: the smallest long has no positive counterpart to take them from.
        var digits = value.ToString(CultureInfo.InvariantCulture).TrimStart('-');
        var text = new StringBuilder();
        if (value < 0) text.Append('-');
        if (digits.Length < m_MinimumGroupedDigits)
        {
            text.Append(digits);
            return text.ToString();
        }
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(m_GroupSeparator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    /// <summary>A number with decimals, rounded to <paramref name="decimals"/> places.</summary>
    public string FormatNumber(double value, int decimals)
    {
        if (double.IsNaN(value) || double.IsInfinity(value)) return value.ToString(CultureInfo.InvariantCulture);
        var rounded = Math.Round(value, decimals, MidpointRounding.AwayFromZero);
        var whole = (long)Math.Truncate(rounded);
        var text = FormatNumber(whole);
        if (whole == 0 && rounded < 0) text = "-" + text;
        if (decimals <= 0) return text;
        var fraction = Math.Abs(rounded - whole).ToString("F" + decimals, CultureInfo.InvariantCulture);
        return text + m_DecimalSeparator + fraction.Substring(2);
    }

    public override string ToString() => code;
}
