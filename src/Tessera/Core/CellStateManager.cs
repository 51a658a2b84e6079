namespace Tessera.Core;

/// <summary>The state machine behind a cell's picture: one active state at a time.</summary>
public sealed class CellStateManager : IDisposable
{
    ICellState m_CurrentStateHandler;
    CellStates m_CurrentState;
    readonly ICellState[] m_States;

    /// <summary>Takes one state object per <see cref="CellStates"/> value, in that order.</summary>
    public CellStateManager(params ICellState[] states)
    {
        if (states.Length != Enum.GetValues<CellStates>().Length)
            throw new ArgumentException("One state object is needed for every cell state.", nameof(states));
        m_States = states;
    }

    public CellStates currentState => m_CurrentState;

    public void Initialize() => ChangeState(CellStates.Empty);

    public void ChangeState(CellStates state)
    {
        // Asking for Empty again is how a cell's picture is reset; any other repeat changes nothing.
        if (state == m_CurrentState && state != CellStates.Empty) return;
        m_CurrentState = state;
        m_CurrentStateHandler?.ExitState();
        m_CurrentStateHandler = m_States[(int)state];
        m_CurrentStateHandler.EnterState();
    }

    public void Tick() => m_CurrentStateHandler?.Tick();

    /// <summary>Releases what the states hold (a break's wait), without leaving the current one.</summary>
    public void Dispose()
    {
        foreach (var state in m_States) (state as IDisposable)?.Dispose();
    }
}
