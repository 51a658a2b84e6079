using Tessera.Engine;

namespace Tessera.Stages;

/// <summary>An obstacle that acts after a number of turns; the base does nothing by itself.</summary>
public abstract class TurnBaseObstacle : BaseBehaviour, IObstacle
{
    protected int m_LeftTurns;

    public int leftTurns => m_LeftTurns;

    public virtual void Place() { }
    public virtual void NextTurn() { }
    public virtual void Break() { }
    public virtual void Dispose() { }
}
