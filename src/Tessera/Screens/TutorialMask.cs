using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Screens;

/// <summary>
/// Dims the whole screen except a window around the highlight, with four dark panes framing
/// it; the panes follow the highlight wherever the tutorial puts it.
/// </summary>
public sealed class TutorialMask : Behaviour
{
    public RectTransform m_Highlight;
    public RectTransform[] m_Panes = Array.Empty<RectTransform>();

    // Panes: below, above, left and right of the window, the side ones only as tall as it.
    // The panes around the highlight only show.
    protected override bool isAtRest => true;

    protected override void LateUpdate()
    {
        if (m_Highlight == null || m_Panes.Length < 4 || transform is not RectTransform area) return;
        var window = m_Highlight.canvasRect;
        var whole = area.canvasRect;
        Place(m_Panes[0], new Rect(whole.xMin, whole.yMin, whole.width, window.yMin - whole.yMin));
        Place(m_Panes[1], new Rect(whole.xMin, window.yMax, whole.width, whole.yMax - window.yMax));
        Place(m_Panes[2], new Rect(whole.xMin, window.yMin, window.xMin - whole.xMin, window.height));
        Place(m_Panes[3], new Rect(window.xMax, window.yMin, whole.xMax - window.xMax, window.height));
    }

    // The panes sit at the lower-left corner of the area and are sized in canvas units.
    static void Place(RectTransform pane, Rect canvasRect)
    {
        var origin = ((RectTransform)pane.parent).canvasRect;
        pane.anchoredPosition = new Vector2(canvasRect.xMin - origin.xMin, canvasRect.yMin - origin.yMin);
        pane.sizeDelta = new Vector2(Math.Max(0f, canvasRect.width), Math.Max(0f, canvasRect.height));
    }
}
