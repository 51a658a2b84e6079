/*
 * Checks the order in which the cell state manager leaves, enters and ticks its states. Create
 * gives it one RecordingState for each value of CellStates, all writing to one shared log, and the
 * tests compare that log with the expected calls.
 */
using Tessera.Core;

namespace Tessera.Tests.Core;

public class CellStateManagerTests
{
    sealed class RecordingState : ICellState
    {
        readonly CellStates m_State;
        readonly List<string> m_Log;

        public RecordingState(CellStates state, List<string> log)
        {
            m_State = state;
            m_Log = log;
        }

        public void EnterState() => m_Log.Add("enter " + m_State);
        public void ExitState() => m_Log.Add("exit " + m_State);
        public void Tick() => m_Log.Add("tick " + m_State);
    }

    static CellStateManager Create(List<string> log) =>
        new(Enum.GetValues<CellStates>().Select(s => (ICellState)new RecordingState(s, log)).ToArray());

    [Theory]
    [InlineData(CellStates.Filled, new[] { "exit Empty", "enter Filled" })]
    [InlineData(CellStates.Break, new[] { "exit Empty", "enter Break" })]
    [InlineData(CellStates.Empty, new[] { "exit Empty", "enter Empty", "exit Empty", "enter Empty" })]
    public void Asking_twice_for_a_state_enters_it_once_except_Empty_which_resets_each_time(CellStates state, string[] expected)
    {
        var log = new List<string>();
        var manager = Create(log);
        manager.Initialize();
        // Initialize puts the manager in Empty, which is why each expected list starts with "exit
        // Empty". Its own entries are dropped here.
        log.Clear();

        manager.ChangeState(state);
        // For Filled the second request must log nothing; for Empty it must log another exit and
        // enter.
        manager.ChangeState(state);

        Assert.Equal(expected, log);
        Assert.Equal(state, manager.currentState);
    }

    [Fact]
    public void Tick_reaches_only_the_active_state()
    {
        var log = new List<string>();
        var manager = Create(log);
        // Ticking before Initialize must not throw; whatever it logs is cleared below.
        manager.Tick();
        manager.Initialize();
        manager.ChangeState(CellStates.Lose);
        log.Clear();

        manager.Tick();

        Assert.Equal(new[] { "tick Lose" }, log);
    }
}
