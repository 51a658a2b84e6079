using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Engine.UI;

namespace Tessera.Map;

/// <summary>
/// Reads the first finger on the map: how far it dragged the map this frame, the frame it
/// lifted (a flick), and taps on stage nodes. A tap enters its stage when the finger went down
/// and came up over the same node, hardly moving in its last frame, and never crossed a control
/// of the screens.
/// </summary>
public sealed class MapInput : BaseBehaviour
{
    /// <summary>The most the last frame may move (world units) for a lift to count as a tap.</summary>
    const float TAP_MAX_MOVEMENT = 0.05f;
    const int NO_STAGE = 0;

    public Camera m_Camera;
    /// <summary>Layer mask of the node colliders.</summary>
    public int m_StageViewLayer;
    MapController m_Controller;
    bool m_IsHolding;
    float m_LastTouchScreenPosY;
    float m_MovingWorldOffsetY;
    float m_UnitPerPixel;
    bool m_IsFlick;
    int m_SelectedStage;
    bool m_Enabled;
    bool m_PointedOverUIObject;

    public bool isHolding => m_IsHolding;
    public float movingWorldOffsetY => m_MovingWorldOffsetY;
    public bool isFlick => m_IsFlick;

    public void Configure(MapController controller)
    {
        m_Controller = controller;
        MeasureUnitPerPixel();
        Reset();
    }

    public void Enable(bool enable) => m_Enabled = enable;

    public void Reset()
    {
        m_IsHolding = false;
        m_IsFlick = false;
        m_MovingWorldOffsetY = 0f;
        m_PointedOverUIObject = false;
    }

    // The window can change its shape between two drags, and with it the world size of a pixel.
    void MeasureUnitPerPixel() =>
        m_UnitPerPixel = Vector3.Distance(m_Camera.ScreenToWorldPoint(Vector3.Zero), m_Camera.ScreenToWorldPoint(Vector3.UnitX));

    public void Tick()
    {
        if (!m_Enabled) return;
        if (Input.touchCount == 0)
        {
            // A finger gone without lifting (the window lost it) ends the drag where it was.
            if (m_IsHolding) Lift(new Vector2(0f, m_LastTouchScreenPosY), canTap: false);
            return;
        }
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                PointerDown(touch.position);
                PointerHeld(touch.position.Y);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                // A finger already down when the map came up starts its drag where it is now.
                if (!m_IsHolding) m_LastTouchScreenPosY = touch.position.Y;
                PointerHeld(touch.position.Y);
                break;
            case TouchPhase.Ended:
                if (m_IsHolding) Lift(touch.position, canTap: true);
                break;
            case TouchPhase.Canceled:
                if (m_IsHolding) Lift(touch.position, canTap: false);
                break;
        }
    }

    void PointerDown(Vector2 screen)
    {
        MeasureUnitPerPixel();
        if (IsPointerOverUIObject()) m_PointedOverUIObject = true;
        m_LastTouchScreenPosY = screen.Y;
        m_IsFlick = false;
        m_IsHolding = true;
        // Only a press that starts on a node can become a tap on it.
        m_SelectedStage = StageUnder(screen);
    }

    void PointerHeld(float screenY)
    {
        if (IsPointerOverUIObject()) m_PointedOverUIObject = true;
        m_IsHolding = true;
        m_MovingWorldOffsetY = -(screenY - m_LastTouchScreenPosY) * m_UnitPerPixel;
        m_LastTouchScreenPosY = screenY;
    }

    void Lift(Vector2 screen, bool canTap)
    {
        m_IsFlick = true;
        float moved = (screen.Y - m_LastTouchScreenPosY) * m_UnitPerPixel;
        m_LastTouchScreenPosY = screen.Y;
        m_MovingWorldOffsetY = -moved;
        if (!canTap || MathF.Abs(moved) >= TAP_MAX_MOVEMENT || m_PointedOverUIObject) return;
        int stage = StageUnder(screen);
        if (stage != NO_STAGE && stage == m_SelectedStage) SelectStage(stage);
    }

    void SelectStage(int stageIndex) => m_Controller.EnterStage(stageIndex).Forget();

    /// <summary>The number of the tappable node under a screen point, or none.</summary>
    int StageUnder(Vector2 screen)
    {
        var world = m_Camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), m_StageViewLayer);
        return hit != null && hit.gameObject.GetComponent<StageView>() is { } view ? view.stageIndex : NO_STAGE;
    }

    /// <summary>Whether the first finger is over a control of the screens; false with no finger or no UI event system.</summary>
    public static bool IsPointerOverUIObject()
    {
        var events = EventSystem.current;
        if (Input.touchCount == 0 || events == null) return false;
        return events.IsPointerOverGameObject(Input.GetTouch(0).fingerId);
    }
}
