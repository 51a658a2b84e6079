namespace Tessera.Engine;

/// <summary>Touches, keys and the mouse wheel of the current frame.</summary>
public static class Input
{
    public static int touchCount => Runtime.Current.Input.touchCount;
    public static Touch GetTouch(int index) => Runtime.Current.Input.GetTouch(index);
    public static bool GetKeyDown(Key key) => Runtime.Current.Input.GetKeyDown(key);
    public static bool GetKeyDownOrRepeat(Key key) => Runtime.Current.Input.GetKeyDownOrRepeat(key);
    public static bool anyKey => Runtime.Current.Input.anyKey;
    public static float wheelDelta => Runtime.Current.Input.wheelDelta;
    public static Vector2 pointerPosition => Runtime.Current.Input.pointerPosition;
    public static bool pointerPresent => Runtime.Current.Input.pointerPresent;
    public static bool pointerIsMouse => Runtime.Current.Input.pointerIsMouse;
    /// <summary>The secondary (right) mouse button was clicked this frame, at <see cref="secondaryClickPosition"/>.</summary>
    public static bool secondaryClick => Runtime.Current.Input.secondaryClick;
    public static Vector2 secondaryClickPosition => Runtime.Current.Input.secondaryClickPosition;
}
