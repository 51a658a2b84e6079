/*
 * Measures the widest cell of each column first, then prints the header, a dashed rule and the
 * rows with those widths.
 */
namespace Tessera.Simulator;

/// <summary>A table printed in aligned columns: the first left-aligned, the rest, numbers, right-aligned.</summary>
public static class TextTable
{
    public static void Write(TextWriter output, IReadOnlyList<string> header, IReadOnlyList<IReadOnlyList<string>> rows)
    {
        // Prepending the header's length keeps Max from failing on no rows; each row needs a cell
        // for every header.
        var widths = header.Select((h, i) => rows.Select(r => r[i].Length).Prepend(h.Length).Max()).ToArray();
        output.WriteLine(Line(header, widths));
        output.WriteLine(string.Join("  ", widths.Select(w => new string('-', w))));
        foreach (var row in rows) output.WriteLine(Line(row, widths));
    }

    static string Line(IReadOnlyList<string> cells, int[] widths) =>
        string.Join("  ", cells.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd();
}
