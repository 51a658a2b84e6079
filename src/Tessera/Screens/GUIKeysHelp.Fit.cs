using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Screens;

// The list fits the window above the banner strip. A window wide enough for two columns, where
// one would not fit the room's height, gets the list in two columns. Where the list is shorter
// than the room it stands in the middle of that room; where it is taller, its top starts at the
// window's top and the wheel, the arrows, PageUp and PageDown (or a drag) scroll it, so that its
// last row can be brought up above the strip.
public sealed partial class GUIKeysHelp
{
    /// <summary>Kept clear at the window's foot for the banner strip, in canvas units.</summary>
    public const float BANNER_ROOM = 150f;
    /// <summary>Kept clear above and below the list; the close button stands out past its corner.</summary>
    const float FIT_MARGIN = 44f;
    const float SCROLL_STEP = 96f;
    const float WHEEL_STEP = 120f;

    float m_Scroll;
    Vector2 m_FittedCanvas;
    float m_FittedScroll = -1f;
    Vector2? m_DragFrom;

    /// <summary>How far the list can be scrolled, 0 when it fits.</summary>
    public float scrollRange => Math.Max(0f, PanelHeightFor(columns) - RoomHeight(CanvasSize));
    public float scroll => m_Scroll;

    /// <summary>The list's columns in the window as it is now.</summary>
    public int columns => ColumnsFor(CanvasSize);

    /// <summary>Two columns where they fit the width and one column would not fit the room's height.</summary>
    public static int ColumnsFor(Vector2 canvas) =>
        PanelHeightFor(1) > RoomHeight(canvas) && canvas.X >= WIDE_PANEL_WIDTH + 2f * FIT_MARGIN ? 2 : 1;

    Vector2 CanvasSize => m_Canvas != null ? m_Canvas.size : Vector2.Zero;

    static float RoomHeight(Vector2 canvas) => canvas.Y - BANNER_ROOM - 2f * FIT_MARGIN;

    /// <summary>Where the list's centre stands, in canvas units from the window's centre, for a scroll.</summary>
    public static float CentreFor(Vector2 canvas, float scroll)
    {
        float room = RoomHeight(canvas);
        float height = PanelHeightFor(ColumnsFor(canvas));
        // The room runs from the banner's top (plus a margin) to a margin under the window's top.
        if (height <= room) return BANNER_ROOM / 2f;
        float top = canvas.Y / 2f - FIT_MARGIN;
        return top - height / 2f + scroll;
    }

    public void ScrollBy(float amount) => m_Scroll = Math.Clamp(m_Scroll + amount, 0f, scrollRange);

    protected override void LateUpdate()
    {
        if (!m_IsShown || m_ContainerRectTrans == null) return;
        ReadScrolling();
        m_Scroll = Math.Clamp(m_Scroll, 0f, scrollRange);
        var canvas = CanvasSize;
        if (canvas == m_FittedCanvas && m_Scroll == m_FittedScroll) return;
        m_FittedCanvas = canvas;
        m_FittedScroll = m_Scroll;
        UsePanel(ColumnsFor(canvas) == 2);
        m_ContainerRectTrans.anchoredPosition = new Vector2(0f, CentreFor(canvas, m_Scroll));
    }

    void ReadScrolling()
    {
        if (scrollRange <= 0f) return;
        if (Input.wheelDelta != 0f) ScrollBy(-Input.wheelDelta * WHEEL_STEP);
        if (Input.GetKeyDownOrRepeat(Key.Down)) ScrollBy(SCROLL_STEP);
        if (Input.GetKeyDownOrRepeat(Key.Up)) ScrollBy(-SCROLL_STEP);
        if (Input.GetKeyDownOrRepeat(Key.PageDown)) ScrollBy(RoomHeight(CanvasSize) * 0.8f);
        if (Input.GetKeyDownOrRepeat(Key.PageUp)) ScrollBy(-RoomHeight(CanvasSize) * 0.8f);
        if (Input.touchCount == 1 && m_Canvas != null)
        {
            var touch = Input.GetTouch(0);
            var at = touch.position / m_Canvas.scaleFactor;
            if (touch.phase == TouchPhase.Began) m_DragFrom = at;
            else if (m_DragFrom is { } from && touch.phase == TouchPhase.Moved)
            {
                ScrollBy(at.Y - from.Y);
                m_DragFrom = at;
            }
            else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled) m_DragFrom = null;
        }
    }
}
