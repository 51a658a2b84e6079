namespace Tessera.Engine.UI;

/// <summary>
/// A root canvas follows the screen: when the window changes shape, its rectangle takes the
/// new logical size and the children keep their anchored positions. The root's own transform is
/// placed so that world points of UI objects are screen pixels.
/// </summary>
public sealed partial class Canvas
{
    /// <summary>The root canvas's rectangle in its local units, relative to its pivot.</summary>
    internal Rect rootRect
    {
        get
        {
            EnsureLayout();
            return RectOfSize(m_LayoutSize);
        }
    }

    Rect RectOfSize(Vector2 s)
    {
        var p = rectTransform.pivot;
        return new Rect(-p.X * s.X, -p.Y * s.Y, s.X, s.Y);
    }

    /// <summary>Brings a root canvas up to the screen's current shape.</summary>
    internal void EnsureLayout()
    {
        if (!isRootCanvas) return;
        var now = size;
        if (!m_LaidOut || now != m_LayoutSize)
        {
            var oldRect = RectOfSize(m_LayoutSize);
            bool relayout = m_LaidOut;
            m_LayoutSize = now;
            m_LaidOut = true;
            if (relayout) rectTransform.RelayoutChildren(oldRect, RectOfSize(now));
        }
        PlaceRoot();
    }

    void PlaceRoot()
    {
        var rt = rectTransform;
        var p = rt.pivot;
        float k = scaleFactor;
        var position = new Vector3(p.X * Screen.width, p.Y * Screen.height, rt.localPosition.Z);
        var scale = new Vector3(k, k, 1f);
        if (rt.localPosition != position) rt.localPosition = position;
        if (rt.localScale != scale) rt.localScale = scale;
        if (rt.localEulerZ != 0f) rt.localEulerZ = 0f;
    }

    internal override void OnAttached()
    {
        var rt = RectTransform.Require(this);
        var before = rt.rect;
        rt.m_Canvas = this;
        m_LaidOut = false;
        rt.RelayoutChildren(before, rt.rect);
        base.OnAttached();
    }

    internal override void OnDetached()
    {
        base.OnDetached();
        if (transform is not RectTransform rt || rt.m_Canvas != this) return;
        var before = rt.rect;
        rt.m_Canvas = null;
        rt.RelayoutChildren(before, rt.rect);
    }
}
