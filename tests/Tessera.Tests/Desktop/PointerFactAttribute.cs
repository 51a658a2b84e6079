namespace Tessera.Tests.Desktop;

/// <summary>A window test that drives the pointer through the X server: it needs an Xvfb and the X test extension's library, and is skipped without them.</summary>
public sealed class PointerFactAttribute : FactAttribute
{
    public PointerFactAttribute()
    {
        if (!VirtualDisplay.HasXvfb) Skip = "no Xvfb here (install xvfb to run this window test)";
        else if (!FakePointer.Available) Skip = "no X test extension library here (install libxtst6 to run this window test)";
    }
}
