using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Services;
using Tessera.Core;

namespace Tessera.Game;

// The three phases of a drag, driven by the player input.
public sealed partial class GameManager
{
    const float k_HeldSquareScale = 0.85f;

    /// <summary>
    /// Picks the slot's piece up. A finger's piece floats above the finger; a mouse's
    /// (<paramref name="underPointer"/>) stays where the pointer took it.
    /// </summary>
    public void SelectBlock(int index, Vector3 worldPosition, bool underPointer = false)
    {
        var piece = m_Spawner.GetBlock(index);
        if (piece != null && piece.CanMove())
        {
            SoundManager.Instance.PlayChooseBlock();
            if (underPointer) piece.SelectedUnderPointer(worldPosition);
            else piece.Selected(worldPosition);
            if (isOnTutorialMode) m_Tutorial.HideAnimation();
            m_Spawner.HandleSeletedBlock();
        }
        foreach (var cell in m_SuggestedElements) cell.HideHint();
    }

    public void MoveBlock(int index, Vector3 worldPosition)
    {
        var piece = m_Spawner.GetBlock(index);
        if (piece != null && piece.CanMove()) HandleMovingBlock(piece, worldPosition);
    }

    void HandleMovingBlock(IBlock piece, Vector3 worldPosition)
    {
        piece.Move(worldPosition);
        FollowHeldBlock(piece);
    }

    /// <summary>
    /// The finger rests but the held piece may still be gliding towards it. The preview follows
    /// the piece, so that the shadow always shows where a release would drop it.
    /// </summary>
    public void HoldBlock(int index)
    {
        var piece = m_Spawner.GetBlock(index);
        if (piece == null || !piece.CanMove() || piece.GetCachedTransform().position == m_PreviewedPiecePosition) return;
        FollowHeldBlock(piece);
    }

    void FollowHeldBlock(IBlock piece)
    {
        if (piece is Block block)
        {
            // Squares that would complete a line (as last previewed) grow to full size.
            var squares = block.GetAllElementTransforms();
            for (int i = 0; i < squares.Count; i++)
            {
                var cell = m_Board.GetElementByWorldPosition(squares[i].position);
                block.ScaleSingleChild(i, cell != null && m_WillBreakElements.Contains(cell) ? 1f : k_HeldSquareScale);
            }
        }
        m_PreviewedPiecePosition = piece.GetCachedTransform().position;
        if (!m_PlacingBlock) CalculateBreakingElements(piece);
        if (!m_PlacingBlock && piece is Block held) held.ShowPlaceable(m_CanPlaceBlock, m_Board);
    }

    public void UnselectBlock(int index, Vector3 worldPosition, bool hasCanceled)
    {
        var piece = m_Spawner.GetBlock(index);
        if (piece != null && piece.CanMove())
        {
            if (!m_PlacingBlock) CalculateBreakingElements(piece);
            foreach (var cell in m_WillBreakElements) cell.Unhighlight();
            foreach (var cell in m_CheckingElements) cell.Unhighlight();
            if (hasCanceled || !IsDropAccepted()) RejectDrop(piece);
            else AcceptDrop(index);
        }
        m_BoosterController.HideHighlightBombCells();
    }

    /// <summary>
    /// Whether letting go of the held piece where it is now would drop it: the test a release
    /// makes, on a preview worked out afresh. Keyboard play asks before it lets go, so that a
    /// drop refused by the rules leaves the piece in the player's hand.
    /// </summary>
    public bool CanDropBlock(int index)
    {
        var piece = m_Spawner.GetBlock(index);
        if (piece == null || !piece.CanMove() || m_PlacingBlock) return false;
        CalculateBreakingElements(piece);
        return IsDropAccepted();
    }

    // The preview names a place to fill, and no other drop is still under way.
    bool IsDropAccepted() => m_CanPlaceBlock && m_CheckingElements.Count > 0 && !m_PlacingBlock;

    void RejectDrop(IBlock piece)
    {
        SoundManager.Instance.PlayPlacedFailed();
        UnhighlightCheckingElements();
        piece.MoveBackToOriginalPosition();
        m_CanPlaceBlock = false;
        m_BrokenLines = 0;
        if (isOnTutorialMode) m_Tutorial.ShowAnimation(m_Spawner.GetTutorialBlockWorldPosition());
        foreach (var cell in m_SuggestedElements) cell.ShowHint();
    }

    void AcceptDrop(int index)
    {
        m_CanPlaceBlock = false;
        m_PlacingBlock = true;
        m_EndingTurns++;
        m_PlacedBlockCount = Counter.Add(m_PlacedBlockCount, 1);
        if (m_Spawner.GetBlock(index) is BlockBomb bomb) DoPlaceBomb(bomb).Forget();
        else DoPlaceBlock(index).Forget();
        if (isOnTutorialMode) m_Tutorial.Hide();
    }

    /// <summary>
    /// A tap on a booster's button. While a drop is under way the slots are the drop's: a booster
    /// tried or cancelled then would hand back the pieces a drop is spending.
    /// </summary>
    public void SelectBooster(int index)
    {
        if (m_PlacingBlock) return;
        SoundManager.Instance.PlayClick();
        switch (index)
        {
            case 0: m_BoosterController.SelectRotate(); break;
            case 1: m_BoosterController.SelectMagic(); break;
            default: m_BoosterController.SelectBomb(); break;
        }
    }

    /// <summary>
    /// Under rotate, turns the slot's piece a quarter turn as a tap on it does: false when no
    /// rotate is tried or the slot's piece cannot be turned now.
    /// </summary>
    public bool TurnBlock(int index)
    {
        if (m_PlacingBlock || m_BoosterController?.triedBooster != Tessera.Model.BoosterType.ROTATE) return false;
        if (m_Spawner.GetBlock(index) is not Block { isRotateMode: true } piece || !piece.CanMove()) return false;
        var at = piece.GetCachedTransform().position;
        SelectBlock(index, at);
        UnselectBlock(index, at, true);
        return true;
    }

    public void MoveBackBlock(int index) => m_Spawner.GetBlock(index)?.MoveBackToOriginalPosition();

    public void MoveBackAllBlocks()
    {
        UnhighlightCheckingElements();
        m_CheckingElements.Clear();
        m_BrokenLines = 0;
        for (int i = 0; i < 3; i++) MoveBackBlock(i);
    }
}
