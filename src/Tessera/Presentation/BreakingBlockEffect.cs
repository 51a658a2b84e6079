using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// A broken square that squeezes, turns away and shrinks to nothing, then returns to the pool.
/// No flow of the game shows it.
/// </summary>
public sealed class BreakingBlockEffect : BaseBehaviour
{
    const float SQUEEZE_TIME = 0.15f;
    const float TURN_TIME = 0.4f;
    const float TURN_ANGLE = -45f;
    const float VANISH_AT = 0.55f;
    const float VANISH_TIME = 0.3f;

    Engine.Transform m_Transform;

    public void Show()
    {
        m_Transform ??= transform;
        m_Transform.localScale = Vector3.One;
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(m_Transform.ScaleTo(0.9f, SQUEEZE_TIME));
        sequence.Append(m_Transform.RotateTo(TURN_ANGLE, TURN_TIME).SetEase(Ease.Linear));
        sequence.Insert(SQUEEZE_TIME, m_Transform.ScaleTo(0.65f, TURN_TIME));
        sequence.Insert(VANISH_AT, m_Transform.ScaleTo(0f, VANISH_TIME));
        sequence.OnComplete(() => Pool.Despawn(gameObject));
    }
}
