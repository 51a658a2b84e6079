namespace Tessera.Engine;

/// <summary>One finger on the screen; positions are screen pixels, origin bottom-left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;
    /// <summary>
    /// The touch is a mouse's pointer with its button held, not a finger: nothing hides what
    /// lies under it, so a dragged piece stays where the pointer took it.
    /// </summary>
    public bool isMouse;

    public Touch(int fingerId, Vector2 position, TouchPhase phase, bool isMouse = false)
    {
        this.fingerId = fingerId; this.position = position; this.phase = phase; this.isMouse = isMouse;
    }
}
