namespace Tessera.Engine;

/// <summary>Touches and keys of the current frame.</summary>
public static class Input
{
    public static int touchCount => Runtime.Current.Input.touchCount;
    public static Touch GetTouch(int index) => Runtime.Current.Input.GetTouch(index);
    public static bool GetKeyDown(Key key) => Runtime.Current.Input.GetKeyDown(key);
    public static Vector2 pointerPosition => Runtime.Current.Input.pointerPosition;
}
