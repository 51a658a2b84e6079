using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Settings;

namespace Tessera.Fitting;

/// <summary>
/// Chooses how a screen's canvas scales: screens as tall as 3 : 2 or squarer follow the
/// reference height, so that the whole layout stays in view; taller screens follow its width.
/// A child named "SafeArea" is fitted to the screen's safe area (the whole window on the
/// desktop). A desktop window can change its size at any time, so both follow it.
/// The player's UI scale (100 % to 200 %) grows the canvas's text and buttons as far as the
/// screen's content (<see cref="m_ContentSize"/>, in canvas units at 100 %) still fits the window;
/// a change of the scale is followed at once, like a resize.
/// </summary>
public sealed class CanvasResize : Behaviour
{
    /// <summary>Height ÷ width at or below which the canvas follows the reference height.</summary>
    public const float MATCH_HEIGHT_MAX_ASPECT = 1.5f;
    public const string SAFE_AREA_NAME = "SafeArea";
    /// <summary>A safe area that starts above the bottom edge is raised by this many pixels more, clear of a gesture bar.</summary>
    public const float BOTTOM_INSET_EXTRA = 25f;

    /// <summary>The bounds the comfort setting keeps the UI scale in, in percent.</summary>
    public const int MIN_UI_SCALE = 100, MAX_UI_SCALE = 200;
    /// <summary>What a centred screen (a popup, home) needs at 100 %: its panel and what stands round it.</summary>
    public static readonly Vector2 DEFAULT_CONTENT_SIZE = new(700f, 900f);

    public CanvasScaler m_scaler;
    /// <summary>The room the screen's layout needs at 100 %; a side of 0 sets no limit that way.</summary>
    public Vector2 m_ContentSize = DEFAULT_CONTENT_SIZE;
    /// <summary>Off for a canvas that must keep its size whatever the UI scale (the banner strip the others leave room for).</summary>
    public bool m_FollowsUiScale = true;
    RectTransform m_safeAreaTransform;
    float m_aspectRatio;
    int m_FittedWidth;
    int m_FittedHeight;
    int m_FittedUiScale;
    float m_Growth = 1f;

    /// <summary>How much larger than at 100 % the canvas's text and buttons are drawn now.</summary>
    public float growth => m_Growth;

    protected override void Awake()
    {
        m_scaler ??= GetComponent<CanvasScaler>() ?? gameObject.AddComponent<CanvasScaler>();
        m_safeAreaTransform = transform.Find(SAFE_AREA_NAME) as RectTransform;
        Fit();
    }

    protected override bool isAtRest => Screen.width == m_FittedWidth && Screen.height == m_FittedHeight && UiScalePercent() == m_FittedUiScale;

    protected override void LateUpdate() => FitNow();

    /// <summary>Fits the canvas to the window now if the window changed since; a layout that converts world places to canvas units calls it first.</summary>
    public void FitNow()
    {
        if (Screen.width != m_FittedWidth || Screen.height != m_FittedHeight || UiScalePercent() != m_FittedUiScale) Fit();
    }

    /// <summary>Whether the canvas follows the UI scale; a change refits it at once.</summary>
    public bool followsUiScale
    {
        get => m_FollowsUiScale;
        set
        {
            if (m_FollowsUiScale == value) return;
            m_FollowsUiScale = value;
            if (m_scaler != null) Fit();
        }
    }

    /// <summary>The player's UI scale in percent, within its bounds whatever the preferences hold.</summary>
    public static int UiScalePercent() => Math.Clamp(PrefsUtils.GetInt(Consts.PREFS_UI_SCALE, MIN_UI_SCALE), MIN_UI_SCALE, MAX_UI_SCALE);

    /// <summary>
    /// The growth of a canvas of the given match in a window of the given pixels: the UI scale,
    /// as far as a canvas that much smaller still holds <paramref name="content"/>; never below 1.
    /// </summary>
    public static float GrowthFor(float width, float height, float match, Vector2 content, float uiScale)
    {
        if (uiScale <= 1f || width <= 0f || height <= 0f) return 1f;
        float pixelsPerUnit = match >= 1f ? height / Canvas.DEFAULT_REFERENCE_HEIGHT : width / Canvas.DEFAULT_REFERENCE_WIDTH;
        float k = uiScale;
        if (content.X > 0f) k = Math.Min(k, width / pixelsPerUnit / content.X);
        if (content.Y > 0f) k = Math.Min(k, height / pixelsPerUnit / content.Y);
        return Math.Max(1f, k);
    }

    void Fit()
    {
        m_FittedWidth = Screen.width;
        m_FittedHeight = Screen.height;
        m_FittedUiScale = UiScalePercent();
        m_aspectRatio = ScreenAspectRatio();
        m_scaler.matchWidthOrHeight = MatchFor(m_aspectRatio);
        m_Growth = m_FollowsUiScale ? GrowthFor(Screen.width, Screen.height, m_scaler.matchWidthOrHeight, m_ContentSize, m_FittedUiScale / 100f) : 1f;
        m_scaler.referenceResolution = new Vector2(Canvas.DEFAULT_REFERENCE_WIDTH, Canvas.DEFAULT_REFERENCE_HEIGHT) / m_Growth;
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
