using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Stages;

// On the desktop the map also scrolls with the mouse wheel and the page keys, and Home brings
// the current stage into view; each glides there with the map's own inertia.
public sealed partial class MapController
{
    /// <summary>World units a notch of the wheel scrolls: about one step along the path.</summary>
    const float WHEEL_STEP = 1.8f;
    /// <summary>The share of the screen's height that a page key scrolls.</summary>
    const float PAGE_SHARE = 0.8f;
    /// <summary>How far below the current stage the camera rests: the node then stands in the middle of the map above the bottom panel.</summary>
    const float FOCUS_OFFSET = 1.5f;

    void ScrollByWheelAndKeys()
    {
        float page = 2f * m_CameraMoving.m_Camera.orthographicSize * PAGE_SHARE;
        if (Input.wheelDelta != 0f) m_CameraMoving.GlideBy(Input.wheelDelta * WHEEL_STEP);
        if (Input.GetKeyDown(Key.PageUp)) m_CameraMoving.GlideBy(page);
        if (Input.GetKeyDown(Key.PageDown)) m_CameraMoving.GlideBy(-page);
        if (Input.GetKeyDown(Key.Home)) FocusCurrentStage();
    }

    void FocusCurrentStage()
    {
        int current = PrefsUtils.GetInt(StageConstants.PREFS_CURRENT_STAGE, 1);
        m_CameraMoving.GlideTo(m_Generator.GetStagePosY(current) - FOCUS_OFFSET);
    }
}
