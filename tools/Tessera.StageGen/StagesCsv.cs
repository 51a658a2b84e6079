/*
 * Turns the simulator's comma-separated table into StageResult rows, finding the needed columns by
 * header name so that their order and any extra columns do not matter.
 */
using System.Globalization;

namespace Tessera.StageGen;

/// <summary>Reads the per-stage table the simulator writes (<c>stages.csv</c>), by its column names.</summary>
public static class StagesCsv
{
    public const string FILE_NAME = "stages.csv";
    /// <summary>
    /// Parse hands the columns to StageResult by their position in this array, so its order
    /// matters.
    /// </summary>
    static readonly string[] s_Needed = { "stage", "tries", "wins" };

    public static List<StageResult> Read(string path) => Parse(File.ReadAllText(path), path);

    /// <summary>The rows in the table's order; a missing column or an unreadable number names the place.</summary>
    public static List<StageResult> Parse(string text, string source)
    {
        // Trimming '\r' keeps a CRLF header from ending in "wins\r", which the exact name lookup
        // would miss.
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0).ToArray();
        if (lines.Length == 0) throw new FormatException($"{source} is empty");
        var header = lines[0].Split(',');
        var columns = s_Needed.Select(name => Array.IndexOf(header, name)).ToArray();
        for (int i = 0; i < columns.Length; i++)
            if (columns[i] < 0) throw new FormatException($"{source} has no column \"{s_Needed[i]}\"");
        var results = new List<StageResult>(lines.Length - 1);
        for (int row = 1; row < lines.Length; row++)
        {
            var cells = lines[row].Split(',');
            // NumberStyles.None takes digits only: "-3", " 3" and "1.5" throw, as does a row too
            // short for the column.
            int Cell(int column) => column < cells.Length && int.TryParse(cells[column], NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new FormatException($"{source}, line {row + 1}: no whole number under \"{header[column]}\"");
            results.Add(new StageResult(Cell(columns[0]), Cell(columns[1]), Cell(columns[2])));
        }
        return results;
    }
}
