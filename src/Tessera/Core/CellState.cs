using Tessera.Engine;

namespace Tessera.Core;

/// <summary>The common part of the cell's states: the cell they show and its visual parts.</summary>
public abstract class CellState : ICellState
{
    protected readonly GridCell m_GridCell;
    protected readonly CellView m_CellView;

    protected CellState(GridCell gridCell, CellView cellView)
    {
        m_GridCell = gridCell;
        m_CellView = cellView;
    }

    public abstract void EnterState();

    public virtual void ExitState() { }

    // No state animates per frame; their animations are tweens and waits.
    public virtual void Tick() { }

    /// <summary>Shows a sprite at rest: opaque, full size, upright.</summary>
    protected void ShowAtRest(Sprite sprite)
    {
        m_CellView.cellRenderer.sprite = sprite;
        m_CellView.cellRenderer.color = m_CellView.whiteColor;
        m_CellView.cellRendererTransform.localScale = Vector3.One;
        m_CellView.cellRendererTransform.localEulerZ = 0f;
    }

    /// <summary>A tween id that belongs to this cell alone, such as "break_fade_animation_3_7".</summary>
    protected static string CellAnimationId(string prefix, GridCoordinate coordinate) => $"{prefix}_{coordinate.x}_{coordinate.y}";
}
