namespace Tessera.Engine;

/// <summary>One finger on the screen; positions are screen pixels, origin bottom-left, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public TouchPhase phase;

    public Touch(int fingerId, Vector2 position, TouchPhase phase)
    {
        this.fingerId = fingerId; this.position = position; this.phase = phase;
    }
}
