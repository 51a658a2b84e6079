using System.Globalization;
using Tessera.Services.History;

namespace Tessera.Simulator;

/// <summary>
/// Puts the simulator's games (its <c>classic.csv</c> and <c>stage_tries.csv</c>) into a
/// history database of the game's own schema, so that the bot's games and a player's are
/// queried the same way. The figures the CSV files do not hold (the best clear, the boosters,
/// the time, the run of clears; the lines of a stage try) are 0, and <c>source</c> says which
/// run a game came from: "simulator roadmap NAME" for a classic game, "simulator stages" (with
/// what decided a loss) for a stage try.
/// </summary>
public static class HistoryImport
{
    /// <summary>Adds every game of the simulator's CSV files in <paramref name="folder"/> to the database at <paramref name="database"/>; gives the count.</summary>
    public static int ImportFolder(string folder, string database)
    {
        var records = new List<GameRecord>();
        var classic = Path.Combine(folder, ClassicReport.GAMES_FILE);
        if (File.Exists(classic)) records.AddRange(ReadClassic(classic));
        var tries = Path.Combine(folder, StageReport.TRIES_FILE);
        if (File.Exists(tries)) records.AddRange(ReadStageTries(tries));
        using var history = HistoryDatabase.Open(database);
        history.AddAll(records);
        return records.Count;
    }

    /// <summary>Rows of <c>roadmap,seed,score,drops,lines</c>.</summary>
    public static IEnumerable<GameRecord> ReadClassic(string path)
    {
        var when = new DateTimeOffset(File.GetLastWriteTime(path));
        foreach (var row in Rows(path, ClassicReport.GamesHeader.Length))
            yield return new GameRecord
            {
                finishedAt = when,
                mode = GameKinds.CLASSIC,
                seed = Long(row[1]),
                score = Int(row[2]),
                drops = Int(row[3]),
                lines = Int(row[4]),
                result = GameResults.LOST,
                source = "simulator roadmap " + row[0],
            };
    }

    /// <summary>Rows of <c>stage,try,seed,result,drops,score</c>, the result won, bomb, ice or space.</summary>
    public static IEnumerable<GameRecord> ReadStageTries(string path)
    {
        var when = new DateTimeOffset(File.GetLastWriteTime(path));
        foreach (var row in Rows(path, 6))
        {
            bool won = row[3] == "won";
            yield return new GameRecord
            {
                finishedAt = when,
                mode = GameKinds.STAGE,
                stage = Int(row[0]),
                seed = Long(row[2]),
                result = won ? GameResults.WON : GameResults.LOST,
                drops = Int(row[4]),
                score = Int(row[5]),
                source = won ? "simulator stages" : "simulator stages, lost to " + row[3],
            };
        }
    }

    static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    static long Long(string text) => long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>The rows after the header, each split into its cells (a quoted cell may hold commas and doubled quotes).</summary>
    static IEnumerable<string[]> Rows(string path, int cells)
    {
        int number = 0;
        foreach (var line in File.ReadLines(path))
        {
            if (number++ == 0 || line.Length == 0) continue;
            var row = Split(line);
            if (row.Count != cells) throw new FormatException($"{path}, line {number}: {row.Count} cells where {cells} were expected");
            yield return row.ToArray();
        }
    }

    static List<string> Split(string line)
    {
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        bool quoted = false;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (quoted)
            {
                if (c == '"' && i + 1 < line.Length && line[i + 1] == '"') { cell.Append('"'); i++; }
                else if (c == '"') quoted = false;
                else cell.Append(c);
            }
            else if (c == '"') quoted = true;
            else if (c == ',') { cells.Add(cell.ToString()); cell.Clear(); }
            else cell.Append(c);
        }
        cells.Add(cell.ToString());
        return cells;
    }
}
