namespace Tessera.Core;

/// <summary>A filled cell carrying ice or a bomb, drawn by the obstacle on top of it.</summary>
public sealed class CellFilledObstacleState : CellState
{
    public CellFilledObstacleState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState() => m_CellView.obstacle.Place();
}
