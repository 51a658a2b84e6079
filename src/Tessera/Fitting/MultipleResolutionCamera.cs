using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Fitting;

/// <summary>
/// Sizes the camera so the playfield keeps a visible width of 10.6 world units on narrow
/// screens; wide screens get the fixed size of a 9 : 16 screen. A desktop window can change
/// its shape at any time, so the size follows it.
/// </summary>
public sealed class MultipleResolutionCamera : BaseBehaviour
{
    const float k_PlayfieldWidth = 10.6f;
    const float k_WideScreenSize = 9.422222f;

    public Camera m_Camera;
    float m_FittedAspect;

    protected override void Awake()
    {
        m_Camera ??= GetComponent<Camera>();
        Fit();
    }

    protected override bool isAtRest => m_Camera == null || m_Camera.aspect == m_FittedAspect;

    protected override void LateUpdate()
    {
        if (m_Camera != null && m_Camera.aspect != m_FittedAspect) Fit();
    }

    void Fit()
    {
        if (m_Camera == null) return;
        m_FittedAspect = m_Camera.aspect;
        m_Camera.orthographicSize = OrthographicSizeFor(m_FittedAspect);
    }

    public static float OrthographicSizeFor(float aspect) =>
        aspect >= 0.6f ? k_WideScreenSize : k_PlayfieldWidth / aspect * 0.5f;
}
