using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The mouse as the game's one finger (its touches marked as the mouse's): pressing the left button puts the finger down
/// (Began), moving while it is held moves it (Moved, or Stationary when still), and releasing
/// lifts it (Ended). Losing the window while the button is held cancels the touch, so no
/// drag is left hanging; a button still held when the window comes back is a resting finger,
/// not a new press, and counts only once it has been let go.
/// </summary>
public sealed class MouseFinger
{
    public const int FINGER_ID = 0;

    bool m_Down;
    bool m_HeldThroughFocusLoss;
    Vector2 m_Last;

    /// <summary>
    /// Turns this frame's button state and pointer position (screen pixels, y up) into the
    /// frame's touch, if any. A click that came and went between two frames
    /// (<paramref name="clickedBetweenFrames"/>) is a press now and its release with the next frame.
    /// </summary>
    public Touch? Next(bool buttonDown, Vector2 position, bool focused, bool clickedBetweenFrames = false)
    {
        if (clickedBetweenFrames && !m_Down) buttonDown = true;
        if (m_Down && !focused)
        {
            m_Down = false;
            m_HeldThroughFocusLoss = true;
            return new Touch(FINGER_ID, m_Last, TouchPhase.Canceled, isMouse: true);
        }
        if (m_HeldThroughFocusLoss)
        {
            m_HeldThroughFocusLoss = buttonDown;
            return null;
        }
        if (buttonDown && !m_Down && focused)
        {
            m_Down = true;
            m_Last = position;
            return new Touch(FINGER_ID, position, TouchPhase.Began, isMouse: true);
        }
        if (!m_Down) return null;
        if (!buttonDown)
        {
            m_Down = false;
            return new Touch(FINGER_ID, position, TouchPhase.Ended, isMouse: true);
        }
        var phase = position == m_Last ? TouchPhase.Stationary : TouchPhase.Moved;
        m_Last = position;
        return new Touch(FINGER_ID, position, phase, isMouse: true);
    }

    public bool IsDown => m_Down;
}
