using Tessera.Engine;

namespace Tessera.Blocks;

/// <summary>
/// Carries its object to a target at a speed, straight or with an overshoot, once per frame
/// after the ordinary updates. An unforced move waits while movement is not allowed and goes
/// on if it is allowed again before a new move replaces it; a forced move always runs.
/// </summary>
public class UnitMovement : BaseBehaviour
{
    const float BACK_OVERSHOOT = 1.70158f;

    Transform m_Transform;
    Vector3 m_TargetPosition;
    Action m_OnMovedToTarget;
    bool m_CanMove;
    bool m_ReachedTarget = true;
    bool m_ForceMove;
    MovementEase m_Ease;
    Vector3 m_StartMovingPosition;
    float m_MovingTime;
    float m_MovingDuration;

    public bool canMove => m_CanMove;
    /// <summary>The last move has arrived (or there was none).</summary>
    public bool hasReachedTarget => m_ReachedTarget;

    Transform CachedTransform => m_Transform ??= transform;

    /// <summary>Ready for a new piece: movement allowed, nothing to reach, nothing forced.</summary>
    public void Configure()
    {
        m_Transform = transform;
        m_CanMove = true;
        m_ReachedTarget = true;
        m_ForceMove = false;
    }

    /// <summary>Starts a move from where the object is now; it takes distance ÷ speed seconds.</summary>
    public void Move(Vector3 targetPos, float speed, MovementEase easing, bool forceMove, Action onMovedToTarget)
    {
        m_TargetPosition = targetPos;
        m_OnMovedToTarget = onMovedToTarget;
        m_Ease = easing;
        m_StartMovingPosition = CachedTransform.position;
        m_MovingTime = 0f;
        m_MovingDuration = speed > 0f ? Vector3.Distance(m_StartMovingPosition, targetPos) / speed : 0f;
        m_ForceMove = forceMove;
        m_ReachedTarget = false;
    }

    public void EnableMovement(bool canMove) => m_CanMove = canMove;

    /// <summary>Moves the object, and the move under way with its start and its target, by a distance: the move keeps its progress and its time.</summary>
    public void Shift(Vector3 delta)
    {
        m_StartMovingPosition += delta;
        m_TargetPosition += delta;
        CachedTransform.position += delta;
    }

    /// <summary>Drops any move in progress and its callback, so a piece given back to the pool stays put.</summary>
    public void Reset()
    {
        m_ReachedTarget = true;
        m_ForceMove = false;
        m_OnMovedToTarget = null;
    }

    // A drop waits for the piece to arrive; on its way there, a frame only moves it.
    protected override bool isAtRest => (!m_CanMove || m_ReachedTarget) && !m_ForceMove;
    protected override bool canCoast => m_MovingTime + Time.deltaTime < m_MovingDuration;
    protected override void Coast() => m_MovingTime += Time.deltaTime;
    protected override void ShowCoasted() => ShowProgress();

    protected override void LateUpdate()
    {
        if ((!m_CanMove || m_ReachedTarget) && !m_ForceMove) return;
        m_MovingTime += Time.deltaTime;
        if (m_MovingTime >= m_MovingDuration)
        {
            Arrive();
            return;
        }
        ShowProgress();
    }

    void ShowProgress()
    {
        float progress = Evaluate(m_Ease, m_MovingTime / m_MovingDuration);
        CachedTransform.position = m_StartMovingPosition + (m_TargetPosition - m_StartMovingPosition) * progress;
    }

    void Arrive()
    {
        CachedTransform.position = m_TargetPosition;
        m_ReachedTarget = true;
        m_ForceMove = false;
        var onMovedToTarget = m_OnMovedToTarget;
        m_OnMovedToTarget = null;
        onMovedToTarget?.Invoke();
    }

    static float Evaluate(MovementEase ease, float x) => ease == MovementEase.OutBack ? OutBack(x) : x;

    /// <summary>The standard back-out curve: 1 + (s + 1)(x − 1)³ + s(x − 1)².</summary>
    static float OutBack(float x)
    {
        float t = x - 1f;
        return 1f + (BACK_OVERSHOOT + 1f) * t * t * t + BACK_OVERSHOOT * t * t;
    }
}
