using Tessera.Engine.Tasks;
using Tessera.Model;

namespace Tessera.Core;

/// <summary>
/// A cleared line passing over an obstacle: at the cell's turn in the wave the obstacle breaks;
/// an iced cell stays filled, a bomb's cell is emptied.
/// </summary>
public sealed class CellBreakObstacleState : CellState
{
    public CellBreakObstacleState(GridCell gridCell, CellView cellView) : base(gridCell, cellView) { }

    public override void EnterState() => BreakObstacleAsync().Forget();

    async Task BreakObstacleAsync()
    {
        await GameTasks.Delay(Math.Max(m_GridCell.breakingTime, 0f));
        // The board may have been emptied meanwhile, which already disposed of the obstacle.
        var obstacle = m_CellView.obstacle;
        if (obstacle == null) return;
        var kind = GridCell.KindOf(obstacle);
        if (kind != ObstacleKind.None) m_GridCell.ChangeState(StageObstacleRules.StaysFilledWhenCleared(kind) ? CellStates.Filled : CellStates.Empty);
        obstacle.Break();
        m_CellView.obstacle = null;
    }
}
