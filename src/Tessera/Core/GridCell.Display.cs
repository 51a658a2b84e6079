namespace Tessera.Core;

/// <summary>The operations that choose what a cell shows.</summary>
public sealed partial class GridCell
{
    /// <summary>
    /// Starts the cell's break. A cell with an obstacle breaks the obstacle; any other cell
    /// breaks only when its data has just been cleared, remembering the clearing piece's colour.
    /// </summary>
    public void Break(GridElementTypeData data)
    {
        if (m_CellView.obstacle != null)
        {
            ChangeState(CellStates.BreakObstacle);
            return;
        }
        if (isFilled) return;
        brokenTypeData = data;
        ChangeState(CellStates.Break);
    }

    /// <summary>Shows a dragged piece's shadow on an empty cell, or the line glow on a filled one.</summary>
    public void Highlight(GridElementTypeData data)
    {
        if (IsPreviewLocked()) return;
        previewTypeData = data;
        ChangeState(isFilled ? CellStates.FilledPreview : CellStates.EmptyPreview);
    }

    public void Unhighlight()
    {
        if (IsPreviewLocked()) return;
        previewTypeData = null;
        FillDisplay();
    }

    // An obstacle's picture and a running break must not be replaced by a drag's preview.
    bool IsPreviewLocked() => currentState is CellStates.FilledObstacle or CellStates.Break;

    /// <summary>Blinks an empty cell as a place where the last piece fits.</summary>
    public void ShowHint()
    {
        if (!isFilled) ChangeState(CellStates.FilledHint);
    }

    public void HideHint()
    {
        if (!isFilled) ChangeState(CellStates.Empty);
    }

    /// <summary>Greys the cell at the end of a lost game.</summary>
    public void HandleLose() => ChangeState(CellStates.Lose);

    public void ChangeSortingOrderForNormal() => m_CellView.cellRenderer.sortingOrder = CellView.NORMAL_SORTING_ORDER;

    /// <summary>Lifts the cell above the tutorial's dimming.</summary>
    public void ChangeSortingOrderForTutorial() => m_CellView.cellRenderer.sortingOrder = CellView.TUTORIAL_SORTING_ORDER;
}
