using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Core;

/// <summary>A filled cell whose line the dragged piece would clear: it takes the piece's colour and glows.</summary>
public sealed class CellFilledPreviewState : CellState
{
    GameObject m_Effect;

    public CellFilledPreviewState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState()
    {
        if (m_GridCell.previewTypeData != null) m_CellView.cellRenderer.sprite = m_GridCell.previewTypeData.icon;
        m_CellView.cellRenderer.color = m_CellView.whiteColor;
        m_Effect = Pool.Spawn(m_CellView.highlightCellEffectTemplate, m_GridCell.VTransform.position);
    }

    public override void ExitState()
    {
        if (m_Effect == null) return;
        Pool.Despawn(m_Effect);
        m_Effect = null;
    }
}
