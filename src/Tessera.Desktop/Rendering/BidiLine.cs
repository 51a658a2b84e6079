namespace Tessera.Desktop.Rendering;

/// <summary>
/// The visual order of one line of text that holds Arabic: the line reads from right to left,
/// and the numbers and Latin words inside it (a score, "Tab", "prefs.json") keep reading from
/// left to right in their place. This is the Unicode bidirectional algorithm for a single
/// paragraph without explicit embeddings, which is all the game's texts need: the weak types
/// resolved (numbers after Arabic letters, separators inside numbers, the percent sign beside
/// them), a pair of brackets given one direction, the neutrals between them, then the runs
/// reordered and the brackets of right-to-left runs mirrored.
/// </summary>
public static class BidiLine
{
    /// <summary>A run of the line, in visual order from the left: its characters, and whether they read from right to left.</summary>
    public readonly record struct Run(int Start, int Length, bool RightToLeft);

    enum Kind : byte { L, R, AL, EN, AN, ES, ET, CS, WS, ON }

    /// <summary>Whether the character is of the Arabic script (letters, marks and presentation forms).</summary>
    public static bool IsArabic(char c) =>
        (c >= '\u0600' && c <= '\u06FF') || (c >= '\u0750' && c <= '\u077F') || (c >= '\u08A0' && c <= '\u08FF')
        || (c >= '\uFB50' && c <= '\uFDFF') || (c >= '\uFE70' && c <= '\uFEFF');

    /// <summary>Whether a line (from <paramref name="start"/> to <paramref name="end"/>) holds any Arabic, and so reads from right to left.</summary>
    public static bool HasArabic(string text, int start, int end)
    {
        for (int i = start; i < end; i++) if (IsArabic(text[i])) return true;
        return false;
    }

    static Kind KindOf(char c)
    {
        if (c >= '0' && c <= '9') return Kind.EN;
        if (c >= '\u0660' && c <= '\u0669') return Kind.AN;
        if (IsArabic(c)) return Kind.AL;
        if ((c >= '\u0590' && c <= '\u05FF') || (c >= '\uFB1D' && c <= '\uFB4F')) return Kind.R;
        if (c == '+' || c == '-' || c == '\u2212') return Kind.ES;
        if (c == '%' || c == '#' || c == '$' || c == '\u20AC' || c == '\u00B0' || c == '\u00A3' || c == '\u066A') return Kind.ET;
        if (c == ',' || c == '.' || c == ':' || c == '/' || c == '\u00A0' || c == '\u060C') return Kind.CS;
        if (c == ' ' || c == '\t' || c == '\u2009' || c == '\u202F') return Kind.WS;
        return char.IsLetter(c) ? Kind.L : Kind.ON;
    }

    static int Opening(char c) => c switch { ')' => '(', ']' => '[', '}' => '{', _ => -1 };

    // Strong for the brackets and the neutrals: numbers count as right to left.
    static bool IsRightToLeft(Kind k) => k is Kind.R or Kind.EN or Kind.AN;

    /// <summary>
    /// A pair of brackets takes one direction for both its halves: the line's (right to left)
    /// when anything inside reads so; left to right when only Latin lies inside and Latin comes
    /// before it; else the line's. "(R)" after Arabic then keeps both its brackets round the R.
    /// </summary>
    static void ResolveBrackets(string text, int start, Kind[] kinds)
    {
        var open = new Stack<int>();
        for (int i = 0; i < kinds.Length; i++)
        {
            char c = text[start + i];
            if (kinds[i] != Kind.ON) continue;
            if (c is '(' or '[' or '{') { open.Push(i); continue; }
            int opening = Opening(c);
            if (opening < 0) continue;
            // An unmatched closing bracket is left to the neutrals' rule.
            while (open.Count > 0 && text[start + open.Peek()] != opening) open.Pop();
            if (open.Count == 0) continue;
            int from = open.Pop();
            bool right = false, left = false;
            for (int k = from + 1; k < i; k++)
            {
                right |= IsRightToLeft(kinds[k]);
                left |= kinds[k] == Kind.L;
            }
            if (!right && !left) continue;
            var resolved = Kind.R;
            if (!right)
            {
                var before = Kind.R;
                for (int k = from - 1; k >= 0; k--)
                    if (kinds[k] == Kind.L || IsRightToLeft(kinds[k])) { before = kinds[k] == Kind.L ? Kind.L : Kind.R; break; }
                resolved = before == Kind.L ? Kind.L : Kind.R;
            }
            kinds[from] = kinds[i] = resolved;
        }
    }

    /// <summary>A bracket's mirror image, which a right-to-left run draws in its place.</summary>
    public static char Mirrored(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '\u00AB' => '\u00BB', '\u00BB' => '\u00AB', '\u2039' => '\u203A', '\u203A' => '\u2039',
        _ => c,
    };

    /// <summary>
    /// The runs of the line from <paramref name="start"/> to <paramref name="end"/> in visual
    /// order, left to right, the line reading from right to left. <paramref name="runs"/> is
    /// cleared first.
    /// </summary>
    public static void Runs(string text, int start, int end, List<Run> runs)
    {
        runs.Clear();
        int n = end - start;
        if (n <= 0) return;
        var kinds = new Kind[n];
        for (int i = 0; i < n; i++) kinds[i] = KindOf(text[start + i]);

        // Numbers after Arabic letters are Arabic numbers; then the Arabic letters are right to left.
        var lastStrong = Kind.R;
        for (int i = 0; i < n; i++)
        {
            var k = kinds[i];
            if (k is Kind.L or Kind.R or Kind.AL) lastStrong = k;
            else if (k == Kind.EN && lastStrong == Kind.AL) kinds[i] = Kind.AN;
        }
        for (int i = 0; i < n; i++) if (kinds[i] == Kind.AL) kinds[i] = Kind.R;

        // A single separator between two numbers of a kind joins them ("1,250", "12:30"). So
        // does a plus or minus between numbers after Arabic letters, where the algorithm would
        // part them: a date ("2027-01-03") then reads as it is written, not "03-01-2027".
        for (int i = 1; i + 1 < n; i++)
        {
            var before = kinds[i - 1];
            var after = kinds[i + 1];
            if (kinds[i] == Kind.ES && before == after && before is Kind.EN or Kind.AN) kinds[i] = before;
            else if (kinds[i] == Kind.CS && before == after && before is Kind.EN or Kind.AN) kinds[i] = before;
        }
        // Terminators touching a European number ("100%") belong to it.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] != Kind.ET) continue;
            int j = i;
            while (j < n && kinds[j] == Kind.ET) j++;
            bool touches = (i > 0 && kinds[i - 1] == Kind.EN) || (j < n && kinds[j] == Kind.EN);
            for (int k = i; k < j; k++) kinds[k] = touches ? Kind.EN : Kind.ON;
            i = j - 1;
        }
        for (int i = 0; i < n; i++) if (kinds[i] is Kind.ES or Kind.CS) kinds[i] = Kind.ON;
        // European numbers after Latin letters are Latin.
        lastStrong = Kind.R;
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is Kind.L or Kind.R) lastStrong = kinds[i];
            else if (kinds[i] == Kind.EN && lastStrong == Kind.L) kinds[i] = Kind.L;
        }

        ResolveBrackets(text, start, kinds);

        // Neutrals between two of one direction take it (numbers count as right to left), else the line's.
        for (int i = 0; i < n; i++)
        {
            if (kinds[i] is not (Kind.WS or Kind.ON)) continue;
            int j = i;
            while (j < n && kinds[j] is Kind.WS or Kind.ON) j++;
            bool leftIsL = i > 0 && kinds[i - 1] == Kind.L;
            bool rightIsL = j < n && kinds[j] == Kind.L;
            var resolved = leftIsL && rightIsL ? Kind.L : Kind.R;
            for (int k = i; k < j; k++) kinds[k] = resolved;
            i = j - 1;
        }

        // Levels: right to left 1; Latin and numbers 2. The spaces that end the line keep the line's own level.
        var levels = new byte[n];
        for (int i = 0; i < n; i++) levels[i] = kinds[i] == Kind.R ? (byte)1 : (byte)2;
        for (int i = n - 1; i >= 0 && KindOf(text[start + i]) == Kind.WS; i--) levels[i] = 1;

        // Two levels only: the runs read in reverse order, each in its own direction.
        for (int i = n; i > 0;)
        {
            int j = i - 1;
            while (j > 0 && levels[j - 1] == levels[i - 1]) j--;
            runs.Add(new Run(start + j, i - j, levels[j] == 1));
            i = j;
        }
    }
}
