using Tessera.Languages;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Fitting;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

// The guided first classic game: taking steps, the target window and the target cells' order.
public sealed partial class GameManager
{
    // A resting piece is shown at half size; the tallest a step offers is three squares.
    const float k_RestingPieceHalfHeight = 0.75f;

    /// <summary>The cells the step in progress must be covered on; none outside the tutorial.</summary>
    public IReadOnlyList<GridCoordinate> tutorialTargets => m_CurrentTutorialData?.targetPositions;

    public void HandleTutorial()
    {
        if (PrefsUtils.GetBool(Consts.PREFS_SHOWN_TUTORIAL, false)) return;
        bool stepPlayed = m_CurrentTutorialData != null;
        if (stepPlayed)
            foreach (var cell in TutorialTargetCells()) cell.HideHint();

        m_CurrentTutorialData = m_Tutorial.GetTutorial();
        if (m_CurrentTutorialData == null)
        {
            FinishTutorial();
            // The drop of the last step skipped the hint; the first set of the real game gets it.
            if (stepPlayed) HighlightLastBlock();
            return;
        }

        if (m_CurrentTutorialData.shouldUpdateBoard) m_Board.LoadBoardDataByJsonNode(m_CurrentTutorialData.boardData);
        m_Spawner.LoadBlocksByJsonNode(m_CurrentTutorialData.blockData);
        m_Spawner.ShowBlocks();
        m_CheckingElements.Clear();
        m_WillBreakElements.Clear();
        m_OldCheckingElements.Clear();

        var blockPosition = PlaceTutorialOverlay();

        m_SuggestedElements.Clear();
        foreach (var cell in TutorialTargetCells())
        {
            cell.ShowHint();
            m_SuggestedElements.Add(cell);
        }
        m_Tutorial.ShowAnimation(blockPosition);
        SetTutorialTargetSortingOrders();
    }

    /// <summary>The step's window over its target cells and its words by the piece, where the layout has put them; the piece's place.</summary>
    Vector2 PlaceTutorialOverlay()
    {
        var rect = GetTutorialTargetUnitRect();
        var centre = m_Board.transform.TransformPoint(new Vector3(rect.x, rect.y, 0));
        var blockPosition = m_Spawner.GetTutorialBlockWorldPosition();
        m_Tutorial.Show(new Vector2(centre.X, centre.Y), blockPosition, UnitToPixel(rect.width), UnitToPixel(rect.height));
        m_Tutorial.ShowMessage(Words.OfSource(m_CurrentTutorialData.message), TutorialMessagePosition(blockPosition));
        return blockPosition;
    }

    /// <summary>The layout moved the board and the slots: the step's overlay and its hand follow them.</summary>
    void FollowLayoutInTutorial()
    {
        if (!isOnTutorialMode || !m_Tutorial.isShown) return;
        var blockPosition = PlaceTutorialOverlay();
        if (m_Tutorial.isHandShown) m_Tutorial.ShowAnimation(blockPosition);
    }

    void FinishTutorial()
    {
        if (PrefsUtils.GetBool(Consts.PREFS_CAN_SHOW_TUTORIAL, true))
        {
            AnalyticsHelper.LogEvent("tut_step3_finish");
            AnalyticsHelper.LogEvent("finish_tutorial");
        }
        m_Tutorial.Hide();
        PrefsUtils.SetBool(Consts.PREFS_SHOWN_TUTORIAL, true);
        PrefsUtils.Save();
        AnalyticsHelper.LogEvent("first_play_game");
    }

    /// <summary>
    /// A game left in the middle of the tutorial keeps no step: nothing of it was saved, the
    /// next classic game starts the tutorial again from its first step, and a stage entered
    /// meanwhile is not played under the tutorial's rules.
    /// </summary>
    void LeaveTutorial()
    {
        if (!isOnTutorialMode) return;
        foreach (var cell in TutorialTargetCells()) cell.HideHint();
        ResetTutorialTargetSortingOrders();
        m_Tutorial.Hide();
        m_CurrentTutorialData = null;
    }

    // The instruction sits in the gap between the board and the offered pieces: under the board
    // in the phone's column; in landscape, where the pieces stand beside the board at its middle
    // height, that gap would fall on the board's lower rows (over a step's targets), so there it
    // sits in the side panel, between the scores' band and the tops of the pieces.
    Vector2 TutorialMessagePosition(Vector2 blockPosition)
    {
        var board = m_Board.transform;
        if (m_Layout.shape == WindowShape.Landscape)
        {
            // The layout's places are the board's parent's; the world's are shifted by its position.
            var parentShift = new Vector2(board.position.X, board.position.Y) - m_Layout.boardCenter;
            var panel = m_Layout.panel;
            float bandBottom = panel.yMax - GameLayout.PANEL_HEADER_HEIGHT * m_Layout.headerGrowth + parentShift.Y;
            float topsOfPieces = blockPosition.Y + k_RestingPieceHalfHeight * m_Layout.slotScale / Blocks.Block.SLOT_SCALE;
            return new Vector2(panel.center.X + parentShift.X, (bandBottom + topsOfPieces) / 2f);
        }
        float cellsBottom = board.TransformPoint(m_Board.GetLocalPositionByGridIndex(0, 0) - new Vector3(0f, 0.5f, 0f)).Y;
        float piecesTop = blockPosition.Y + k_RestingPieceHalfHeight;
        return new Vector2(board.position.X, (cellsBottom + piecesTop) / 2f);
    }

    IEnumerable<GridCell> TutorialTargetCells()
    {
        foreach (var c in m_CurrentTutorialData.targetPositions)
        {
            var cell = m_Board.GetElement(c.x, c.y);
            if (cell != null) yield return cell;
        }
    }

    // A drop during a step is legal only on exactly the step's target cells.
    bool IsOnTutorialTargets(List<GridCell> cells)
    {
        var targets = m_CurrentTutorialData.targetPositions;
        if (cells.Count != targets.Count) return false;
        foreach (var cell in cells)
            if (!targets.Contains(cell.coordinate)) return false;
        return true;
    }

    /// <summary>The box around the target cells in the board's local units: centre as position, extent as size.</summary>
    public Rect GetTutorialTargetUnitRect()
    {
        var targets = m_CurrentTutorialData.targetPositions;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in targets)
        {
            var p = m_Board.GetLocalPositionByGridIndex(c.x, c.y);
            minX = Math.Min(minX, p.X - 0.5f); maxX = Math.Max(maxX, p.X + 0.5f);
            minY = Math.Min(minY, p.Y - 0.5f); maxY = Math.Max(maxY, p.Y + 0.5f);
        }
        return new Rect((minX + maxX) / 2f, (minY + maxY) / 2f, maxX - minX, maxY - minY);
    }

    /// <summary>A length in world units as units of the tutorial's canvas, however the canvas is scaled.</summary>
    public float UnitToPixel(float unit) => unit * m_Tutorial.canvasUnitsPerWorldUnit;

    public void SetTutorialTargetSortingOrders()
    {
        if (m_CurrentTutorialData == null) return;
        foreach (var cell in TutorialTargetCells()) cell.ChangeSortingOrderForTutorial();
    }

    public void ResetTutorialTargetSortingOrders()
    {
        if (m_CurrentTutorialData == null) return;
        foreach (var cell in TutorialTargetCells()) cell.ChangeSortingOrderForNormal();
    }
}
