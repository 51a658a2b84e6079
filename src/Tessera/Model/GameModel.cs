#nullable enable
using Tessera.Engine;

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
    static readonly List<GridCoordinate> s_BombSquares = new() { new GridCoordinate(0, 0) };

    public ShapeSpawnRecord? shape { get; }
    public BlockAngle angle { get; }
    public GridElementType colour { get; }
    public List<GridCoordinate> offsets { get; }
    /// <summary>The bomb booster's piece: one square that blasts its row and column.</summary>
    public bool isBomb { get; }

    public OfferedPiece(ShapeSpawnRecord shape, BlockAngle angle, GridElementType colour, List<GridCoordinate> offsets)
    {
        this.shape = shape;
        this.angle = angle;
        this.colour = colour;
        this.offsets = offsets;
    }

    OfferedPiece()
    {
        offsets = s_BombSquares;
        isBomb = true;
    }

    /// <summary>The bomb booster's piece.</summary>
    public static readonly OfferedPiece Bomb = new();

    /// <summary>The same piece turned a quarter clockwise, as a tap under rotate turns it.</summary>
    public OfferedPiece Turned()
    {
        var turned = new List<GridCoordinate>(offsets.Count);
        foreach (var o in offsets) turned.Add(BlockUtils.Rotate(o, BlockAngle.ANGLE_90));
        return new OfferedPiece(shape!, BlockUtils.NextQuarterTurn(angle), colour, turned);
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
    /// <summary>The slot the bomb booster's piece takes.</summary>
    public const int BOMB_SLOT = 1;
    /// <summary>The stock of each booster a new player has.</summary>
    public const int DEFAULT_STOCK = 3;
    const int BOOSTER_TYPES = 3;
    const int N = StageObstacleRules.GRID_SIZE;

    ModelRules m_Rules;
    readonly IGameRecord? m_Record;
    Random m_Random;
    readonly PieceSpawning m_Spawning;
    readonly ScoreKeeping m_Score = new();
    readonly OfferedPiece?[] m_Slots = new OfferedPiece?[SLOT_COUNT];
    // The pieces a tried booster set aside, and which offered pieces answer a touch: those that
    // fitted at the last test, and the booster's new pieces.
    readonly OfferedPiece?[] m_Aside = new OfferedPiece?[SLOT_COUNT];
    readonly bool[] m_Movable = new bool[SLOT_COUNT];
    StageObstacleGrid? m_Obstacles;
    readonly int[] m_Stock = new int[BOOSTER_TYPES];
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

    /// <summary>The ice and bombs of a mode that has them.</summary>
    public StageObstacleGrid? obstacles => m_Obstacles;

    /// <summary>Drops since the last new bomb, which the bombs' step reads and resets.</summary>
    public int placedBlockCount;

    /// <summary>The booster being tried, until the drop that spends it.</summary>
    public BoosterType? triedBooster { get; private set; }

    /// <summary>Boosters spent in this game.</summary>
    public int boostersSpent { get; private set; }

    /// <summary>The stock of a booster.</summary>
    public int Stock(BoosterType type) => m_Stock[(int)type];

    /// <summary>Sets the stock of a booster, as a player's record has it.</summary>
    public void SetStock(BoosterType type, int amount) => m_Stock[(int)type] = Math.Max(0, amount);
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
    public string ObstacleMarkAt(int x, int y) => m_Obstacles?.ObstacleAt(x, y) switch
    {
        ObstacleKind.Ice => "i",
        ObstacleKind.Bomb => "b" + m_Obstacles.BombTurnsAt(x, y).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Whether the piece in the slot answers a touch: it fitted at the last test, or a booster just made it.</summary>
    public bool IsMovable(int slot) => m_Slots[slot] != null && m_Movable[slot];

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
    public void Start(Random random) => Start(random, m_Rules);

    /// <summary>The same, under other rules of the same shapes and roadmap (another stage, say).</summary>
    public void Start(Random random, ModelRules rules)
    {
        m_Random = random ?? throw new ArgumentNullException(nameof(random));
        m_Rules = rules ?? throw new ArgumentNullException(nameof(rules));
        if (rules.hasObstacles) m_Obstacles ??= new StageObstacleGrid(() => m_Lines.mask.bits);
        else m_Obstacles = null;
        state = ModelState.Playing;
        drops = lines = 0;
        m_Lines = new BoardLines(default);
        Array.Clear(m_Colours);
        Array.Clear(m_Slots);
        Array.Clear(m_Aside);
        m_Obstacles?.Clear();
        placedBlockCount = 0;
        triedBooster = null;
        boostersSpent = 0;
        Array.Fill(m_Stock, DEFAULT_STOCK);
        m_Spawning.Restart();
        m_Rules.SetUpBoard(this);
        CountColours();
        m_Score.Start(0, m_Record?.highScore ?? 0);
        m_Spawning.StartNewTurn();
        FillSlots(PieceSpawning.NO_FIT_SLOT);
        m_Fits = TestFit();
    }

    /// <summary>A piece colour drawn uniformly, as a starting obstacle's or an empty slot's single square gets.</summary>
    public GridElementType DrawColour() => (GridElementType)GameRandom.Range(m_Random, 1, m_ColourCounts.Length);

    /// <summary>Puts a piece in a slot, answering a touch; for a fixture that sets a game up by hand.</summary>
    internal void Offer(int slot, OfferedPiece? piece)
    {
        m_Slots[slot] = piece;
        m_Movable[slot] = piece != null;
        m_Fits = TestFit();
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
        // The bomb goes anywhere on the board, filled or not.
        if (piece.isBomb) return StageObstacleRules.IsOnBoard(x, y);
        foreach (var o in piece.offsets)
        {
            int cx = x + o.x, cy = y + o.y;
            if (!StageObstacleRules.IsOnBoard(cx, cy) || m_Lines.mask.IsFilled(cx, cy)) return false;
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
        placedBlockCount = Counter.Add(placedBlockCount, 1);
        drops++;
        if (piece.isBomb) return DropBomb(slot, x, y);
        var booster = triedBooster;
        m_Slots[slot] = null;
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
        if (cleared > 0) ClearCells(m_Obstacles?.ClearCells(clearedCells) ?? clearedCells);
        lines += cleared;

        bool newSet = !AnyPieceLeft();
        if (newSet) FillSlots(m_Spawning.StartSetAfterDrop());
        m_Fits = TestFit();
        int points = ScoreKeeping.PointsForLines(cleared);
        m_Score.Add(points);
        var result = new DropResult(slot, piece.offsets.Count, cleared, points, newSet);
        dropped?.Invoke(result);
        if (cleared > 0) linesCleared?.Invoke(cleared, clearedCells);
        EndTurn(booster);
        return result;
    }

    /// <summary>
    /// The bomb booster's drop: every row and column of its cell is cleared, filled or not
    /// (iced cells keep their colour and lose the ice, bombs go harmlessly), the booster is spent
    /// and the pieces it borrowed the slots from come back, it scores as a clear of two lines,
    /// and the turn ends as a drop's does.
    /// </summary>
    DropResult DropBomb(int slot, int x, int y)
    {
        var blast = BoosterEffects.BombBlastMask(BoardMask.Cell(x, y));
        ClearCells(m_Obstacles?.ClearCells(blast) ?? blast);
        ConfirmBooster();
        m_Fits = TestFit();
        int points = ScoreKeeping.PointsForLines(BoosterEffects.BOMB_SCORED_LINES);
        m_Score.Add(points);
        var result = new DropResult(slot, 0, BoosterEffects.BOMB_SCORED_LINES, points, false);
        dropped?.Invoke(result);
        EndTurn(null);
        return result;
    }

    /// <summary>Whether the booster can be tried now: the game is under way, none is tried, the mode has it unlocked and there is one in stock.</summary>
    public bool CanTryBooster(BoosterType type) =>
        state == ModelState.Playing && triedBooster == null && m_Rules.hasBoosters && m_Rules.IsUnlocked(type) && m_Stock[(int)type] > 0;

    /// <summary>
    /// Tries a booster: the offered pieces are set aside and the booster's take the slots:
    /// copies that a tap turns (rotate), a single square in every slot in the colour of the
    /// piece it replaces or a drawn one (magic), or the bomb in the middle slot. False when it
    /// cannot be tried (see <see cref="CanTryBooster"/>).
    /// </summary>
    public bool TryBooster(BoosterType type)
    {
        if (!CanTryBooster(type)) return false;
        triedBooster = type;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var aside = m_Aside[i] = m_Slots[i];
            m_Slots[i] = null;
            switch (type)
            {
                case BoosterType.ROTATE when aside != null:
                    m_Slots[i] = new OfferedPiece(aside.shape!, aside.angle, aside.colour, new List<GridCoordinate>(aside.offsets));
                    m_Movable[i] = true;
                    break;
                case BoosterType.MAGIC:
                    var square = m_Spawning.GetRecordById(BoosterEffects.MAGIC_SHAPE_ID) ?? m_Spawning.records[0];
                    var colour = aside?.colour ?? DrawColour();
                    m_Slots[i] = new OfferedPiece(square, BlockAngle.ANGLE_0, colour, square.GetChildrenCoordinatesByAngle(BlockAngle.ANGLE_0));
                    m_Movable[i] = true;
                    break;
            }
        }
        if (type == BoosterType.BOMB) m_Slots[BOMB_SLOT] = OfferedPiece.Bomb;
        return true;
    }

    /// <summary>Under rotate, turns the slot's piece a quarter clockwise; false when no rotate is tried or the slot is empty.</summary>
    public bool TurnPiece(int slot)
    {
        if (state != ModelState.Playing || triedBooster != BoosterType.ROTATE || m_Slots[slot] is not { } piece) return false;
        m_Slots[slot] = piece.Turned();
        return true;
    }

    /// <summary>
    /// The tried booster is spent: from the stock where the rules say so. The turned copies and
    /// the single squares stay for good and the pieces set aside go; the bomb only borrowed the
    /// slots, so their pieces come back.
    /// </summary>
    void ConfirmBooster()
    {
        if (triedBooster is not { } type) return;
        if (m_Rules.SpendsStock(type)) m_Stock[(int)type] = Math.Max(0, m_Stock[(int)type] - 1);
        boostersSpent++;
        triedBooster = null;
        if (type == BoosterType.BOMB)
            for (int i = 0; i < SLOT_COUNT; i++) m_Slots[i] = m_Aside[i];
        Array.Clear(m_Aside);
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
        // A line or more at once: the board's lines are read afresh from the mask, which costs
        // less than filing each of their cells again.
        for (var left = cells; left != 0; left &= left - 1) m_Colours[(int)UInt128.TrailingZeroCount(left)] = GridElementType.Gray;
        m_Lines = new BoardLines(new BoardMask(m_Lines.mask.bits & ~cells));
    }

    bool AnyPieceLeft()
    {
        foreach (var piece in m_Slots)
            if (piece != null) return true;
        return false;
    }

    /// <summary>The loss test: some offered piece fits somewhere; those that do not no longer answer a touch.</summary>
    bool TestFit()
    {
        bool any = false;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (m_Slots[i] is not { isBomb: false } piece) continue;
            m_Movable[i] = ShapeMask.FitOrigins(piece.offsets, anchorMustBeEmpty: true, m_Lines.mask, out _) != 0;
            any |= m_Movable[i];
        }
        return any;
    }

    /// <summary>The mode's win test first (a stage is won at its target even when nothing fits), then the loss test, then the obstacles' step.</summary>
    void EndTurn(BoosterType? dropBooster)
    {
        bool win = m_Rules.IsWinningScore(m_Score.current);
        if (win || !m_Fits) state = win ? ModelState.Won : ModelState.Lost;
        m_Rules.EndOfTurn(this);
        if (dropBooster != null && triedBooster == dropBooster) ConfirmBooster();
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
