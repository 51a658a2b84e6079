using System.Globalization;
using System.Text;

namespace Tessera.Speech;

/// <summary>A cell of the board as it is spoken: columns 1 to 10 from the left, rows 1 to 10 from the top.</summary>
public readonly record struct SpokenCell(int column, int row);

/// <summary>What lies on a cell of the board, for the board read aloud.</summary>
public enum SpokenCellKind { Empty, Filled, Ice, Bomb }

/// <summary>One filled cell read aloud: where, what, and for a bomb its turns left.</summary>
public readonly record struct SpokenCellContent(SpokenCell cell, SpokenCellKind kind, int turns = 0);

/// <summary>The screens the game names as they open.</summary>
public enum SpokenScreen { Home, Pause, ClassicGameOver, StageLost, StageWon, SettingsMenu, SettingsPanel, Keys, Rating, Ad, BoosterUnlocked, Other }

/// <summary>
/// Every text the game speaks, built from its arguments: the one place the words are chosen,
/// counts made plural and numbers written, so that the game's speech can be put into another
/// language here alone. Nothing else builds a spoken text.
/// </summary>
public static class SpokenPhrases
{
    /// <summary>The language the phrases are written in, as the speech service names it.</summary>
    public const string LANGUAGE = "en";

    static readonly string[] SMALL = { "no", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve" };

    static readonly CultureInfo CULTURE = CultureInfo.InvariantCulture;

    /// <summary>A count in words up to twelve, in figures past it.</summary>
    public static string Count(int n) => n >= 0 && n < SMALL.Length ? SMALL[n] : n.ToString(CULTURE);

    /// <summary>A count with its noun, made plural unless it is one: "one line", "two lines", "no lines".</summary>
    public static string Counted(int n, string one, string many) => Count(n) + " " + (n == 1 ? one : many);

    static string Figure(int n) => n.ToString(CULTURE);

    static string Join(params string[] parts) => string.Join(", ", parts.Where(p => !string.IsNullOrEmpty(p)));

    static string Sentence(params string[] parts) => Join(parts) + ".";

    public static string At(SpokenCell cell) => $"column {Figure(cell.column)}, row {Figure(cell.row)}";

    // ----- screens and buttons -----

    public static string Screen(SpokenScreen screen, int score = 0, int best = 0, int stage = 0, bool newBest = false) => screen switch
    {
        SpokenScreen.Home => "Home",
        SpokenScreen.Pause => "Paused",
        SpokenScreen.ClassicGameOver => newBest
            ? Sentence("Game over", $"a new best score: {Figure(score)}")
            : Sentence("Game over", $"score {Figure(score)}", $"best {Figure(best)}"),
        SpokenScreen.StageLost => Sentence($"Stage {Figure(stage)} lost", $"score {Figure(score)}"),
        SpokenScreen.StageWon => Sentence($"Stage {Figure(stage)} won", $"score {Figure(score)}"),
        SpokenScreen.SettingsMenu => "Settings",
        SpokenScreen.SettingsPanel => "Settings",
        SpokenScreen.Keys => "The keys",
        SpokenScreen.Rating => "Do you like the game?",
        SpokenScreen.Ad => "An ad card",
        SpokenScreen.BoosterUnlocked => "A new booster",
        _ => "",
    };

    /// <summary>The button in focus: its name, its state for a switch, and that it is a button.</summary>
    public static string Button(string label, bool? on = null, string value = null)
    {
        var state = on switch { true => "on", false => "off", _ => value };
        return Join(label, state, "button");
    }

    public static string ScreenAndButton(string screen, string button) => Then(screen, button);

    /// <summary>A step button of a setting with a value: "Faster, speech rate normal, button".</summary>
    public static string StepButton(string step, string setting, string value) => Join(step, setting + " " + value, "button");

    public static string Slower => "Slower";
    public static string Faster => "Faster";
    public static string Smaller => "Smaller";
    public static string Larger => "Larger";

    /// <summary>Two sentences one after the other, with one stop between them.</summary>
    public static string Then(string first, string second)
    {
        if (string.IsNullOrEmpty(first)) return second ?? "";
        if (string.IsNullOrEmpty(second)) return first;
        first = first.TrimEnd();
        return (first.EndsWith('.') || first.EndsWith('!') || first.EndsWith('?') ? first : first + ".") + " " + second;
    }

    public static string Map(int stage) => Sentence("Stage map", $"stage {Figure(stage)} is next", "Enter plays it");

    public static string ClassicGame(int score, int best) => Sentence("Classic game", $"score {Figure(score)}", $"best {Figure(best)}");

    public static string StageGame(int stage, int target, int ice, IReadOnlyList<(SpokenCell cell, int turns)> bombs)
    {
        var parts = new List<string> { $"Stage {Figure(stage)}", $"target {Figure(target)} points" };
        if (ice > 0) parts.Add(Counted(ice, "cell", "cells") + " under ice");
        if (bombs.Count > 0) parts.Add(Counted(bombs.Count, "bomb", "bombs") + ": " + string.Join("; ", bombs.Select(b => BombAt(b.cell, b.turns))));
        return Sentence(parts.ToArray());
    }

    public static string BackToGame(int score) => Sentence("Game", $"score {Figure(score)}");

    // ----- pieces -----

    /// <summary>A piece in its slot: "piece 2: an L of four, three tall, bent at the lower left".</summary>
    public static string Piece(int slot, PieceShape shape, bool fitsNowhere)
        => $"piece {Figure(slot + 1)}: " + Shape(shape) + (fitsNowhere ? ", fits nowhere" : "");

    public static string BombPiece(int slot) => $"piece {Figure(slot + 1)}: the bomb, it clears its row and column";

    public static string NewPieces(IEnumerable<string> pieces) => "New pieces. " + string.Join(". ", pieces) + ".";

    public static string Pieces(IEnumerable<string> pieces)
    {
        var list = pieces.ToList();
        return list.Count == 0 ? "No pieces left." : string.Join(". ", list) + ".";
    }

    public static string Shape(PieceShape s) => s.kind switch
    {
        PieceKind.Single => "a single square",
        PieceKind.Line => $"a line of {Count(s.squares)}, " + (s.width > 1 ? "across" : "upright"),
        PieceKind.Square => $"a square of {Count(s.squares)}",
        PieceKind.Block => $"a block of {Count(s.squares)}, {Count(s.width)} wide, {Count(s.height)} tall",
        PieceKind.Corner => $"a corner of {Count(s.squares)}, {Count(s.width)} each way, bent at the {Side(s.side)}",
        PieceKind.L => $"an L of {Count(s.squares)}, " + (s.height > s.width ? $"{Count(s.height)} tall" : $"{Count(s.width)} wide") + $", bent at the {Side(s.side)}",
        PieceKind.T => $"a T of {Count(s.squares)}, pointing {Side(s.side)}",
        _ => $"a shape of {Count(s.squares)}, {Count(s.width)} wide, {Count(s.height)} tall: " + Rows(s),
    };

    static string Side(PieceSide side) => side switch
    {
        PieceSide.Up => "up",
        PieceSide.Down => "down",
        PieceSide.Left => "left",
        PieceSide.Right => "right",
        PieceSide.UpperLeft => "upper left",
        PieceSide.UpperRight => "upper right",
        PieceSide.LowerLeft => "lower left",
        PieceSide.LowerRight => "lower right",
        _ => "",
    };

    // Each row from the top, by the piece's own columns: "top row: 2 and 3; bottom row: 1 and 2".
    static string Rows(PieceShape s)
    {
        var parts = new List<string>();
        for (int r = 0; r < s.rows.Count; r++)
        {
            var name = r == 0 ? "top row" : r == s.rows.Count - 1 ? "bottom row" : s.rows.Count == 3 ? "middle row" : $"row {Figure(r + 1)}";
            parts.Add(name + " " + Numbers(s.rows[r].Select(x => x + 1).ToList()));
        }
        return string.Join("; ", parts);
    }

    // ----- the piece in hand -----

    /// <summary>
    /// Where the piece in hand lies (its top left corner), and whether it fits there; when it
    /// fits, the lines it would clear.
    /// </summary>
    public static string Hand(SpokenCell at, bool fits, IReadOnlyList<int> rows, IReadOnlyList<int> columns)
    {
        if (!fits) return Sentence(At(at), "does not fit");
        return Sentence(At(at), "fits", Clears(rows, columns));
    }

    public static string Picked(string piece, string hand) => piece + ". " + hand;

    static string Clears(IReadOnlyList<int> rows, IReadOnlyList<int> columns)
    {
        if (rows.Count == 0 && columns.Count == 0) return "";
        var lines = new List<string>();
        if (rows.Count > 0) lines.Add((rows.Count == 1 ? "row " : "rows ") + Numbers(rows));
        if (columns.Count > 0) lines.Add((columns.Count == 1 ? "column " : "columns ") + Numbers(columns));
        return "clears " + string.Join(" and ", lines);
    }

    /// <summary>A tutorial step: its instruction and the marked cells the piece must cover, row by row from the top.</summary>
    public static string TutorialStep(string message, IReadOnlyList<SpokenCell> marked)
    {
        var rows = marked.GroupBy(c => c.row).OrderBy(g => g.Key)
            .Select(g => $"row {Figure(g.Key)}, " + (g.Count() == 1 ? "column " : "columns ") + Numbers(g.Select(c => c.column).ToList()));
        return Then(string.IsNullOrWhiteSpace(message) ? "" : Then("Tutorial", message.Trim()), "The marked cells: " + string.Join("; ", rows) + ".");
    }

    public static string Refused() => "It does not fit there.";

    public static string PutBack() => "Put back.";

    // ----- drops -----

    /// <summary>The result of a drop: "two lines, 30 points, score 450".</summary>
    public static string Dropped(int lines, int points, int score, int target = 0)
    {
        var result = lines == 0 ? "placed" : Counted(lines, "line", "lines");
        var total = target > 0 ? $"score {Figure(score)} of {Figure(target)}" : $"score {Figure(score)}";
        return Sentence(result, Figure(points) + (points == 1 ? " point" : " points"), total);
    }

    public static string Bomb(SpokenCell cell, int turns) => Sentence(BombAt(cell, turns));

    static string BombAt(SpokenCell cell, int turns) => $"bomb at {At(cell)}, " + TurnsLeft(turns);

    static string TurnsLeft(int turns) => turns == 1 ? "1 turn left" : $"{Figure(turns)} turns left";

    public static string BombWentOff(SpokenCell cell) => $"The bomb at {At(cell)} went off, its cells are frozen.";

    public static string BombCleared(SpokenCell cell) => $"The bomb at {At(cell)} is cleared.";

    public static string IceMelted(int melted, int left) =>
        Sentence(Counted(melted, "ice cell", "ice cells") + " melted", left == 0 ? "no ice left" : Count(left) + " left");

    /// <summary>A booster tried, or put away (null) without being spent.</summary>
    public static string Booster(Tessera.Settings.BoosterType? booster) => booster switch
    {
        Tessera.Settings.BoosterType.ROTATE => "Rotate: R turns a piece.",
        Tessera.Settings.BoosterType.MAGIC => "Magic: every piece is a single square.",
        Tessera.Settings.BoosterType.BOMB => "Bomb: drop it to clear its row and column.",
        _ => "Booster put away.",
    };

    public static string NothingFits() => "No piece fits.";

    // ----- the board read aloud -----

    /// <summary>Every row from the top, an empty one said as empty.</summary>
    public static string BoardByRows(IReadOnlyList<SpokenCellContent> filled, int size)
    {
        var text = new StringBuilder();
        for (int row = 1; row <= size; row++)
        {
            var inRow = filled.Where(c => c.cell.row == row).OrderBy(c => c.cell.column).ToList();
            text.Append(CULTURE, $"Row {Figure(row)}: ").Append(inRow.Count == 0 ? "empty" : inRow.Count == size ? "full" : RowCells(inRow)).Append(". ");
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>Only the filled cells, row by row from the top.</summary>
    public static string FilledCells(IReadOnlyList<SpokenCellContent> filled)
    {
        if (filled.Count == 0) return "The board is empty.";
        var text = new StringBuilder(Counted(filled.Count, "cell", "cells") + " filled. ");
        foreach (var row in filled.GroupBy(c => c.cell.row).OrderBy(g => g.Key))
            text.Append(CULTURE, $"Row {Figure(row.Key)}: ").Append(RowCells(row.OrderBy(c => c.cell.column).ToList())).Append(". ");
        return text.ToString().TrimEnd();
    }

    // The columns of a row in runs ("1 to 4, 7"), ice and bombs named on their own.
    static string RowCells(IReadOnlyList<SpokenCellContent> cells)
    {
        var plain = cells.Where(c => c.kind == SpokenCellKind.Filled).Select(c => c.cell.column).ToList();
        var parts = new List<string>();
        if (plain.Count > 0) parts.Add((plain.Count == 1 ? "column " : "columns ") + Numbers(plain));
        var ice = cells.Where(c => c.kind == SpokenCellKind.Ice).Select(c => c.cell.column).ToList();
        if (ice.Count > 0) parts.Add("ice at " + Numbers(ice));
        foreach (var bomb in cells.Where(c => c.kind == SpokenCellKind.Bomb))
            parts.Add($"bomb at {Figure(bomb.cell.column)}, " + TurnsLeft(bomb.turns));
        return string.Join("; ", parts);
    }

    /// <summary>Numbers in order with runs of three or more joined: "1 to 4, 7 and 9".</summary>
    public static string Numbers(IReadOnlyList<int> numbers)
    {
        var sorted = numbers.Distinct().OrderBy(n => n).ToList();
        var runs = new List<string>();
        for (int i = 0; i < sorted.Count;)
        {
            int j = i;
            while (j + 1 < sorted.Count && sorted[j + 1] == sorted[j] + 1) j++;
            if (j - i >= 2) runs.Add($"{Figure(sorted[i])} to {Figure(sorted[j])}");
            else for (int k = i; k <= j; k++) runs.Add(Figure(sorted[k]));
            i = j + 1;
        }
        if (runs.Count <= 1) return runs.Count == 0 ? "" : runs[0];
        return string.Join(", ", runs.Take(runs.Count - 1)) + " and " + runs[^1];
    }

    // ----- the end of a game -----

    public static string Lost(int score) => Sentence("No piece fits anywhere: the game is over", $"score {Figure(score)}");

    public static string Won(int stage, int score) => Sentence($"Stage {Figure(stage)} won", $"score {Figure(score)}");

    // ----- speech settings -----

    public static string SpeakLabel => "Speak";

    public static string RateLabel => "Speech rate";

    public static string ScaleLabel => "Text and buttons";

    public static string RateName(int rate) => rate switch
    {
        <= -50 => "slowest",
        < 0 => "slower",
        0 => "normal",
        < 50 => "faster",
        _ => "fastest",
    };

    public static string RateChanged(int rate) => Sentence(RateLabel, RateName(rate));

    public static string SpeechOn => "Speech on.";
}
