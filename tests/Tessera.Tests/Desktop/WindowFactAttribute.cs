namespace Tessera.Tests.Desktop;

/// <summary>A test of the real window: skipped where there is no X server to show it on (no Xvfb and no DISPLAY).</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!VirtualDisplay.CanOpen) Skip = "no X server here (install xvfb to run the window tests)";
    }
}
