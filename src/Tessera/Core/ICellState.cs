namespace Tessera.Core;

/// <summary>One display state of a cell: what it does to the cell's picture on entry and exit.</summary>
public interface ICellState
{
    void EnterState();
    void ExitState();
    /// <summary>Runs every frame while the state is active.</summary>
    void Tick();
}
