using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// A decoration that moves for ever (a bobbing pin, a floating cluster) and keeps still under
/// reduced motion: its loop runs while the switch is off, and stops at its resting look the
/// moment the switch goes on; switched off again, the loop starts anew.
/// </summary>
public sealed class MotionLoop : BaseBehaviour
{
    Func<Tween> m_Start;
    Action m_Rest;
    Tween m_Loop;

    public bool isMoving => m_Loop != null;

    /// <summary>Runs <paramref name="start"/>'s loop on the object; <paramref name="rest"/> puts it at rest.</summary>
    public static MotionLoop Attach(GameObject target, Func<Tween> start, Action rest)
    {
        var loop = target.AddComponent(new MotionLoop { m_Start = start, m_Rest = rest });
        loop.Follow();
        return loop;
    }

    protected override bool isAtRest => isMoving == !Comfort.reducedMotion;

    protected override void Update() => Follow();

    void Follow()
    {
        bool move = !Comfort.reducedMotion;
        if (move == isMoving) return;
        if (move)
        {
            m_Loop = m_Start();
            return;
        }
        m_Loop.Kill();
        m_Loop = null;
        m_Rest();
    }
}
