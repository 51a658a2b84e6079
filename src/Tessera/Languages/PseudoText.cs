using System.Text;

namespace Tessera.Languages;

/// <summary>
/// The pseudo-locale's texts, made from English: each letter carries an accent and each line
/// grows by 40 % (padded inside brackets), so a box too small for a longer language, or a
/// text drawn without a translation, shows at once. Digits, signs and line breaks stay.
/// </summary>
public static class PseudoText
{
    public const float Growth = 0.4f;

    const string Plain = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    // Every one is in Latin-1 or Latin Extended-A, which the faces hold.
    const string SafeAccented = "áßçďéfĝĥîĵķĺmñöpqŕšťûvŵxýžÁBÇĎÉFĜĤÎĴĶĹMÑÖPQŔŠŤÛVŴXÝŽ";

    public static string From(string english)
    {
        var lines = english.Split('\n');
        var text = new StringBuilder();
        for (int l = 0; l < lines.Length; l++)
        {
            if (l > 0) text.Append('\n');
            var line = lines[l];
            if (line.Length == 0) continue;
            var accented = new StringBuilder(line.Length);
            foreach (var c in line)
            {
                int i = Plain.IndexOf(c);
                accented.Append(i >= 0 ? SafeAccented[i] : c);
            }
            // The brackets count toward the growth: "[" + text + padding + "]".
            int extra = Math.Max(2, (int)MathF.Ceiling(line.Length * Growth));
            text.Append('[').Append(accented).Append(' ', 0);
            int padding = extra - 2;
            for (int i = 0; i < padding; i++) text.Append(i % 2 == 0 ? '~' : '·');
            text.Append(']');
        }
        return text.ToString();
    }
}
