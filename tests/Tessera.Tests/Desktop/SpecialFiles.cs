using System.Runtime.InteropServices;

namespace Tessera.Tests.Desktop;

/// <summary>
/// Paths that name something other than a regular file, made where a test asks: a FIFO with
/// no writer (an open of it waits for one), a link to the endless /dev/zero, a folder.
/// </summary>
public static class SpecialFiles
{
    public const string FIFO = "fifo";
    public const string ENDLESS_DEVICE = "link to /dev/zero";
    public const string FOLDER = "folder";

    /// <summary>Why such a file cannot be made here; null where it can (Linux).</summary>
    public static string Unavailable => OperatingSystem.IsLinux() && File.Exists("/dev/zero") ? null : "FIFOs and /dev/zero are tested on Linux only";

    /// <summary>Makes the kind of file at the path.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case FIFO:
                Assert.True(mkfifo(path, 0b110_000_000) == 0, $"no FIFO could be made at {path} (error {Marshal.GetLastPInvokeError()})");
                break;
            case ENDLESS_DEVICE:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case FOLDER:
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);
}

/// <summary>A theory over special files; skipped where they cannot be made.</summary>
public sealed class SpecialFileTheoryAttribute : TheoryAttribute
{
    public SpecialFileTheoryAttribute()
    {
        if (SpecialFiles.Unavailable is { } reason) Skip = reason;
    }
}
