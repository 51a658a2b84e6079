namespace Tessera.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed inside its parent's rectangle by anchors
/// (fractions of the parent's rectangle), a pivot (a fraction of its own rectangle), the
/// pivot's offset from the anchors (<see cref="anchoredPosition"/>) and the size beyond the
/// anchors' span (<see cref="sizeDelta"/>). Lengths are canvas units. Like any transform it
/// keeps its local position, so moving it through <see cref="Transform.position"/> works too;
/// the anchored position is read back from it.
/// </summary>
public sealed partial class RectTransform : Transform
{
    Vector2 m_AnchorMin = new(0.5f, 0.5f);
    Vector2 m_AnchorMax = new(0.5f, 0.5f);
    Vector2 m_Pivot = new(0.5f, 0.5f);
    Vector2 m_SizeDelta = new(100f, 100f);
    float m_FeedbackScale = 1f;

    /// <summary>The canvas on this object, when it has one.</summary>
    internal Canvas m_Canvas;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => m_AnchorMin;
        set => ChangeLayout(ref m_AnchorMin, value);
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => m_AnchorMax;
        set => ChangeLayout(ref m_AnchorMax, value);
    }

    /// <summary>The point of the own rectangle that sits at the anchored position, as a fraction.</summary>
    public Vector2 pivot
    {
        get => m_Pivot;
        set => ChangeLayout(ref m_Pivot, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 sizeDelta
    {
        get => m_SizeDelta;
        set => ChangeLayout(ref m_SizeDelta, value);
    }

    /// <summary>The pivot's position relative to the reference point between the anchors.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var local = localPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(parentRect);
        }
        set => SetLocalXY(AnchorReference(parentRect) + value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - m_SizeDelta * m_Pivot;
        set
        {
            var shift = value - offsetMin;
            var anchored = anchoredPosition;
            sizeDelta = m_SizeDelta - shift;
            anchoredPosition = anchored + shift * (Vector2.One - m_Pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + m_SizeDelta * (Vector2.One - m_Pivot);
        set
        {
            var shift = value - offsetMax;
            var anchored = anchoredPosition;
            sizeDelta = m_SizeDelta + shift;
            anchoredPosition = anchored + shift * m_Pivot;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect => IsRootCanvas ? m_Canvas.rootRect : RectIn(parentRect);

    /// <summary>
    /// An extra scale of the drawing and hit area only, about the pivot; buttons use it for their
    /// press feedback so that the game's own scale tweens stay untouched.
    /// </summary>
    public float feedbackScale
    {
        get => m_FeedbackScale;
        internal set
        {
            if (m_FeedbackScale == value) return;
            m_FeedbackScale = value;
            Touch();
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = parentRect.size;
        var delta = m_SizeDelta;
        int i = (int)axis;
        float span = i == 0 ? parentSize.X * (m_AnchorMax.X - m_AnchorMin.X) : parentSize.Y * (m_AnchorMax.Y - m_AnchorMin.Y);
        if (i == 0) delta.X = size - span; else delta.Y = size - span;
        sizeDelta = delta;
    }

    /// <summary>Fills the parent's rectangle exactly: anchors at its corners, no offsets.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes a UI object under a parent (or at the top when none is given).</summary>
    public static RectTransform Create(string name, Transform parent = null)
    {
        var rectTransform = new RectTransform();
        _ = new GameObject(name, rectTransform);
        if (parent != null) rectTransform.SetParent(parent, false);
        return rectTransform;
    }

    /// <summary>Makes a UI object under a parent and gives it one component.</summary>
    public static T Create<T>(string name, Transform parent = null) where T : Component, new() =>
        Create(name, parent).gameObject.AddComponent<T>();

    /// <summary>
    /// The rect transform a UI part needs; a part added to an object without one is taken off
    /// again before the error is thrown, so the object is left as it was.
    /// </summary>
    internal static RectTransform Require(Component part)
    {
        if (part.transform is RectTransform rt) return rt;
        var go = part.gameObject;
        go.RemoveComponent(part);
        throw new InvalidOperationException($"{part.GetType().Name} needs a RectTransform; '{go.name}' was made with a plain transform.");
    }

    public enum Axis { Horizontal = 0, Vertical = 1 }
}
