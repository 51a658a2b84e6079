using System.Globalization;
using System.Text;
using Tessera.Engine.Files;

namespace Tessera.Simulator;

/// <summary>
/// A CSV file written whole: rows go to a temporary file beside it, which then replaces the
/// file in one rename, so a reader never sees half a file, even if the program is stopped.
/// </summary>
public static class CsvFile
{
    public static void Write(string path, IReadOnlyList<string> header, IEnumerable<IReadOnlyList<object>> rows)
    {
        var text = new StringBuilder();
        text.AppendJoin(',', header).Append('\n');
        foreach (var row in rows) text.AppendJoin(',', row.Select(Cell)).Append('\n');
        WriteWhole(path, text.ToString());
    }

    /// <summary>
    /// Writes the text to a temporary file, flushed to disk, and renames it over the path; a
    /// failed write leaves no temporary file. <paramref name="open"/> opens the temporary file
    /// (a test's failing stream); the default is a plain new file.
    /// </summary>
    public static void WriteWhole(string path, string text, Func<string, Stream> open = null) =>
        AtomicFile.Write(path, Encoding.UTF8.GetBytes(text), open);

    /// <summary>
    /// The rows of a file written by <see cref="Write"/>, the header first, each split into its
    /// cells: a quoted cell may hold commas, line breaks and doubled quotes.
    /// </summary>
    public static List<string[]> Read(string path)
    {
        var text = File.ReadAllText(path, Encoding.UTF8);
        var rows = new List<string[]>();
        var row = new List<string>();
        var cell = new StringBuilder();
        bool quoted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (quoted)
            {
                if (c != '"') cell.Append(c);
                else if (i + 1 < text.Length && text[i + 1] == '"') cell.Append(text[++i]);
                else quoted = false;
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { row.Add(cell.ToString()); cell.Clear(); }
            else if (c == '\n')
            {
                row.Add(cell.ToString());
                cell.Clear();
                rows.Add(row.ToArray());
                row.Clear();
            }
            else cell.Append(c);
        }
        if (quoted) throw new FormatException($"{path} ends inside a quoted cell.");
        if (cell.Length > 0 || row.Count > 0)
        {
            row.Add(cell.ToString());
            rows.Add(row.ToArray());
        }
        return rows;
    }

    static string Cell(object value) => value switch
    {
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        string s when s.AsSpan().IndexOfAny(",\"\n") >= 0 => "\"" + s.Replace("\"", "\"\"") + "\"",
        _ => value?.ToString() ?? "",
    };
}
