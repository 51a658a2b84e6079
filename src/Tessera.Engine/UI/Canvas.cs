namespace Tessera.Engine.UI;

/// <summary>
/// A screen-space layer of UI. A root canvas covers the whole screen; its logical size is the
/// screen scaled to a reference resolution (720 units wide unless a <see cref="CanvasScaler"/>
/// or a requested resolution says otherwise). Canvases are drawn and hit-tested by
/// <see cref="sortingOrder"/>, the highest on top. A canvas under another one is a layer of its
/// own: it takes the parent's order unless <see cref="overrideSorting"/> is set, and it is drawn
/// only while every canvas above it is enabled.
/// </summary>
public sealed partial class Canvas : Behaviour
{
    public const float DEFAULT_REFERENCE_WIDTH = 720f;
    public const float DEFAULT_REFERENCE_HEIGHT = 1280f;

    public int sortingOrder;

    /// <summary>For a nested canvas: use its own <see cref="sortingOrder"/> instead of its parent's.</summary>
    public bool overrideSorting;

    /// <summary>
    /// When set, this canvas carries the top of the world: the world's renderers of this sorting
    /// order or more are drawn with it, over its graphics, instead of under every screen. What
    /// the player holds or what rises from the board then passes over this screen and still
    /// under the screens above it. While the canvas is not drawn they stay under every screen.
    /// </summary>
    public int? worldSortingOrderFrom;

    Vector2 m_LayoutSize;
    bool m_LaidOut;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas parentCanvas => FindCanvasAbove(transform.parent);

    public bool isRootCanvas => parentCanvas == null;

    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.parentCanvas; p != null; p = p.parentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var root = rootCanvas;
            return ScaleFactor(new Vector2(Screen.width, Screen.height), root.referenceResolution, root.matchWidthOrHeight);
        }
    }

    /// <summary>The logical size of the screen in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            float k = scaleFactor;
            return new Vector2(Screen.width / k, Screen.height / k);
        }
    }

    /// <summary>The screen in pixels.</summary>
    public Rect pixelRect => new(0, 0, Screen.width, Screen.height);

    public int effectiveSortingOrder
    {
        get
        {
            var p = parentCanvas;
            return p == null || overrideSorting ? sortingOrder : p.effectiveSortingOrder;
        }
    }

    /// <summary>Whether this canvas and every canvas above it are enabled and active.</summary>
    public bool isDrawn
    {
        get
        {
            for (var c = this; c != null; c = c.parentCanvas)
                if (!c.IsAlive || !c.isActiveAndEnabled) return false;
            return true;
        }
    }

    Vector2 referenceResolution
    {
        get
        {
            var scaler = GetComponent<CanvasScaler>();
            if (scaler != null) return scaler.referenceResolution;
            if (Runtime.Current.RequestedResolution is var (w, h) && w > 0 && h > 0) return new Vector2(w, h);
            return new Vector2(DEFAULT_REFERENCE_WIDTH, DEFAULT_REFERENCE_HEIGHT);
        }
    }

    float matchWidthOrHeight => GetComponent<CanvasScaler>()?.matchWidthOrHeight ?? 0f;

    /// <summary>
    /// The screen-to-canvas scale: the logarithmic blend of the width and height ratios, weighted
    /// by <paramref name="match"/> (0 = follow the width, 1 = follow the height).
    /// </summary>
    internal static float ScaleFactor(Vector2 screen, Vector2 reference, float match)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float byWidth = screen.X / reference.X, byHeight = screen.Y / reference.Y;
        match = Mathf.Clamp01(match);
        if (match == 0f) return byWidth;
        if (match == 1f) return byHeight;
        return MathF.Pow(2f, Mathf.LerpUnclamped(MathF.Log2(byWidth), MathF.Log2(byHeight), match));
    }

    public Vector2 ScreenToCanvasPoint(Vector2 screen) => screen / scaleFactor;
    public Vector2 CanvasToScreenPoint(Vector2 canvasPoint) => canvasPoint * scaleFactor;

    /// <summary>Where a world point seen by the main camera lies on the canvas.</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        var cam = Camera.main;
        if (cam == null) return default;
        var s = cam.WorldToScreenPoint(world);
        return ScreenToCanvasPoint(new Vector2(s.X, s.Y));
    }

    /// <summary>The screen point of a canvas point, as a world point of the main camera.</summary>
    public Vector3 CanvasToWorldPoint(Vector2 canvasPoint)
    {
        var cam = Camera.main;
        if (cam == null) return default;
        var s = CanvasToScreenPoint(canvasPoint);
        return cam.ScreenToWorldPoint(new Vector3(s.X, s.Y, 0));
    }

    /// <summary>Makes a root canvas object.</summary>
    public static Canvas Create(string name, int sortingOrder = 0)
    {
        var canvas = RectTransform.Create(name).gameObject.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    static Canvas FindCanvasAbove(Transform t)
    {
        for (; t != null; t = t.parent)
            if (t is RectTransform rt && rt.m_Canvas != null) return rt.m_Canvas;
        return null;
    }

    // A new size lays the controls out again, and touches and the bot read where they are.
    protected internal override bool isAtRest => !isRootCanvas || (m_LaidOut && size == m_LayoutSize);

    protected override void Update() => EnsureLayout();
}
