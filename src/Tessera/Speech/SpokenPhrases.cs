using System.Text;
using Tessera.Languages;
using Tessera.Platform;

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
/// Every text the game speaks, built from its arguments: the one place the spoken texts are
/// put together. Their words, plurals and word order come from the spoken catalog of the
/// language the game speaks (<see cref="Words.speech"/>); nothing else builds a spoken text.
/// </summary>
public static class SpokenPhrases
{
    /// <summary>The language the phrases are said in, as the speech service names it ("de", "pt-BR").</summary>
    public static string Language => Words.spokenLanguage.code;

    static string Say(string id, params (string name, object value)[] arguments) => Words.speech.Format(id, arguments);

    /// <summary>A count as the voice says it: in words where the language writes small counts so ("four"), else in figures.</summary>
    public static string Count(int n) => Say("count", ("n", n));

    // A message whose words follow a count: the count to choose them by, and the count as said.
    static string Counted(string id, int n, params (string name, object value)[] more) =>
        Say(id, more.Prepend(("said", Count(n))).Prepend(("count", n)).ToArray());

    static string Join(params string[] parts) => string.Join(Say("list-separator"), parts.Where(p => !string.IsNullOrEmpty(p)));

    static string Sentence(string text) => Say("sentence", ("text", text));

    public static string At(SpokenCell cell) => Say("cell", ("column", cell.column), ("row", cell.row));

    // ----- screens and buttons -----

    public static string Screen(SpokenScreen screen, int score = 0, int best = 0, int stage = 0, bool newBest = false) => screen switch
    {
        SpokenScreen.Home => Say("screen-home"),
        SpokenScreen.Pause => Say("screen-pause"),
        SpokenScreen.ClassicGameOver => newBest ? Say("screen-game-over-best", ("score", score)) : Say("screen-game-over", ("score", score), ("best", best)),
        SpokenScreen.StageLost => Say("screen-stage-lost", ("stage", stage), ("score", score)),
        SpokenScreen.StageWon => Say("screen-stage-won", ("stage", stage), ("score", score)),
        SpokenScreen.SettingsMenu or SpokenScreen.SettingsPanel => Say("screen-settings"),
        SpokenScreen.Keys => Say("screen-keys"),
        SpokenScreen.Rating => Say("screen-rating"),
        SpokenScreen.Ad => Say("screen-ad"),
        SpokenScreen.BoosterUnlocked => Say("screen-booster"),
        _ => "",
    };

    /// <summary>The button in focus: its name, its state for a switch, and that it is a button.</summary>
    public static string Button(string label, bool? on = null, string value = null)
    {
        var state = on switch { true => Say("state-on"), false => Say("state-off"), _ => value };
        return string.IsNullOrEmpty(state) ? Say("button", ("label", label)) : Say("button-state", ("label", label), ("state", state));
    }

    /// <summary>
    /// The spoken name of a button that shows an icon alone ("Close", "Pause"), from the name it
    /// was built with; a name the catalog does not know is said as it stands.
    /// </summary>
    public static string ButtonName(string builtName)
    {
        var id = "name-" + Words.SourceId(builtName);
        return Words.speech.Has(id) ? Say(id) : builtName;
    }

    public static string ScreenAndButton(string screen, string button) => Then(screen, button);

    /// <summary>A step button of a setting with a value: "Faster, speech rate normal, button".</summary>
    public static string StepButton(string step, string setting, string value) =>
        Say("step-button", ("step", step), ("setting", setting), ("value", value));

    public static string Slower => Say("step-slower");
    public static string Faster => Say("step-faster");
    public static string Smaller => Say("step-smaller");
    public static string Larger => Say("step-larger");

    // The marks that end a sentence, in the scripts the game speaks.
    static readonly char[] STOPS = { '.', '!', '?', '。', '！', '？', '؟' };

    /// <summary>Two sentences one after the other, with one stop between them.</summary>
    public static string Then(string first, string second)
    {
        if (string.IsNullOrEmpty(first)) return second ?? "";
        if (string.IsNullOrEmpty(second)) return first;
        first = first.TrimEnd();
        return (Array.IndexOf(STOPS, first[^1]) >= 0 ? first : Sentence(first)) + " " + second;
    }

    public static string Map(int stage) => Say("map", ("stage", stage));

    public static string ClassicGame(int score, int best) => Say("classic-game", ("score", score), ("best", best));

    public static string StageGame(int stage, int target, int ice, IReadOnlyList<(SpokenCell cell, int turns)> bombs)
    {
        var parts = new List<string> { Say("stage-game", ("stage", stage), ("target", target)) };
        if (ice > 0) parts.Add(Counted("stage-ice", ice));
        if (bombs.Count > 0)
            parts.Add(Counted("stage-bombs", bombs.Count, ("bombs", string.Join(Say("group-separator"), bombs.Select(b => BombAt(b.cell, b.turns))))));
        return Sentence(Join(parts.ToArray()));
    }

    public static string BackToGame(int score) => Say("back-to-game", ("score", score));

    // ----- pieces -----

    /// <summary>A piece in its slot: "piece 2: an L of four, three tall, bent at the lower left".</summary>
    public static string Piece(int slot, PieceShape shape, bool fitsNowhere) =>
        Say(fitsNowhere ? "piece-fits-nowhere" : "piece", ("slot", slot + 1), ("shape", Shape(shape)));

    public static string BombPiece(int slot) => Say("bomb-piece", ("slot", slot + 1));

    public static string NewPieces(IEnumerable<string> pieces) => Say("new-pieces", ("pieces", string.Join(Say("piece-separator"), pieces)));

    public static string Pieces(IEnumerable<string> pieces)
    {
        var list = pieces.ToList();
        return list.Count == 0 ? Say("no-pieces-left") : Say("pieces", ("pieces", string.Join(Say("piece-separator"), list)));
    }

    public static string Shape(PieceShape s)
    {
        var squares = ("squares", (object)Count(s.squares));
        var width = ("width", (object)Count(s.width));
        var height = ("height", (object)Count(s.height));
        return s.kind switch
        {
            PieceKind.Single => Say("shape-single"),
            PieceKind.Line => Say(s.width > 1 ? "shape-line-across" : "shape-line-upright", squares),
            PieceKind.Square => Say("shape-square", squares),
            PieceKind.Block => Say("shape-block", squares, width, height),
            PieceKind.Corner => Say("shape-corner", squares, width, ("bend", Bend(s.side))),
            PieceKind.L => Say(s.height > s.width ? "shape-l-tall" : "shape-l-wide", squares, width, height, ("bend", Bend(s.side))),
            PieceKind.T => Say("shape-t", squares, ("point", Say("point-" + SideId(s.side)))),
            _ => Say("shape-other", squares, width, height, ("rows", Rows(s))),
        };
    }

    static string Bend(PieceSide side) => Say("bend-" + SideId(side));

    static string SideId(PieceSide side) => side switch
    {
        PieceSide.Up => "up",
        PieceSide.Down => "down",
        PieceSide.Left => "left",
        PieceSide.Right => "right",
        PieceSide.UpperLeft => "upper-left",
        PieceSide.UpperRight => "upper-right",
        PieceSide.LowerLeft => "lower-left",
        PieceSide.LowerRight => "lower-right",
        _ => "",
    };

    // Each row from the top, by the piece's own columns: "top row 2 and 3; bottom row 1 and 2".
    static string Rows(PieceShape s)
    {
        var parts = new List<string>();
        for (int r = 0; r < s.rows.Count; r++)
        {
            var columns = ("columns", (object)Numbers(s.rows[r].Select(x => x + 1).ToList()));
            parts.Add(r == 0 ? Say("shape-row-top", columns)
                : r == s.rows.Count - 1 ? Say("shape-row-bottom", columns)
                : s.rows.Count == 3 ? Say("shape-row-middle", columns)
                : Say("shape-row", ("row", r + 1), columns));
        }
        return string.Join(Say("group-separator"), parts);
    }

    // ----- the piece in hand -----

    /// <summary>
    /// Where the piece in hand lies (its top left corner), and whether it fits there; when it
    /// fits, the lines it would clear.
    /// </summary>
    public static string Hand(SpokenCell at, bool fits, IReadOnlyList<int> rows, IReadOnlyList<int> columns)
    {
        var cell = ("cell", (object)At(at));
        if (!fits) return Say("hand-no-fit", cell);
        if (rows.Count == 0 && columns.Count == 0) return Say("hand-fits", cell);
        return Say("hand-fits-clears", cell, ("lines", Clears(rows, columns)));
    }

    public static string Picked(string piece, string hand) => Say("picked", ("piece", piece), ("hand", hand));

    static string Clears(IReadOnlyList<int> rows, IReadOnlyList<int> columns)
    {
        var said = rows.Count > 0 ? Say("clears-rows", ("count", rows.Count), ("numbers", Numbers(rows))) : null;
        var saidColumns = columns.Count > 0 ? Say("clears-columns", ("count", columns.Count), ("numbers", Numbers(columns))) : null;
        if (said == null) return saidColumns;
        return saidColumns == null ? said : Say("clears-both", ("rows", said), ("columns", saidColumns));
    }

    /// <summary>A tutorial step: its instruction and the marked cells the piece must cover, row by row from the top.</summary>
    public static string TutorialStep(string message, IReadOnlyList<SpokenCell> marked)
    {
        var rows = marked.GroupBy(c => c.row).OrderBy(g => g.Key)
            .Select(g => Say("tutorial-marked-row", ("count", g.Count()), ("row", g.Key), ("numbers", Numbers(g.Select(c => c.column).ToList()))));
        var cells = Say("tutorial-marked", ("rows", string.Join(Say("group-separator"), rows)));
        return Then(string.IsNullOrWhiteSpace(message) ? "" : Say("tutorial", ("message", message.Trim())), cells);
    }

    public static string Refused() => Say("refused");

    public static string PutBack() => Say("put-back");

    // ----- drops -----

    /// <summary>The result of a drop: "two lines, 30 points, score 450".</summary>
    public static string Dropped(int lines, int points, int score, int target = 0) =>
        target > 0
            ? Say("dropped-target", ("lines", lines), ("said", Count(lines)), ("points", points), ("score", score), ("target", target))
            : Say("dropped", ("lines", lines), ("said", Count(lines)), ("points", points), ("score", score));

    public static string Bomb(SpokenCell cell, int turns) => Sentence(BombAt(cell, turns));

    static string BombAt(SpokenCell cell, int turns) => Say("bomb-at", ("cell", At(cell)), ("turns", turns));

    public static string BombWentOff(SpokenCell cell) => Say("bomb-went-off", ("cell", At(cell)));

    public static string BombCleared(SpokenCell cell) => Say("bomb-cleared", ("cell", At(cell)));

    public static string IceMelted(int melted, int left) =>
        Say("ice-melted", ("melted", melted), ("said", Count(melted)), ("left", left), ("left-said", Count(left)));

    /// <summary>A booster tried, or put away (null) without being spent.</summary>
    public static string Booster(BoosterType? booster) => booster switch
    {
        BoosterType.ROTATE => Say("booster-rotate"),
        BoosterType.MAGIC => Say("booster-magic"),
        BoosterType.BOMB => Say("booster-bomb"),
        _ => Say("booster-put-away"),
    };

    public static string NothingFits() => Say("nothing-fits");

    // ----- the board read aloud -----

    /// <summary>Every row from the top, an empty one said as empty.</summary>
    public static string BoardByRows(IReadOnlyList<SpokenCellContent> filled, int size)
    {
        var text = new StringBuilder();
        for (int row = 1; row <= size; row++)
        {
            var inRow = filled.Where(c => c.cell.row == row).OrderBy(c => c.cell.column).ToList();
            var said = inRow.Count == 0 ? Say("board-row-empty", ("row", row))
                : inRow.Count == size ? Say("board-row-full", ("row", row))
                : Say("board-row", ("row", row), ("cells", RowCells(inRow)));
            text.Append(said).Append(' ');
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>Only the filled cells, row by row from the top.</summary>
    public static string FilledCells(IReadOnlyList<SpokenCellContent> filled)
    {
        if (filled.Count == 0) return Say("board-empty");
        var text = new StringBuilder(Counted("board-filled", filled.Count)).Append(' ');
        foreach (var row in filled.GroupBy(c => c.cell.row).OrderBy(g => g.Key))
            text.Append(Say("board-row", ("row", row.Key), ("cells", RowCells(row.OrderBy(c => c.cell.column).ToList())))).Append(' ');
        return text.ToString().TrimEnd();
    }

    // The columns of a row in runs ("1 to 4, 7"), ice and bombs named on their own.
    static string RowCells(IReadOnlyList<SpokenCellContent> cells)
    {
        var plain = cells.Where(c => c.kind == SpokenCellKind.Filled).Select(c => c.cell.column).ToList();
        var parts = new List<string>();
        if (plain.Count > 0) parts.Add(Say("row-columns", ("count", plain.Count), ("numbers", Numbers(plain))));
        var ice = cells.Where(c => c.kind == SpokenCellKind.Ice).Select(c => c.cell.column).ToList();
        if (ice.Count > 0) parts.Add(Say("row-ice", ("numbers", Numbers(ice))));
        foreach (var bomb in cells.Where(c => c.kind == SpokenCellKind.Bomb))
            parts.Add(Say("row-bomb", ("column", bomb.cell.column), ("turns", bomb.turns)));
        return string.Join(Say("group-separator"), parts);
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
            if (j - i >= 2) runs.Add(Say("numbers-run", ("from", sorted[i]), ("to", sorted[j])));
            else for (int k = i; k <= j; k++) runs.Add(Say("numbers-run-one", ("n", sorted[k])));
            i = j + 1;
        }
        if (runs.Count <= 1) return runs.Count == 0 ? "" : runs[0];
        return Say("numbers-last", ("rest", string.Join(Say("list-separator"), runs.Take(runs.Count - 1))), ("last", runs[^1]));
    }

    // ----- the end of a game -----

    public static string Lost(int score) => Say("lost", ("score", score));

    public static string Won(int stage, int score) => Say("won", ("stage", stage), ("score", score));

    // ----- speech settings -----

    public static string SpeakLabel => Say("speak-label");

    public static string RateLabel => Say("rate-label");

    public static string ScaleLabel => Say("scale-label");

    /// <summary>The rate's step as the catalogs name it: "slowest", "slower", "normal", "faster" or "fastest".</summary>
    public static string RateKey(int rate) => SpeechSettings.RateKey(rate);

    /// <summary>The rate's step as it is said.</summary>
    public static string RateName(int rate) => Say("rate-" + RateKey(rate));

    public static string RateChanged(int rate) => Say("rate-changed", ("rate", RateName(rate)));

    public static string SpeechOn => Say("speech-on");
}
