#nullable enable

namespace Tessera.Model;

/// <summary>
/// The bot's use of a stage's boosters, as its game bot and the model bot both decide it. It
/// tries one when it pays: rotate when a turned piece clears more lines than any piece as it
/// lies, magic when nothing clears a line but a single square would, the bomb when nothing
/// clears a line on a crowded board. Under rotate it turns the chosen piece with taps before
/// dropping it; under magic and the bomb the bot's drop spends the booster. One booster tap
/// between two drops: a tap that started nothing is not tried again and again.
/// </summary>
public sealed class BoosterPlan
{
    const int N = StageObstacleRules.GRID_SIZE;
    public const int TURNS = 4;
    // Half the board filled: the bomb is worth its place then.
    const int CROWDED_BOARD = 50;

    readonly List<GridCoordinate>[] m_Turned = new List<GridCoordinate>[PieceSpawning.SLOT_COUNT * TURNS];
    readonly IReadOnlyList<GridCoordinate>?[] m_Candidates = new IReadOnlyList<GridCoordinate>?[PieceSpawning.SLOT_COUNT * TURNS];

    public BoosterPlan()
    {
        for (int i = 0; i < m_Turned.Length; i++) m_Turned[i] = new List<GridCoordinate>(ShapeTable.MAX_BLOCK_ELEMENTS);
    }

    /// <summary>Under rotate: the piece to turn (none: −1) and the taps it still needs.</summary>
    public int turnSlot { get; set; } = -1;
    public int turnsLeft { get; set; }

    BoosterType? m_LastTried;

    /// <summary>Boosters spent: each one tried that the game then took back as used.</summary>
    public int spent { get; private set; }

    /// <summary>
    /// Follows the booster the game tries: one that is no longer tried was spent (the bot never
    /// cancels one), and a rotate that ends takes its turning plan with it. A plan made for a
    /// rotate not yet tried stays, since the game answers a tap a frame after it.
    /// </summary>
    public void Watch(BoosterType? tried)
    {
        if (m_LastTried != null && tried == null) spent++;
        if (m_LastTried == BoosterType.ROTATE && tried != BoosterType.ROTATE) turnSlot = -1;
        m_LastTried = tried;
    }

    /// <summary>Whether <see cref="Watch"/> would find nothing new.</summary>
    public bool IsUpToDate(BoosterType? tried) => tried == m_LastTried;

    /// <summary>A new game: nothing tried, nothing planned, nothing spent.</summary>
    public void Reset()
    {
        m_LastTried = null;
        spent = 0;
        turnSlot = -1;
        turnsLeft = 0;
        tappedSinceDrop = false;
    }

    /// <summary>A booster was tapped since the bot's last drop.</summary>
    public bool tappedSinceDrop { get; set; }

    /// <summary>The bot dropped a piece: a booster may be tapped again.</summary>
    public void OnDrop() => tappedSinceDrop = false;

    /// <summary>
    /// The booster to tap now, with no booster tried: none when one was tapped since the last
    /// drop or none pays. <paramref name="finder"/> holds the board, <paramref name="pieces"/>
    /// the movable pieces as they lie (null for the others), and <paramref name="isOffered"/>
    /// tells whether a booster can be had. Choosing rotate plans the piece and its turns.
    /// </summary>
    public BoosterType? Choose(GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>?> pieces, Func<BoosterType, bool> isOffered)
    {
        if (tappedSinceDrop || ChooseBooster(finder, pieces, isOffered) is not { } type) return null;
        tappedSinceDrop = true;
        return type;
    }

    BoosterType? ChooseBooster(GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>?> pieces, Func<BoosterType, bool> isOffered)
    {
        if (finder.Find(pieces) is not { } plain) return null;
        if (isOffered(BoosterType.ROTATE) && BestTurned(finder, pieces) is { } turned && turned.lines > plain.lines)
        {
            turnSlot = turned.slot / TURNS;
            turnsLeft = turned.slot % TURNS;
            return BoosterType.ROTATE;
        }
        if (plain.lines > 0) return null;
        if (isOffered(BoosterType.MAGIC) && AnyLineOneShort(finder.lines)) return BoosterType.MAGIC;
        if (isOffered(BoosterType.BOMB) && finder.board.filledCount >= CROWDED_BOARD) return BoosterType.BOMB;
        return null;
    }

    /// <summary>
    /// Under rotate, the slot to tap to turn the planned piece a quarter further, counting the
    /// tap; none once it is turned as planned, or when <paramref name="hasPiece"/> says the slot
    /// holds no piece.
    /// </summary>
    public int? NextTurn(Func<int, bool> hasPiece)
    {
        if (turnSlot < 0 || turnsLeft == 0 || !hasPiece(turnSlot)) return null;
        turnsLeft--;
        return turnSlot;
    }

    /// <summary>The best drop over every quarter turn of every movable piece; its slot is piece × 4 + turns.</summary>
    GreedyMove? BestTurned(GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>?> pieces)
    {
        for (int slot = 0; slot < PieceSpawning.SLOT_COUNT; slot++)
        {
            var piece = slot < pieces.Count ? pieces[slot] : null;
            for (int turns = 0; turns < TURNS; turns++)
            {
                int i = slot * TURNS + turns;
                if (piece == null)
                {
                    m_Candidates[i] = null;
                    continue;
                }
                Turn(piece, turns, m_Turned[i]);
                m_Candidates[i] = m_Turned[i];
            }
        }
        return finder.Find(m_Candidates);
    }

    // A quarter turn clockwise of every offset, as a tap turns the piece, the given number of times.
    static void Turn(IReadOnlyList<GridCoordinate> offsets, int turns, List<GridCoordinate> into)
    {
        into.Clear();
        var angle = (BlockAngle)(turns * 90);
        foreach (var offset in offsets) into.Add(BlockUtils.Rotate(offset, angle));
    }

    /// <summary>The cell whose row and column hold the most filled cells: where the bomb does the most.</summary>
    public static (int x, int y) BombTarget(BoardMask board)
    {
        (int x, int y) best = (0, 0);
        int bestCount = -1;
        for (int y = 0; y < N; y++)
        {
            int inRow = board.FilledInRow(y);
            for (int x = 0; x < N; x++)
            {
                // The cell itself is counted once, with its row.
                int count = inRow + board.FilledInColumn(x) - (board.IsFilled(x, y) ? 1 : 0);
                if (count <= bestCount) continue;
                bestCount = count;
                best = (x, y);
            }
        }
        return best;
    }

    /// <summary>Some row or column lacks a single cell: a single square would clear it.</summary>
    public static bool AnyLineOneShort(in BoardLines lines) => (lines.RowsWithEmpty(1) | lines.ColumnsWithEmpty(1)) != 0;
}
