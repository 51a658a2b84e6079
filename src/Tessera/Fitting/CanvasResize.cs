using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Fitting;

/// <summary>
/// Chooses how a screen's canvas scales: screens as tall as 3 : 2 or squarer follow the
/// reference height, so that the whole layout stays in view; taller screens follow its width.
/// A desktop window can change its shape at any time, so the choice follows it.
/// </summary>
public sealed class CanvasResize : Behaviour
{
    /// <summary>Height ÷ width at or below which the canvas follows the reference height.</summary>
    public const float MATCH_HEIGHT_MAX_ASPECT = 1.5f;

    public CanvasScaler m_scaler;
    float m_aspectRatio;

    protected override void Awake()
    {
        m_scaler ??= GetComponent<CanvasScaler>() ?? gameObject.AddComponent<CanvasScaler>();
        Fit();
    }

    protected override void LateUpdate()
    {
        if (ScreenAspectRatio() != m_aspectRatio) Fit();
    }

    void Fit()
    {
        m_aspectRatio = ScreenAspectRatio();
        m_scaler.matchWidthOrHeight = MatchFor(m_aspectRatio);
    }

    /// <summary>1 (follow the height) for screens up to 3 : 2, else 0 (follow the width).</summary>
    public static float MatchFor(float heightOverWidth) => heightOverWidth <= MATCH_HEIGHT_MAX_ASPECT ? 1f : 0f;

    static float ScreenAspectRatio() => Screen.width > 0 ? Screen.height / (float)Screen.width : 0f;
}
