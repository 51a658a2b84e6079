using Tessera.Engine;
using Tessera.Engine.Tweens;

namespace Tessera.Blocks;

/// <summary>
/// One square's scale on its way to a target, on the curve and with the timing of a scale
/// tween: it first moves on the frame after the one it was asked in and lands exactly on the
/// target. A held piece retargets its squares many times a drag, so this is a value the piece
/// keeps and reuses instead of a new tween each time.
/// </summary>
struct SquareScaleAnimation
{
    const Ease k_Ease = Ease.OutQuad;

    Transform m_Square;
    Vector3 m_From;
    Vector3 m_To;
    double m_Elapsed;
    float m_Duration;
    int m_AskedFrame;

    public bool isRunning => m_Square != null;

    public static SquareScaleAnimation Start(Transform square, float scale, float duration) => new()
    {
        m_Square = square,
        m_From = square.localScale,
        m_To = new Vector3(scale),
        m_Duration = Math.Max(0f, duration),
        m_AskedFrame = Time.frameCount,
    };

    /// <summary>Shows the next frame of the animation; it stops running once the target is shown.</summary>
    public void Advance(float deltaTime)
    {
        if (!isRunning || Time.frameCount <= m_AskedFrame) return;
        m_Elapsed = Math.Min(m_Elapsed + deltaTime, m_Duration);
        Show();
    }

    /// <summary>Counts a frame's time, as <see cref="Advance"/> does, without showing it.</summary>
    public void Count(float deltaTime)
    {
        if (isRunning && Time.frameCount > m_AskedFrame) m_Elapsed = Math.Min(m_Elapsed + deltaTime, m_Duration);
    }

    /// <summary>Shows the time counted so far; it stops running once the target is shown.</summary>
    public void Show()
    {
        if (!isRunning) return;
        float fraction = m_Duration > 0f ? (float)m_Elapsed / m_Duration : 1f;
        float eased = Easing.Evaluate(k_Ease, fraction);
        m_Square.localScale = eased == 1f ? m_To : m_From + (m_To - m_From) * eased;
        if (m_Elapsed >= m_Duration) m_Square = null;
    }
}
