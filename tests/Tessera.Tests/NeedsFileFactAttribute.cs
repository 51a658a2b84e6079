namespace Tessera.Tests;

/// <summary>A test that needs a file of the system, such as the always-full "/dev/full"; skipped where it is missing.</summary>
public sealed class NeedsFileFactAttribute : FactAttribute
{
    public NeedsFileFactAttribute(string path)
    {
        if (!File.Exists(path)) Skip = path + " is not on this system";
    }
}
