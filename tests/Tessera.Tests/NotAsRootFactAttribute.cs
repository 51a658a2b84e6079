namespace Tessera.Tests;

/// <summary>
/// A test of file permissions: it runs on Linux as an ordinary user and is skipped as root,
/// whom no permission stops, and elsewhere.
/// </summary>
public sealed class NotAsRootFactAttribute : FactAttribute
{
    public NotAsRootFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "file permissions are tested on Linux only";
        else if (Environment.UserName == "root") Skip = "runs as root, whom no file permission stops";
    }
}
