using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>
/// Keeps the backdrop that hangs on the camera a little taller than the camera's view and far
/// wider, together with the collider that takes presses on it: a window made narrower or
/// taller sees more of the world, and must never see past the sky's edge.
/// </summary>
public sealed class CameraBackdrop : Behaviour
{
    /// <summary>Of the view's height: the sky reaches a little past the top and the bottom.</summary>
    public const float HEIGHT_FACTOR = 1.2f;

    /// <summary>Of the camera's size: its gradient only changes from top to bottom, so width is cheap.</summary>
    public const float WIDTH_FACTOR = 8f;

    public Camera m_Camera;
    public SpriteRenderer m_Renderer;
    public BoxCollider2D m_Collider;
    float m_FittedSize;
    float m_FittedAspect;

    protected override void Awake() => Fit();

    // After the camera has fitted itself to the window in its own late update.
    protected override bool isAtRest => m_Camera.orthographicSize == m_FittedSize && m_Camera.aspect == m_FittedAspect;

    protected override void LateUpdate()
    {
        if (m_Camera.orthographicSize != m_FittedSize || m_Camera.aspect != m_FittedAspect) Fit();
    }

    void Fit()
    {
        m_FittedSize = m_Camera.orthographicSize;
        m_FittedAspect = m_Camera.aspect;
        float height = 2f * m_FittedSize * HEIGHT_FACTOR;
        float width = Math.Max(m_FittedSize * WIDTH_FACTOR, height * m_FittedAspect);
        m_Renderer.drawSize = new Vector2(width, height);
        if (m_Collider != null) m_Collider.size = m_Renderer.drawSize.Value;
    }
}
