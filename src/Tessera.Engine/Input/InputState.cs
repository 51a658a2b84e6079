namespace Tessera.Engine;

/// <summary>
/// This frame's touches and key presses. A backend (the window or the headless host) queues
/// them before the frame; <see cref="BeginFrame"/> makes them current at the frame's start.
/// A key held down repeats after the system's delay, at the system's rate: those repeats are
/// queued apart from the first press, for the actions that go on while a key is held.
/// </summary>
public sealed class InputState
{
    readonly List<Touch> m_Pending = new(4);
    readonly List<Touch> m_Current = new(4);
    readonly HashSet<Key> m_PendingKeys = new();
    readonly HashSet<Key> m_KeysDown = new();
    readonly HashSet<Key> m_PendingRepeats = new();
    readonly HashSet<Key> m_KeysRepeated = new();
    float m_PendingWheel;
    bool m_PendingSecondaryClick;
    Vector2 m_PendingSecondaryPosition;

    /// <summary>The last known pointer position, kept for hover feedback.</summary>
    public Vector2 pointerPosition { get; private set; } = new(-1, -1);
    public bool pointerPresent { get; private set; }
    /// <summary>The pointer is a mouse's (a hover means something), not a finger's.</summary>
    public bool pointerIsMouse { get; private set; }

    /// <summary>This frame's turn of the mouse wheel in notches: positive away from the player (up).</summary>
    public float wheelDelta { get; private set; }

    /// <summary>The secondary (right) mouse button was clicked this frame, at <see cref="secondaryClickPosition"/>.</summary>
    public bool secondaryClick { get; private set; }
    public Vector2 secondaryClickPosition { get; private set; }

    public int touchCount => m_Current.Count;
    public Touch GetTouch(int index) => m_Current[index];

    public void QueueTouch(Touch touch)
    {
        m_Pending.Add(touch);
        pointerPosition = touch.position;
        pointerPresent = true;
        pointerIsMouse = touch.isMouse;
    }

    public void QueueKeyDown(Key key) => m_PendingKeys.Add(key);

    /// <summary>A key held down has repeated, as the system repeats a held key.</summary>
    public void QueueKeyRepeat(Key key) => m_PendingRepeats.Add(key);

    public void QueueWheel(float notches) => m_PendingWheel += notches;

    /// <summary>The secondary mouse button went down at a screen point (y up).</summary>
    public void QueueSecondaryClick(Vector2 position)
    {
        m_PendingSecondaryClick = true;
        m_PendingSecondaryPosition = position;
        pointerPosition = position;
        pointerPresent = true;
        pointerIsMouse = true;
    }

    /// <summary>Updates the hover position of a pointer that is not pressed.</summary>
    public void SetPointer(Vector2 position, bool present)
    {
        pointerPosition = position;
        pointerPresent = present;
        pointerIsMouse = true;
    }

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => m_KeysDown.Contains(key);

    /// <summary>The key went down this frame, or is held and repeated this frame.</summary>
    public bool GetKeyDownOrRepeat(Key key) => m_KeysDown.Contains(key) || m_KeysRepeated.Contains(key);

    /// <summary>A key went down or repeated this frame.</summary>
    public bool anyKey => m_KeysDown.Count > 0 || m_KeysRepeated.Count > 0;

    /// <summary>Nothing arrived in the last frame and nothing waits for the next: no touch, no key or repeat, no wheel.</summary>
    internal bool isIdle => m_Current.Count == 0 && m_Pending.Count == 0 && m_KeysDown.Count == 0 && m_PendingKeys.Count == 0
        && m_KeysRepeated.Count == 0 && m_PendingRepeats.Count == 0 && wheelDelta == 0f && m_PendingWheel == 0f
        && !secondaryClick && !m_PendingSecondaryClick;

    internal void BeginFrame()
    {
        m_Current.Clear();
        m_Current.AddRange(m_Pending);
        m_Pending.Clear();
        m_KeysDown.Clear();
        foreach (var k in m_PendingKeys) m_KeysDown.Add(k);
        m_PendingKeys.Clear();
        m_KeysRepeated.Clear();
        foreach (var k in m_PendingRepeats) m_KeysRepeated.Add(k);
        m_PendingRepeats.Clear();
        wheelDelta = m_PendingWheel;
        m_PendingWheel = 0f;
        secondaryClick = m_PendingSecondaryClick;
        secondaryClickPosition = m_PendingSecondaryPosition;
        m_PendingSecondaryClick = false;
    }
}
