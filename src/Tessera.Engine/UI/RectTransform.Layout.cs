namespace Tessera.Engine.UI;

/// <summary>
/// Keeping the layout: when a rectangle changes size or its anchors move, its own anchored
/// position and those of its children stay as they were, and the children follow.
/// </summary>
public sealed partial class RectTransform
{
    Vector2 m_AnchoredBeforeReparent;
    Rect m_RectBeforeReparent;
    bool m_KeepAnchoredOnReparent;

    /// <summary>The root canvas's rectangle follows the screen instead of a parent.</summary>
    internal bool IsRootCanvas => m_Canvas != null && m_Canvas.isRootCanvas;

    /// <summary>The parent's rectangle in the parent's local units; empty when the parent is no rectangle.</summary>
    Rect parentRect => parent is RectTransform p ? p.rect : default;

    internal Rect RectIn(Rect parentRectangle)
    {
        var size = parentRectangle.size * (m_AnchorMax - m_AnchorMin) + m_SizeDelta;
        return new Rect(-m_Pivot.X * size.X, -m_Pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The point between the anchors, in the parent's local units, that the pivot is offset from.</summary>
    Vector2 AnchorReference(Rect parentRectangle)
    {
        var low = parentRectangle.min + parentRectangle.size * m_AnchorMin;
        var high = parentRectangle.min + parentRectangle.size * m_AnchorMax;
        return low + (high - low) * m_Pivot;
    }

    void SetLocalXY(Vector2 xy)
    {
        var local = localPosition;
        localPosition = new Vector3(xy.X, xy.Y, local.Z);
    }

    void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        var anchored = anchoredPosition;
        var oldRect = rect;
        field = value;
        if (!IsRootCanvas) anchoredPosition = anchored;
        RelayoutChildren(oldRect, rect);
    }

    /// <summary>Re-places the children after this rectangle changed from one shape to another.</summary>
    internal void RelayoutChildren(Rect oldRect, Rect newRect)
    {
        if (SameRect(oldRect, newRect)) return;
        for (int i = 0; i < childCount; i++)
        {
            if (GetChild(i) is not RectTransform child || child.IsRootCanvas) continue;
            var local = child.localPosition;
            var anchored = new Vector2(local.X, local.Y) - child.AnchorReference(oldRect);
            child.SetLocalXY(child.AnchorReference(newRect) + anchored);
            child.RelayoutChildren(child.RectIn(oldRect), child.RectIn(newRect));
        }
    }

    static bool SameRect(Rect a, Rect b) => a.x == b.x && a.y == b.y && a.width == b.width && a.height == b.height;

    protected override void OnParentChanging(bool worldPositionStays)
    {
        m_AnchoredBeforeReparent = anchoredPosition;
        m_RectBeforeReparent = rect;
        m_KeepAnchoredOnReparent = !worldPositionStays;
    }

    /// <summary>
    /// Moving under a new parent without keeping the world position keeps the anchored position,
    /// so a UI object built apart lands where its anchors say.
    /// </summary>
    protected override void OnParentChanged()
    {
        if (m_KeepAnchoredOnReparent && !IsRootCanvas) anchoredPosition = m_AnchoredBeforeReparent;
        RelayoutChildren(m_RectBeforeReparent, rect);
    }
}
