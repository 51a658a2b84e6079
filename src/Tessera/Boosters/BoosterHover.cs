using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>
/// A booster button under the mouse's pointer grows a little, as the screens' buttons light up,
/// so that it shows it can be clicked (a locked one too: a click says when it unlocks). Only a
/// mouse hovers; a finger's touches leave the buttons as they are.
/// </summary>
public sealed class BoosterHover : BaseBehaviour
{
    public const float HOVER_SCALE = 1.1f;

    public BoosterButton[] m_Buttons;
    public Camera m_Camera;
    Vector2 m_LastPointer = new(float.NaN, float.NaN);
    int m_Hovered = -1;

    /// <summary>The button under the pointer, or -1.</summary>
    public int hovered => m_Hovered;

    protected override bool isAtRest => !Input.pointerIsMouse || Input.pointerPosition == m_LastPointer;

    protected override void Update()
    {
        if (!Input.pointerIsMouse || Input.pointerPosition == m_LastPointer) return;
        m_LastPointer = Input.pointerPosition;
        var camera = m_Camera ?? Camera.main;
        int hovered = -1;
        if (camera != null && Input.pointerPresent)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(m_LastPointer, 0f));
            var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
            for (int i = 0; hit != null && i < m_Buttons.Length; i++)
                if (hit.gameObject == m_Buttons[i].gameObject) hovered = i;
        }
        if (hovered == m_Hovered) return;
        if (m_Hovered >= 0) m_Buttons[m_Hovered].transform.localScale = Vector3.One;
        m_Hovered = hovered;
        if (m_Hovered >= 0) m_Buttons[m_Hovered].transform.localScale = new Vector3(HOVER_SCALE, HOVER_SCALE, 1f);
    }

    protected override void OnDisable()
    {
        if (m_Hovered >= 0 && m_Buttons[m_Hovered] != null) m_Buttons[m_Hovered].transform.localScale = Vector3.One;
        m_Hovered = -1;
        m_LastPointer = new Vector2(float.NaN, float.NaN);
    }
}
