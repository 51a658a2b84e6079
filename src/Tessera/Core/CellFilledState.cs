namespace Tessera.Core;

/// <summary>A filled cell showing its colour.</summary>
public sealed class CellFilledState : CellState
{
    public CellFilledState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState() => ShowAtRest(m_GridCell.typeData?.icon);
}
