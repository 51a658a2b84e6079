using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Services;

namespace Tessera.Game;

/// <summary>
/// Follows one finger: a press on a piece slot picks the piece up, moves drag it, the release
/// drops it or sends it back, and a tap on a booster button selects that booster. A quick
/// downward flick at the end of a drag cancels the drop. A mouse's press holds the piece where
/// the pointer took it; the right button puts a held piece back, and under rotate turns the
/// piece it is clicked on.
/// </summary>
public sealed class PlayerInput : BaseBehaviour
{
    const string k_SelectionAreaTagPrefix = "Selection Area ";
    const string k_BoosterTagPrefix = "Booster ";

    public Camera m_MainCamera;
    public EventSystem m_EventSystem;
    Vector2 m_PreviousWorldPosition;
    TimedSequence<Vector2> m_DeltaSequence = new();
    public float m_FlickTime = 0.1f;
    public float m_MinFlickDistance = 2f;
    public bool m_CanTouch;
    bool m_HasSelectedBlock;
    bool m_HasSelectedBooster;
    int m_SelectedIndex = -1;
    Vector2 m_LastFingerScreen;
    int m_CurrentFingerId;
    FingerTouchState m_CurrentTouchState = FingerTouchState.RELEASED;
    // Set when focus changed under a finger that was down: that finger is ignored until it lifts.
    bool m_WaitingForLift;

    public FingerTouchState currentTouchState => m_CurrentTouchState;
    public bool hasSelectedBlock => m_HasSelectedBlock;

    /// <summary>The window reports one finger only, so there is no multi-touch to switch off.</summary>
    public void Configure() { }

    public void EnableTouch(bool enable) => m_CanTouch = enable;

    public void EnableEventSystem(bool enable)
    {
        if (m_EventSystem != null) m_EventSystem.enabled = enable;
    }

    protected override bool isAtRest => !m_CanTouch || (!m_WaitingForLift && Input.touchCount != 1 && m_CurrentTouchState == FingerTouchState.RELEASED && !Input.secondaryClick);

    protected override void Update()
    {
        if (!m_CanTouch) return;
        if (Input.secondaryClick && HandleSecondaryClick(Input.secondaryClickPosition)) return;
        if (m_WaitingForLift)
        {
            m_WaitingForLift = IsFingerDown();
            return;
        }
        if (Input.touchCount == 1 && HandleFollowedFinger()) return;
        ResetTouch();
    }

    /// <summary>
    /// A finger that rests on the window while focus goes and comes back is no gesture: its drag
    /// ends (the piece goes home) and it does nothing more until it is lifted.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (m_CurrentTouchState == FingerTouchState.RELEASED) return;
        ResetTouch();
        m_WaitingForLift = true;
    }

    /// <summary>
    /// The right button: a piece held by the pointer goes back to its slot and the rest of the
    /// press does nothing; with nothing held, under rotate, the piece clicked on turns.
    /// </summary>
    bool HandleSecondaryClick(Vector2 screen)
    {
        if (m_HasSelectedBlock)
        {
            ResetTouch();
            m_WaitingForLift = IsFingerDown();
            return true;
        }
        if (m_CurrentTouchState != FingerTouchState.RELEASED) return false;
        if (m_EventSystem != null && m_EventSystem.isActiveAndEnabled && m_EventSystem.Raycast(screen) != null) return false;
        int slot = SlotAt(screen);
        if (slot >= 0) GameManager.Instance.TurnBlock(slot);
        return slot >= 0;
    }

    /// <summary>The slot whose piece lies under a screen point, or -1.</summary>
    public int SlotAt(Vector2 screen)
    {
        var hit = Physics2D.OverlapPoint(ToWorld(screen));
        return hit != null && TryIndexOfTag(hit.gameObject.tag, k_SelectionAreaTagPrefix, out int slot) ? slot : -1;
    }

    static bool IsFingerDown()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var phase = Input.GetTouch(i).phase;
            if (phase != TouchPhase.Ended && phase != TouchPhase.Canceled) return true;
        }
        return false;
    }

    // True when the followed finger was found among this frame's single touch.
    bool HandleFollowedFinger()
    {
        if (m_CurrentTouchState == FingerTouchState.RELEASED) m_CurrentFingerId = Input.GetTouch(0).fingerId;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.fingerId != m_CurrentFingerId) continue;
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    m_CurrentTouchState = FingerTouchState.PRESSED;
                    HandlePress(touch.position, touch.isMouse);
                    break;
                case TouchPhase.Moved:
                    m_CurrentTouchState = FingerTouchState.HOLD;
                    HandleMove(touch.position);
                    break;
                case TouchPhase.Stationary:
                    // The finger rests; the piece may still be catching up with it.
                    if (m_HasSelectedBlock) GameManager.Instance.HoldBlock(m_SelectedIndex);
                    break;
                case TouchPhase.Ended:
                    m_CurrentTouchState = FingerTouchState.RELEASED;
                    HandleRelease(touch.position);
                    break;
            }
            return true;
        }
        return false;
    }

    // A lost touch or a second finger ends the drag and always sends the piece back.
    void ResetTouch()
    {
        if (m_CurrentTouchState == FingerTouchState.RELEASED) return;
        m_CurrentTouchState = FingerTouchState.RELEASED;
        m_DeltaSequence.Clear();
        m_HasSelectedBlock = false;
        m_HasSelectedBooster = false;
        EnableEventSystem(true);
        if (m_SelectedIndex >= 0) GameManager.Instance.UnselectBlock(m_SelectedIndex, Vector3.Zero, true);
    }

    Vector2 ToWorld(Vector2 screen)
    {
        var w = m_MainCamera.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    void HandlePress(Vector2 screen, bool isMouse)
    {
        m_LastFingerScreen = screen;
        // A press on a control (a header button, an open menu's background, the curtain) is
        // the control's: switching the UI off here would swallow its click.
        if (m_EventSystem != null && m_EventSystem.IsPointerOverGameObject(m_CurrentFingerId)) return;
        var w = ToWorld(screen);
        var hit = Physics2D.OverlapPoint(w);
        if (hit == null) return;
        m_DeltaSequence.Clear();
        m_PreviousWorldPosition = w;
        var tag = hit.gameObject.tag;
        if (TryIndexOfTag(tag, k_SelectionAreaTagPrefix, out int slot))
        {
            m_SelectedIndex = slot;
            m_HasSelectedBlock = true;
            GameManager.Instance.SelectBlock(slot, new Vector3(w, 0), isMouse);
        }
        else if (TryIndexOfTag(tag, k_BoosterTagPrefix, out int booster))
        {
            m_HasSelectedBooster = true;
            m_SelectedIndex = booster;
        }
        EnableEventSystem(false);
    }

    static bool TryIndexOfTag(string tag, string prefix, out int index)
    {
        index = -1;
        if (tag == null || !tag.StartsWith(prefix, StringComparison.Ordinal)) return false;
        if (!int.TryParse(tag.AsSpan(prefix.Length), out int number) || number < 1 || number > 3) return false;
        index = number - 1;
        return true;
    }

    /// <summary>
    /// The layout changed under a held piece: the piece goes where the finger now points in the
    /// new layout's world, and that jump counts as no flick.
    /// </summary>
    public void FollowLayout()
    {
        if (!m_HasSelectedBlock) return;
        var w = ToWorld(m_LastFingerScreen);
        GameManager.Instance.MoveBlock(m_SelectedIndex, new Vector3(w, 0));
        m_PreviousWorldPosition = w;
    }

    void HandleMove(Vector2 screen)
    {
        m_LastFingerScreen = screen;
        if (!m_HasSelectedBlock) return;
        var w = ToWorld(screen);
        GameManager.Instance.MoveBlock(m_SelectedIndex, new Vector3(w, 0));
        m_DeltaSequence.Add(w - m_PreviousWorldPosition);
        m_PreviousWorldPosition = w;
        ForgetDeltasUpTo(Time.unscaledTime - m_FlickTime);
    }

    // A piece may be held for minutes: moves that are already too old to count towards the
    // release's flick are let go, so the record stays a few frames long and never grows.
    void ForgetDeltasUpTo(float time)
    {
        var times = m_DeltaSequence.timestamps;
        int old = 0;
        while (old < times.Count && times[old] <= time) old++;
        if (old == 0) return;
        times.RemoveRange(0, old);
        m_DeltaSequence.points.RemoveRange(0, old);
    }

    void HandleRelease(Vector2 screen)
    {
        if (m_HasSelectedBlock)
        {
            var w = ToWorld(screen);
            m_HasSelectedBlock = false;
            m_DeltaSequence.Add(w - m_PreviousWorldPosition);
            var flick = Vector2.Zero;
            foreach (var delta in m_DeltaSequence.FindElementsLaterThan(Time.unscaledTime - m_FlickTime)) flick += delta;
            // Only a downward swipe towards the slots cancels; sideways and upward ones never do.
            bool hasCanceled = MathF.Abs(flick.Y) >= m_MinFlickDistance && flick.Y < 0;
            m_DeltaSequence.Clear();
            GameManager.Instance.UnselectBlock(m_SelectedIndex, new Vector3(w, 0), hasCanceled);
        }
        if (m_HasSelectedBooster)
        {
            m_HasSelectedBooster = false;
            var w = ToWorld(screen);
            if (Vector2.DistanceSquared(w, m_PreviousWorldPosition) < 0.2f) GameManager.Instance.SelectBooster(m_SelectedIndex);
        }
        EnableEventSystem(true);
    }
}
