using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Services;

namespace Tessera.Game;

/// <summary>
/// The bot's use of the boosters of a stage. It tries one when it pays: rotate when a turned
/// piece clears more lines than any piece as it lies, magic when nothing clears a line but a
/// single square would, the bomb when nothing clears a line on a crowded board. An empty stock
/// it refills with a video when one is loaded. Under rotate it turns the chosen piece with
/// taps before dropping it; under magic and the bomb the bot's drop spends the booster.
/// </summary>
public sealed class AutoPlayerBoosters
{
    const int N = Board.GRID_SIZE;
    const int TURNS = 4;
    // Half the board filled: the bomb is worth its place then.
    const int CROWDED_BOARD = 50;

    readonly List<GridCoordinate>[] m_Turned = new List<GridCoordinate>[BlockSpawner.SLOT_COUNT * TURNS];
    readonly IReadOnlyList<GridCoordinate>[] m_Candidates = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT * TURNS];
    BoosterType? m_LastTried;
    // Under rotate: the piece to turn and the taps it still needs.
    int m_TurnSlot = -1;
    int m_TurnsLeft;
    // One booster tap between two drops: a tap that started nothing (a video that would not
    // show) is not tried again and again.
    bool m_TappedSinceDrop;

    public AutoPlayerBoosters()
    {
        for (int i = 0; i < m_Turned.Length; i++) m_Turned[i] = new List<GridCoordinate>(BlockSpawner.MAX_BLOCK_ELEMENTS);
    }

    /// <summary>Boosters spent: each one tried that the game then took back as used.</summary>
    public int spent { get; private set; }

    /// <summary>Counts a booster as spent once the game no longer tries it; the bot never cancels one.</summary>
    public void Watch(BoosterController boosters)
    {
        var tried = boosters.triedBooster;
        if (m_LastTried != null && tried == null) spent++;
        if (tried != BoosterType.ROTATE) m_TurnSlot = -1;
        m_LastTried = tried;
    }

    /// <summary>Whether <see cref="Watch"/> would find nothing new.</summary>
    public bool IsUpToDate(BoosterController boosters)
    {
        var tried = boosters.triedBooster;
        return tried == m_LastTried && (tried == BoosterType.ROTATE || m_TurnSlot < 0);
    }

    /// <summary>The bot dropped a piece: a booster may be tapped again.</summary>
    public void OnDrop() => m_TappedSinceDrop = false;

    /// <summary>
    /// Where to tap before the next drop: a booster's button, or a piece to turn; none when the
    /// next gesture is a drop. <paramref name="finder"/> holds the board as it stands and
    /// <paramref name="pieces"/> the movable pieces as they lie.
    /// </summary>
    public AutoPlayerTap? NextTap(GameManager game, GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces)
    {
        if (game.gameMode != GameMode.SURVIVAL) return null;
        var boosters = game.m_BoosterController;
        return boosters.triedBooster switch
        {
            null => BoosterToTry(game, boosters, finder, pieces),
            BoosterType.ROTATE => PieceToTurn(game),
            _ => null,
        };
    }

    AutoPlayerTap? BoosterToTry(GameManager game, BoosterController boosters, GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces)
    {
        if (m_TappedSinceDrop || ChooseBooster(game, boosters, finder, pieces) is not { } type) return null;
        m_TappedSinceDrop = true;
        return AutoPlayerTap.Booster(BoosterController.GetBoosterIndex(type));
    }

    BoosterType? ChooseBooster(GameManager game, BoosterController boosters, GreedyMoveFinder finder, IReadOnlyList<IReadOnlyList<GridCoordinate>> pieces)
    {
        if (finder.Find(pieces) is not { } plain) return null;
        if (IsOffered(boosters, BoosterType.ROTATE) && BestTurned(game, finder) is { } turned && turned.lines > plain.lines)
        {
            m_TurnSlot = turned.slot / TURNS;
            m_TurnsLeft = turned.slot % TURNS;
            return BoosterType.ROTATE;
        }
        if (plain.lines > 0) return null;
        if (IsOffered(boosters, BoosterType.MAGIC) && AnyLineOneShort(finder.lines)) return BoosterType.MAGIC;
        if (IsOffered(boosters, BoosterType.BOMB) && finder.board.filledCount >= CROWDED_BOARD) return BoosterType.BOMB;
        return null;
    }

    // The plan was made when rotate was chosen; a tap turns the piece a quarter clockwise.
    AutoPlayerTap? PieceToTurn(GameManager game)
    {
        if (m_TurnSlot < 0 || m_TurnsLeft == 0 || game.spawner.GetBlock(m_TurnSlot) is not Block) return null;
        m_TurnsLeft--;
        return AutoPlayerTap.Piece(m_TurnSlot);
    }

    /// <summary>A booster can be had: it answers a tap and there is one in stock, or a video to earn one.</summary>
    static bool IsOffered(BoosterController boosters, BoosterType type) =>
        boosters.m_Buttons[BoosterController.GetBoosterIndex(type)].canUse
        && (BoosterStock.GetBoosterAmount(type) > 0 || AdsManager.Instance.IsVideoLoaded());

    /// <summary>The best drop over every quarter turn of every movable piece; its slot is piece × 4 + turns.</summary>
    GreedyMove? BestTurned(GameManager game, GreedyMoveFinder finder)
    {
        for (int slot = 0; slot < BlockSpawner.SLOT_COUNT; slot++)
        {
            var piece = game.spawner.GetBlock(slot) as Block;
            for (int turns = 0; turns < TURNS; turns++)
            {
                int i = slot * TURNS + turns;
                if (piece == null || !piece.CanMove())
                {
                    m_Candidates[i] = null;
                    continue;
                }
                Turn(piece.GetAllGridCoordinates(), turns, m_Turned[i]);
                m_Candidates[i] = m_Turned[i];
            }
        }
        return finder.Find(m_Candidates);
    }

    // A quarter turn clockwise of every offset, as a tap turns the piece, the given number of times.
    static void Turn(List<GridCoordinate> offsets, int turns, List<GridCoordinate> into)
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
    internal static bool AnyLineOneShort(BoardMask board) => AnyLineOneShort(new BoardLines(board));

    /// <summary>The same, read from lines already kept.</summary>
    internal static bool AnyLineOneShort(in BoardLines lines) => (lines.RowsWithEmpty(1) | lines.ColumnsWithEmpty(1)) != 0;
}
