using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Screens;
using Tessera.Stages;

namespace Tessera.Map;

// On the desktop the map also scrolls with the mouse wheel, the page keys and the up and down
// arrows, and Home brings the current stage into view; each glides there with the map's own
// inertia. Enter or Space plays the current stage, and Escape goes home, through the bottom
// panel's own buttons. A screen over the map that takes the keys (the list of the keys) has them.
public sealed partial class MapController
{
    /// <summary>World units a notch of the wheel or an arrow key scrolls: about one step along the path.</summary>
    const float WHEEL_STEP = 1.8f;
    /// <summary>The share of the screen's height that a page key scrolls.</summary>
    const float PAGE_SHARE = 0.8f;
    /// <summary>How far below the current stage the camera rests: the node then stands in the middle of the map above the bottom panel.</summary>
    const float FOCUS_OFFSET = 1.5f;

    void ScrollByWheelAndKeys()
    {
        if (Input.wheelDelta != 0f) m_CameraMoving.GlideBy(Input.wheelDelta * WHEEL_STEP);
        if (!HearsKeys()) return;
        float page = 2f * m_CameraMoving.m_Camera.orthographicSize * PAGE_SHARE;
        if (Input.GetKeyDownOrRepeat(Key.PageUp)) m_CameraMoving.GlideBy(page);
        if (Input.GetKeyDownOrRepeat(Key.PageDown)) m_CameraMoving.GlideBy(-page);
        if (Input.GetKeyDownOrRepeat(Key.Up)) m_CameraMoving.GlideBy(WHEEL_STEP);
        if (Input.GetKeyDownOrRepeat(Key.Down)) m_CameraMoving.GlideBy(-WHEEL_STEP);
        if (Input.GetKeyDown(Key.Home)) FocusCurrentStage();
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Press(m_Display.m_PlayButton);
        if (Input.GetKeyDown(Key.Escape)) Press(m_Display.m_HomeButton);
    }

    bool HearsKeys() => Application.isFocused && (m_KeyFocus == null || !m_KeyFocus.hasScope);

    // Only as a click would: not while the curtain or a card lies over the button.
    static void Press(Button button)
    {
        if (EventSystem.current is { } ui && ui.IsReachable(button)) button.Submit();
    }

    void FocusCurrentStage()
    {
        m_CameraMoving.GlideTo(m_Generator.GetStagePosY(StageProgress.toPlay) - FOCUS_OFFSET);
    }
}
