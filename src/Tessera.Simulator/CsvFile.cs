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

    static string Cell(object value) => value switch
    {
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        string s when s.AsSpan().IndexOfAny(",\"\n") >= 0 => "\"" + s.Replace("\"", "\"\"") + "\"",
        _ => value?.ToString() ?? "",
    };
}
