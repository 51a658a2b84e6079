using Tessera.Engine.Pooling;
using Tessera.Model;
using Tessera.Stages;

namespace Tessera.Core;

// Ice and bombs on a filled cell.
public sealed partial class GridCell
{
    public IObstacle obstacle => m_CellView.obstacle;

    /// <summary>The kind of the cell's obstacle, as the obstacles' rules name it.</summary>
    public ObstacleKind obstacleKind => KindOf(m_CellView.obstacle);

    internal static ObstacleKind KindOf(IObstacle obstacle) => obstacle switch
    {
        IceObstacle => ObstacleKind.Ice,
        BombObstacle => ObstacleKind.Bomb,
        _ => ObstacleKind.None,
    };

    public void PlaceIceObstacle()
    {
        var ice = Pool.Spawn<IceObstacle>(m_CellView.iceTemplate, VTransform.position);
        // A cell on no board (a view alone) has no game to play the sound in.
        ice.m_BreakSound = m_Board == null ? null : m_Board.m_Host.PlayBreakIce;
        m_CellView.obstacle = ice;
        ChangeState(CellStates.FilledObstacle);
    }

    public void PlaceBombObstacle(int leftTurns)
    {
        var bomb = Pool.Spawn<BombObstacle>(m_CellView.bombTemplate, VTransform.position);
        m_CellView.obstacle = bomb;
        bomb.SetLeftTurns(leftTurns);
        // A cell on no board (a view alone) has no game for the bomb to go off in.
        var at = coordinate;
        var board = m_Board;
        bomb.SetGoesOff(board == null ? null : () => board.m_Host.ExplodeBomb(at));
        ChangeState(CellStates.FilledObstacle);
    }

    /// <summary>Shows the obstacle again, if there is one.</summary>
    public void UpdateObstacle()
    {
        if (m_CellView.obstacle != null) ChangeState(CellStates.FilledObstacle);
    }

    /// <summary>
    /// The cell's bomb goes off and the cell, still filled, freezes under new ice. It passes
    /// through its plain filled look first, so that the ice is placed as a new obstacle.
    /// </summary>
    public void ExplodeBomb()
    {
        m_CellView.obstacle?.Break();
        m_CellView.obstacle = null;
        FillDisplay();
        PlaceIceObstacle();
    }
}
