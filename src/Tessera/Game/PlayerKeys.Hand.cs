using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Game;

// The hand of the keys: the piece it holds, the cell its first square is set over (the
// cursor), and a finger of its own that it moves for the game manager, placed so that the
// held piece, which follows a finger at its own offset, lands exactly on the cursor.
public sealed partial class PlayerKeys
{
    /// <summary>Where the first piece picked in a game is set: the middle of the board.</summary>
    static readonly GridCoordinate START_CELL = new(4, 4);

    int m_HeldSlot = -1;
    IBlock m_HeldPiece;
    int m_LastSlot = -1;
    GridCoordinate m_Cursor = START_CELL;
    // The held piece's place less the finger's: fixed from the pick on.
    Vector3 m_FingerOffset;
    // The piece lies on the cursor and the preview was worked out there.
    bool m_Settled;
    bool m_DropAsked;

    /// <summary>The slot of the piece in the keys' hand, or -1.</summary>
    public int heldSlot => m_HeldSlot;

    /// <summary>The cell the held piece's first square is set over.</summary>
    public GridCoordinate cursor => m_Cursor;

    /// <summary>The piece lies where the cursor says, its shadow and lines shown there.</summary>
    public bool isSettled => m_HeldSlot >= 0 && m_Settled;

    /// <summary>Drops the rules refused (the piece shook and stayed in hand), counted from the start.</summary>
    public int refusedDrops { get; private set; }

    /// <summary>The keys' hand picked up its piece, and since then the piece has not left it.</summary>
    public IBlock heldPiece => m_HeldPiece;

        /// <summary>Enter or Space asked for a drop that waits for the piece to settle.</summary>
    public bool isDropAsked => m_DropAsked;

    /// <summary>The layout moved the board under the piece in hand: it goes back over its cursor cell.</summary>
    public void FollowLayout(GameManager game)
    {
        if (m_HeldSlot >= 0 && m_HeldPiece != null) MoveToCursor(game);
    }

    void Pick(GameManager game, int slot)
    {
        var piece = game.spawner.GetBlock(slot);
        if (slot == m_HeldSlot || !IsMovable(piece)) return;
        if (m_HeldSlot >= 0) PutBack(game);
        var at = piece.GetCachedTransform().position;
        game.SelectBlock(slot, at);
        m_HeldSlot = slot;
        m_HeldPiece = piece;
        m_LastSlot = slot;
        m_FingerOffset = piece.targetPosition - at;
        m_Cursor = Clamp(piece, m_Cursor);
        MoveToCursor(game);
    }

    void MoveBy(GameManager game, GridCoordinate step)
    {
        var moved = Clamp(m_HeldPiece, new GridCoordinate(m_Cursor.x + step.x, m_Cursor.y + step.y));
        if (moved == m_Cursor) return;
        m_Cursor = moved;
        MoveToCursor(game);
    }

    void MoveToCursor(GameManager game)
    {
        m_Settled = false;
        game.MoveBlock(m_HeldSlot, Finger(game));
    }

    /// <summary>Back to its slot, as a cancelled drag goes.</summary>
    void PutBack(GameManager game)
    {
        game.UnselectBlock(m_HeldSlot, Finger(game), true);
        Forget();
    }

    void Forget()
    {
        m_HeldSlot = -1;
        m_HeldPiece = null;
        m_Settled = false;
        m_DropAsked = false;
    }

    /// <summary>The game took the piece out of the hand: placed, sent home on a focus change, greyed, or gone with its game.</summary>
    void ForgetLostHold(GameManager game)
    {
        if (m_HeldSlot < 0) return;
        var piece = game.spawner.GetBlock(m_HeldSlot);
        if (piece != m_HeldPiece || !IsMovable(piece) || piece is Block { isHeld: false }) Forget();
    }

    /// <summary>
    /// While the piece travels to the cursor its preview follows it, as a dragged piece's does;
    /// once it lies there the preview is worked out one last time, and a drop asked for meanwhile
    /// is made then. While another drop is still under way the game shows no preview, so the
    /// piece settles only after it.
    /// </summary>
    void FollowHeldPiece(GameManager game)
    {
        if (!LiesOnCursor(game))
        {
            MoveToCursor(game);
            return;
        }
        if (!m_Settled)
        {
            game.MoveBlock(m_HeldSlot, Finger(game));
            m_Settled = !game.isPlacingBlock;
        }
        if (m_Settled && m_DropAsked) Drop(game);
    }

    void Drop(GameManager game)
    {
        m_DropAsked = false;
        if (game.CanDropBlock(m_HeldSlot))
        {
            game.UnselectBlock(m_HeldSlot, Finger(game), false);
            Forget();
            return;
        }
        refusedDrops++;
        SoundManager.Instance.PlayPlacedFailed();
        if (m_HeldPiece is Block block) block.Shake();
    }

    // Every square over the cell the cursor gives it: what the preview and the drop read.
    bool LiesOnCursor(GameManager game)
    {
        var board = game.board;
        var squares = m_HeldPiece.GetAllElementTransforms();
        var offsets = m_HeldPiece.GetAllGridCoordinates();
        for (int i = 0; i < squares.Count; i++)
        {
            var cell = board.GetElementByWorldPosition(squares[i].position);
            if (cell == null || cell != board.GetElement(m_Cursor.x + offsets[i].x, m_Cursor.y + offsets[i].y)) return false;
        }
        return true;
    }

    /// <summary>Where the keys' finger stands for the held piece to come to rest with its first square over the cursor.</summary>
    Vector3 Finger(GameManager game)
    {
        var cell = game.board.GetElement(m_Cursor.x, m_Cursor.y).transform.position;
        var first = m_HeldPiece.GetAllElementTransforms()[0].localPosition;
        return cell - first - m_FingerOffset;
    }

    /// <summary>The nearest cell to <paramref name="cell"/> from which every square of the piece lies on the board.</summary>
    static GridCoordinate Clamp(IBlock piece, GridCoordinate cell)
    {
        int minX = 0, maxX = 0, minY = 0, maxY = 0;
        foreach (var offset in piece.GetAllGridCoordinates())
        {
            minX = Math.Min(minX, offset.x);
            maxX = Math.Max(maxX, offset.x);
            minY = Math.Min(minY, offset.y);
            maxY = Math.Max(maxY, offset.y);
        }
        return new GridCoordinate(
            Math.Clamp(cell.x, -minX, Board.GRID_SIZE - 1 - maxX),
            Math.Clamp(cell.y, -minY, Board.GRID_SIZE - 1 - maxY));
    }
}
