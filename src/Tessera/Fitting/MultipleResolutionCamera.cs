using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Fitting;

/// <summary>
/// Sizes the camera once so the playfield keeps a visible width of 10.6 world units on narrow
/// screens; wide screens get the fixed size of a 9 : 16 screen.
/// </summary>
public sealed class MultipleResolutionCamera : BaseBehaviour
{
    const float k_PlayfieldWidth = 10.6f;
    const float k_WideScreenSize = 9.422222f;

    public Camera m_Camera;

    protected override void Awake()
    {
        m_Camera ??= GetComponent<Camera>();
        if (m_Camera != null) m_Camera.orthographicSize = OrthographicSizeFor(m_Camera.aspect);
    }

    public static float OrthographicSizeFor(float aspect) =>
        aspect >= 0.6f ? k_WideScreenSize : k_PlayfieldWidth / aspect * 0.5f;
}
