using System.Globalization;
using System.Text;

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

    /// <summary>Writes the text to a temporary file, flushed to disk, and renames it over the path.</summary>
    public static void WriteWhole(string path, string text)
    {
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    static string Cell(object value) => value switch
    {
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        string s when s.AsSpan().IndexOfAny(",\"\n") >= 0 => "\"" + s.Replace("\"", "\"\"") + "\"",
        _ => value?.ToString() ?? "",
    };
}
