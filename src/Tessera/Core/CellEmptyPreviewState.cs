namespace Tessera.Core;

/// <summary>The shadow of a dragged piece on an empty cell: the piece's colour, half transparent.</summary>
public sealed class CellEmptyPreviewState : CellState
{
    public CellEmptyPreviewState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState()
    {
        m_CellView.cellRenderer.sprite = m_GridCell.previewTypeData?.icon;
        m_CellView.cellRenderer.color = m_CellView.halfTransparentColor;
    }

    public override void ExitState()
    {
        m_GridCell.previewTypeData = null;
        m_CellView.cellRenderer.sprite = null;
    }
}
