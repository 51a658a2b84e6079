using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Fitting;

/// <summary>
/// Chooses how a screen's canvas scales: screens as tall as 3 : 2 or squarer follow the
/// reference height, so that the whole layout stays in view; taller screens follow its width.
/// A child named "SafeArea" is fitted to the screen's safe area (the whole window on the
/// desktop). A desktop window can change its size at any time, so both follow it.
/// </summary>
public sealed class CanvasResize : Behaviour
{
    /// <summary>Height ÷ width at or below which the canvas follows the reference height.</summary>
    public const float MATCH_HEIGHT_MAX_ASPECT = 1.5f;
    public const string SAFE_AREA_NAME = "SafeArea";
    /// <summary>A safe area that starts above the bottom edge is raised by this many pixels more, clear of a gesture bar.</summary>
    public const float BOTTOM_INSET_EXTRA = 25f;

    public CanvasScaler m_scaler;
    RectTransform m_safeAreaTransform;
    float m_aspectRatio;
    int m_FittedWidth;
    int m_FittedHeight;

    protected override void Awake()
    {
        m_scaler ??= GetComponent<CanvasScaler>() ?? gameObject.AddComponent<CanvasScaler>();
        m_safeAreaTransform = transform.Find(SAFE_AREA_NAME) as RectTransform;
        Fit();
    }

    protected override bool isAtRest => Screen.width == m_FittedWidth && Screen.height == m_FittedHeight;

    protected override void LateUpdate() => FitNow();

    /// <summary>Fits the canvas to the window now if the window changed since; a layout that converts world places to canvas units calls it first.</summary>
    public void FitNow()
    {
        if (Screen.width != m_FittedWidth || Screen.height != m_FittedHeight) Fit();
    }

    void Fit()
    {
        m_FittedWidth = Screen.width;
        m_FittedHeight = Screen.height;
        m_aspectRatio = ScreenAspectRatio();
        m_scaler.matchWidthOrHeight = MatchFor(m_aspectRatio);
        if (m_safeAreaTransform == null) return;
        var (min, max) = SafeAnchors(Screen.safeArea, Screen.width, Screen.height);
        m_safeAreaTransform.anchorMin = min;
        m_safeAreaTransform.anchorMax = max;
    }

    /// <summary>1 (follow the height) for screens up to 3 : 2, else 0 (follow the width).</summary>
    public static float MatchFor(float heightOverWidth) => heightOverWidth <= MATCH_HEIGHT_MAX_ASPECT ? 1f : 0f;

    /// <summary>The anchors of the safe area in a canvas of the given pixel size; a bottom inset is enlarged by 25 pixels.</summary>
    public static (Vector2 min, Vector2 max) SafeAnchors(Rect safeArea, float width, float height)
    {
        float y = safeArea.y > 0 ? safeArea.y + BOTTOM_INSET_EXTRA : safeArea.y;
        return (new Vector2(safeArea.x / width, y / height), new Vector2((safeArea.x + safeArea.width) / width, (y + safeArea.height) / height));
    }

    static float ScreenAspectRatio() => Screen.width > 0 ? Screen.height / (float)Screen.width : 0f;
}
