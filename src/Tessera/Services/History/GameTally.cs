using System.Globalization;
using System.Text.Json.Nodes;
using Tessera.Engine;

namespace Tessera.Services.History;

/// <summary>
/// What a game in play has counted so far for its record: drops, lines, the best clear, the
/// boosters spent, the time played and the runs of clearing drops. A saved game keeps its
/// tally with it (as compact JSON), so that a game resumed on another day is recorded whole.
/// </summary>
public sealed class GameTally
{
    public int drops;
    public int lines;
    public int bestClear;
    public int boosters;
    public double seconds;
    /// <summary>Drops in a row, up to the last, that each cleared at least one line.</summary>
    public int run;
    public int longestRun;

    /// <summary>Counts one drop and the lines it cleared.</summary>
    public void CountDrop(int clearedLines)
    {
        drops++;
        if (clearedLines <= 0)
        {
            run = 0;
            return;
        }
        lines += clearedLines;
        bestClear = Math.Max(bestClear, clearedLines);
        run++;
        longestRun = Math.Max(longestRun, run);
    }

    public string ToJson() => Json.Serialize(new JsonObject
    {
        ["drops"] = drops,
        ["lines"] = lines,
        ["bestClear"] = bestClear,
        ["boosters"] = boosters,
        ["seconds"] = Math.Round(seconds, 3),
        ["run"] = run,
        ["longestRun"] = longestRun,
    });

    /// <summary>A stored tally; an empty or unreadable text (or a negative count in it) gives a fresh one.</summary>
    public static GameTally FromJson(string text)
    {
        var tally = new GameTally();
        if (string.IsNullOrEmpty(text)) return tally;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject o) return tally;
            tally.drops = Count(o, "drops");
            tally.lines = Count(o, "lines");
            tally.bestClear = Count(o, "bestClear");
            tally.boosters = Count(o, "boosters");
            tally.run = Count(o, "run");
            tally.longestRun = Count(o, "longestRun");
            double s = o["seconds"]?.GetValue<double>() ?? 0;
            tally.seconds = double.IsFinite(s) && s > 0 ? s : 0;
            return tally;
        }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            Logger.e("The saved game's tally is unreadable and starts again:", ex.Message);
            return new GameTally();
        }
    }

    static int Count(JsonObject o, string key) => Math.Max(0, o[key]?.GetValue<int>() ?? 0);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"drops={drops} lines={lines} best_clear={bestClear} run={longestRun}");
}
