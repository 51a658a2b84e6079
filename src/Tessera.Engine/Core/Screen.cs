namespace Tessera.Engine;

/// <summary>The size of the drawing surface in pixels (the window, or the headless host's virtual screen).</summary>
public static class Screen
{
    public static int width => Runtime.Current.ScreenWidth;
    public static int height => Runtime.Current.ScreenHeight;

    /// <summary>The part of the screen free of notches and bars; the whole screen on the desktop.</summary>
    public static Rect safeArea => new(0, 0, width, height);

    /// <summary>
    /// Asks for a logical resolution. On the desktop this only sets the reference the canvases
    /// scale from; it never takes the player's window full screen.
    /// </summary>
    public static void SetResolution(int logicalWidth, int logicalHeight, bool fullScreen)
    {
        Runtime.Current.RequestedResolution = (logicalWidth, logicalHeight);
    }
}
