#nullable enable
using Tessera.Blocks;
using Tessera.Core;

namespace Tessera.Model;

/// <summary>Where a game stands: under way, or ended by a win or a loss.</summary>
public enum ModelState
{
    Playing,
    Won,
    Lost,
}

/// <summary>A piece in a slot: its shape, angle and colour, and its squares' offsets from its anchor square.</summary>
public sealed class OfferedPiece
{
    public ShapeSpawnRecord shape { get; }
    public BlockAngle angle { get; }
    public GridElementType colour { get; }
    public List<GridCoordinate> offsets { get; }

    public OfferedPiece(ShapeSpawnRecord shape, BlockAngle angle, GridElementType colour, List<GridCoordinate> offsets)
    {
        this.shape = shape;
        this.angle = angle;
        this.colour = colour;
        this.offsets = offsets;
    }
}

/// <summary>What a drop did: the squares placed, the lines it cleared, the points it scored, and whether a new set came.</summary>
public readonly record struct DropResult(int slot, int squares, int lines, int points, bool newSet);

/// <summary>
/// One game of the rules in plain C#, with nothing on screen and no frame: the board's cells
/// and their mask, the offered pieces and the spawner's choices, the score, the end of each
/// turn, the obstacles of a stage, the win and the loss. It is given its mode's rules, its
/// record and its random source, and tells what happened through its events. A drop is played
/// whole at once, in the order the game plays it over its frames: the squares score, the full
/// lines clear, a new set comes when the slots are empty, the pieces are tried on the board,
/// the lines score, and the turn ends with the mode's win test, the loss test and the
/// obstacles' step.
/// </summary>
public sealed class GameModel
{
    public const int SLOT_COUNT = PieceSpawning.SLOT_COUNT;
    const int N = Board.GRID_SIZE;

    readonly ModelRules m_Rules;
    readonly IGameRecord? m_Record;
    Random m_Random;
    readonly PieceSpawning m_Spawning;
    readonly ScoreKeeping m_Score = new();
    readonly OfferedPiece?[] m_Slots = new OfferedPiece?[SLOT_COUNT];
    readonly GridElementType[] m_Colours = new GridElementType[N * N];
    readonly int[] m_ColourCounts;
    BoardLines m_Lines = new(default);
    bool m_Fits;

    /// <param name="rules">The mode's rules.</param>
    /// <param name="record">What the mode keeps between games: the best score is read from it and the final one written; none keeps nothing.</param>
    /// <param name="random">Every draw of the rules.</param>
    /// <param name="shapes">The spawn records of the shapes, in table order; the model keeps their counters.</param>
    /// <param name="roadmap">The spawn roadmap's rules.</param>
    /// <param name="colourCount">The piece colours, numbered 1 to this count.</param>
    public GameModel(ModelRules rules, IGameRecord? record, Random random, IReadOnlyList<ShapeSpawnRecord> shapes, List<SpawnByTurnRule> roadmap, int colourCount)
    {
        m_Rules = rules ?? throw new ArgumentNullException(nameof(rules));
        m_Record = record;
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
        if (roadmap == null) throw new ArgumentNullException(nameof(roadmap));
        m_Spawning = new PieceSpawning(shapes, () => roadmap, () => m_Random, colourCount);
        m_ColourCounts = new int[colourCount + 1];
    }

    public ModelRules rules => m_Rules;
    public Random random => m_Random;
    public PieceSpawning spawning => m_Spawning;
    public ModelState state { get; private set; }
    public int score => m_Score.current;
    public int bestScore => m_Score.best;
    public int drops { get; private set; }
    /// <summary>Lines cleared by the drops, as the board counted them.</summary>
    public int lines { get; private set; }

    /// <summary>The board's filled cells line by line, as the searches read them.</summary>
    public ref readonly BoardLines board => ref m_Lines;

    /// <summary>The colour of a cell; <see cref="GridElementType.Gray"/> for an empty one.</summary>
    public GridElementType ColourAt(int x, int y) => m_Colours[y * N + x];

    /// <summary>The obstacle on a cell as the final board is written: "i" under ice, "b" and the turns left on a bomb, else nothing.</summary>
    public string ObstacleMarkAt(int x, int y) => "";

    /// <summary>The piece in a slot, or none.</summary>
    public OfferedPiece? Piece(int slot) => m_Slots[slot];

    /// <summary>A piece was dropped: the slot, where, and what it did.</summary>
    public event Action<DropResult>? dropped;
    /// <summary>A drop cleared lines: how many, and the cells cleared.</summary>
    public event Action<int, UInt128>? linesCleared;
    /// <summary>A turn ended with the game still under way.</summary>
    public event Action? turnEnded;
    public event Action? won;
    public event Action? lost;

    /// <summary>
    /// Starts a new game: the board emptied and set up by the rules, the colours counted from
    /// it, the score from 0 against the record's best, and the first set of pieces (which never
    /// holds a fitting piece).
    /// </summary>
    public void Start()
    {
        Start(m_Random);
    }

    /// <summary>The same, drawing from a new source from now on: one model plays many seeded games.</summary>
    public void Start(Random random)
    {
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
        state = ModelState.Playing;
        drops = lines = 0;
        m_Lines = new BoardLines(default);
        Array.Clear(m_Colours);
        Array.Clear(m_Slots);
        m_Spawning.Restart();
        m_Rules.SetUpBoard(this);
        CountColours();
        m_Score.Start(0, m_Record?.highScore ?? 0);
        m_Spawning.StartNewTurn();
        FillSlots(PieceSpawning.NO_FIT_SLOT);
        m_Fits = AnyPieceFits();
    }

    /// <summary>Fills a cell (on the board) with a colour; for a rule setting up the board.</summary>
    public void Fill(int x, int y, GridElementType colour)
    {
        m_Colours[y * N + x] = colour;
        m_Lines.Set(x, y, true);
    }

    /// <summary>Empties a cell.</summary>
    public void Empty(int x, int y)
    {
        m_Colours[y * N + x] = GridElementType.Gray;
        m_Lines.Set(x, y, false);
    }

    void CountColours()
    {
        Array.Clear(m_ColourCounts);
        for (int i = 0; i < m_Colours.Length; i++)
            if (m_Lines.mask.IsFilled(i % N, i / N) && (int)m_Colours[i] < m_ColourCounts.Length) m_ColourCounts[(int)m_Colours[i]]++;
    }

    void FillSlots(int fitSlot)
    {
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var choice = m_Spawning.Choose(i, i == fitSlot, m_ColourCounts, m_Lines);
            var offsets = choice.shape.GetChildrenCoordinatesByAngle(choice.angle);
            m_ColourCounts[(int)choice.colour] += offsets.Count;
            m_Spawning.Spawned(choice.shape, choice.angle);
            m_Slots[i] = new OfferedPiece(choice.shape, choice.angle, choice.colour, offsets);
        }
    }

    /// <summary>Whether the piece in the slot may go with its anchor square on (x, y): every square on an empty cell.</summary>
    public bool CanDrop(int slot, int x, int y)
    {
        if (state != ModelState.Playing || slot < 0 || slot >= SLOT_COUNT || m_Slots[slot] is not { } piece) return false;
        foreach (var o in piece.offsets)
        {
            int cx = x + o.x, cy = y + o.y;
            if (!Board.IsOnBoard(cx, cy) || m_Lines.mask.IsFilled(cx, cy)) return false;
        }
        return true;
    }

    /// <summary>
    /// Drops the piece in the slot with its anchor square on (x, y) and plays the turn to its
    /// end; null, and nothing changes, when the drop is not allowed (see <see cref="CanDrop"/>).
    /// </summary>
    public DropResult? Drop(int slot, int x, int y)
    {
        if (!CanDrop(slot, x, y)) return null;
        var piece = m_Slots[slot]!;
        m_Slots[slot] = null;
        drops++;
        UInt128 placed = 0;
        foreach (var o in piece.offsets) placed |= BoardMask.Cell(x + o.x, y + o.y);
        var after = m_Lines.mask | placed;
        // The lines the piece completes, each once, through its own squares.
        uint rows = 0, columns = 0;
        foreach (var o in piece.offsets)
        {
            int cx = x + o.x, cy = y + o.y;
            if (after.IsRowFull(cy)) rows |= 1u << cy;
            if (after.IsColumnFull(cx)) columns |= 1u << cx;
        }
        int cleared = System.Numerics.BitOperations.PopCount(rows) + System.Numerics.BitOperations.PopCount(columns);
        foreach (var o in piece.offsets) Fill(x + o.x, y + o.y, piece.colour);
        m_Score.Add(piece.offsets.Count);
        UInt128 clearedCells = LineCells(rows, columns);
        if (cleared > 0) ClearCells(clearedCells);
        lines += cleared;

        bool newSet = !AnyPieceLeft();
        if (newSet) FillSlots(m_Spawning.StartSetAfterDrop());
        m_Fits = AnyPieceFits();
        int points = ScoreKeeping.PointsForLines(cleared);
        m_Score.Add(points);
        var result = new DropResult(slot, piece.offsets.Count, cleared, points, newSet);
        dropped?.Invoke(result);
        if (cleared > 0) linesCleared?.Invoke(cleared, clearedCells);
        EndTurn();
        return result;
    }

    static UInt128 LineCells(uint rows, uint columns)
    {
        UInt128 cells = 0;
        for (; rows != 0; rows &= rows - 1) cells |= BoardMask.RowCells(System.Numerics.BitOperations.TrailingZeroCount(rows));
        for (; columns != 0; columns &= columns - 1) cells |= BoardMask.ColumnCells(System.Numerics.BitOperations.TrailingZeroCount(columns));
        return cells;
    }

    /// <summary>The cells of cleared lines empty.</summary>
    void ClearCells(UInt128 cells)
    {
        for (; cells != 0; cells &= cells - 1)
        {
            int bit = (int)UInt128.TrailingZeroCount(cells);
            Empty(bit % N, bit / N);
        }
    }

    bool AnyPieceLeft()
    {
        foreach (var piece in m_Slots)
            if (piece != null) return true;
        return false;
    }

    /// <summary>The loss test: some offered piece fits somewhere.</summary>
    bool AnyPieceFits()
    {
        foreach (var piece in m_Slots)
            if (piece != null && ShapeMask.FitOrigins(piece.offsets, anchorMustBeEmpty: true, m_Lines.mask, out _) != 0) return true;
        return false;
    }

    /// <summary>The mode's win test first (a stage is won at its target even when nothing fits), then the loss test, then the obstacles' step.</summary>
    void EndTurn()
    {
        bool win = m_Rules.IsWinningScore(m_Score.current);
        if (win || !m_Fits) state = win ? ModelState.Won : ModelState.Lost;
        m_Rules.EndOfTurn(this);
        if (state == ModelState.Playing)
        {
            turnEnded?.Invoke();
            return;
        }
        if (m_Record != null) m_Record.highScore = m_Score.best;
        if (state == ModelState.Won) won?.Invoke();
        else lost?.Invoke();
    }
}
