using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens.Manager;
using Tessera.Services;
using Tessera.Resources;

namespace Tessera.Screens;

/// <summary>
/// The keyboard on the screens: of the <see cref="FocusScope"/>s whose buttons a click could
/// reach, the one drawn highest takes the keys. A steady golden ring shows the button in focus; Tab
/// moves it to the next button in reading order, the arrows to the nearest button that way,
/// Enter or Space presses it, and Escape is the screen's way back. The focus is the UI's
/// selected button, so that a click moves it too, and a screen that comes up starts on its
/// default button.
///
/// Which screen takes the keys is settled as each frame ends, once every flow has moved the
/// screens: through the next frame everyone who listens to the keys sees the same answer, and a
/// key that closes a screen is not heard again by what lay under it.
/// </summary>
public sealed partial class KeyFocus : BaseBehaviour
{
    /// <summary>How far the ring stands out round the button, in canvas units.</summary>
    public const float RING_PADDING = 14f;

    public Image m_Ring;
    FocusScope m_Scope;
    Button m_Focused;
    readonly List<FocusScope> m_Scopes = new();

    /// <summary>A screen takes the keys: the game and the map do not hear them.</summary>
    public bool hasScope => m_Scope != null;

    /// <summary>The screen that takes the keys, or none.</summary>
    public FocusScope scope => m_Scope;

    /// <summary>The button the ring is on, or none.</summary>
    public Button focused => m_Focused;

    // Without a key the ring only follows its control, as long as the late step would find the
    // same screen and the same control in focus (it changes the selection when it does not).
    protected override bool isAtRest => !Input.anyKey && FindsTheSameFocus();

    bool FindsTheSameFocus()
    {
        var ui = EventSystem.current;
        var scope = ui == null ? null : TopScope(ui);
        if (scope != m_Scope) return false;
        if (scope == null) return m_Focused == null;
        var selected = ui.currentSelectedGameObject?.GetComponent<Button>();
        return selected == m_Focused && scope.Contains(selected) && ui.IsReachable(selected);
    }

    protected override void Update()
    {
        var ui = EventSystem.current;
        if (m_Scope == null || !m_Scope.IsAlive || ui == null) return;
        if (Input.GetKeyDownOrRepeat(Key.Tab)) MoveFocus(ui, NextInReadingOrder(ui));
        var direction = ArrowDirection();
        if (direction != Vector2.Zero) MoveFocus(ui, NearestToward(ui, direction));
        if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) && ui.IsReachable(m_Focused)) m_Focused.Submit();
        // The screen manager's own screens answer Escape themselves.
        if (Input.GetKeyDown(Key.Escape) && !ScreenManager.TakesCancel()) m_Scope.Cancel();
    }

    protected override void LateUpdate()
    {
        var ui = EventSystem.current;
        m_Scope = ui == null ? null : TopScope(ui);
        m_Focused = m_Scope == null ? null : FocusIn(ui, m_Scope);
        PlaceRing();
    }

    static Vector2 ArrowDirection()
    {
        if (Input.GetKeyDownOrRepeat(Key.Up)) return Vector2.UnitY;
        if (Input.GetKeyDownOrRepeat(Key.Down)) return -Vector2.UnitY;
        if (Input.GetKeyDownOrRepeat(Key.Left)) return -Vector2.UnitX;
        if (Input.GetKeyDownOrRepeat(Key.Right)) return Vector2.UnitX;
        return Vector2.Zero;
    }

    // Highest first: the first scope that has a button a click would reach.
    FocusScope TopScope(EventSystem ui)
    {
        FocusScope.GetEnabled(m_Scopes);
        FocusScope top = null;
        int topOrder = int.MinValue;
        foreach (var scope in m_Scopes)
        {
            if (!scope.isDrawn) continue;
            int order = scope.order;
            if (top != null && order <= topOrder) continue;
            if (!HasReachable(ui, scope)) continue;
            top = scope;
            topOrder = order;
        }
        return top;
    }

    static bool HasReachable(EventSystem ui, FocusScope scope)
    {
        // Indexed, not enumerated: a read-only list's enumerator is made anew at each look, every frame.
        var buttons = scope.buttons;
        for (int i = 0; i < buttons.Count; i++)
            if (ui.IsReachable(buttons[i])) return true;
        return false;
    }

    // The selected button while it is one of the screen's and can be pressed; else the screen's default.
    Button FocusIn(EventSystem ui, FocusScope scope)
    {
        var selected = ui.currentSelectedGameObject?.GetComponent<Button>();
        if (scope.Contains(selected) && ui.IsReachable(selected)) return selected;
        var start = ui.IsReachable(scope.m_DefaultButton) ? scope.m_DefaultButton : FirstInReadingOrder(ui, scope);
        ui.SetSelectedGameObject(start?.gameObject);
        return start;
    }

    void MoveFocus(EventSystem ui, Button button)
    {
        if (button == null || button == m_Focused) return;
        ui.SetSelectedGameObject(button.gameObject);
        m_Focused = button;
        PlaceRing();
    }

    void PlaceRing()
    {
        if (m_Ring == null) return;
        if (m_Focused == null)
        {
            if (m_Ring.gameObject.activeSelf) m_Ring.gameObject.SetActive(false);
            return;
        }
        var ring = m_Ring.rectTransform;
        if (ring.parent != m_Focused.transform)
        {
            ring.SetParent(m_Focused.transform, false);
            ring.StretchToParent();
            ring.offsetMin = new Vector2(-RING_PADDING, -RING_PADDING);
            ring.offsetMax = new Vector2(RING_PADDING, RING_PADDING);
        }
        if (ring.GetSiblingIndex() != ring.parent.childCount - 1) ring.SetAsLastSibling();
        if (!m_Ring.gameObject.activeSelf) m_Ring.gameObject.SetActive(true);
    }

    /// <summary>Builds the focus keeper and its ring, which waits hidden until a screen takes the keys.</summary>
    public static KeyFocus Build()
    {
        var focus = new GameObject("Key Focus").AddComponent<KeyFocus>();
        var ring = RectTransform.Create("Focus Ring", focus.transform).gameObject.AddComponent<Image>();
        ring.sprite = new Sprite(SpriteKeys.UI_FOCUS_RING);
        ring.type = ImageType.Sliced;
        ring.raycastTarget = false;
        // Steady, not pulsing: a screen at rest stays one picture, which the window need not draw again.
        ring.color = Palette.GOLD;
        ring.gameObject.SetActive(false);
        focus.m_Ring = ring;
        return focus;
    }
}
