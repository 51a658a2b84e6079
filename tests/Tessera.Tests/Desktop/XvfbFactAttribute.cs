namespace Tessera.Tests.Desktop;

/// <summary>A test that stops the window's X server mid-game: it needs an Xvfb of its own, and is skipped without one.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!VirtualDisplay.HasXvfb) Skip = "no Xvfb here (install xvfb to run this window test)";
    }
}
