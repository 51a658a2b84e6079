using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// Lays the game out again when the window's size or the UI scale changes while the board is
/// shown, and lets the camera go back to the column's size once the board is hidden. The scale
/// is read each frame rather than heard through the comfort settings' static event: a world
/// listening to a static event would be kept alive by it after its game is over, and the
/// simulator makes thousands of worlds.
/// </summary>
public sealed class GameLayoutFollower : BaseBehaviour
{
    public GameManager m_Manager;
    (int width, int height, int uiScale) m_LaidOutFor;
    bool m_Laid;

    (int, int, int) Now => (Screen.width, Screen.height, Comfort.uiScalePercent);

    protected override bool isAtRest => m_Manager == null || (m_Manager.isBoardShown ? m_Laid && m_LaidOutFor == Now : !m_Laid);

    protected override void LateUpdate()
    {
        if (m_Manager == null) return;
        if (!m_Manager.isBoardShown)
        {
            if (m_Laid) m_Manager.ReleaseLayout();
            m_Laid = false;
            return;
        }
        var now = Now;
        if (m_Laid && now == m_LaidOutFor) return;
        // Entering a game lays it out itself; from then on every change of window or scale does.
        if (m_Laid) m_Manager.ApplyLayout();
        m_Laid = true;
        m_LaidOutFor = now;
    }
}
