namespace Tessera.Core;

/// <summary>An empty cell: nothing drawn but the board under it.</summary>
public sealed class CellEmptyState : CellState
{
    public CellEmptyState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState() => ShowAtRest(null);
}
