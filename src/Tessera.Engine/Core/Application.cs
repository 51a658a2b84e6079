namespace Tessera.Engine;

/// <summary>Application-wide state: focus, the frame-rate target, the screen and quitting.</summary>
public static class Application
{
    public static bool isFocused => Runtime.Current.HasFocus;

    /// <summary>The frame rate the window aims for; the headless host always steps at 60 Hz.</summary>
    public static int targetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    public static bool isQuitting => Runtime.Current.IsQuitting;

    /// <summary>Asks the host to close after the current frame.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();
}
