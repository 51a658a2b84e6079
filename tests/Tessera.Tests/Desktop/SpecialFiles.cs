using System.Runtime.InteropServices;

namespace Tessera.Tests.Desktop;

/// <summary>
/// Paths that name something other than a regular file, made where a test asks: a FIFO with
/// no writer (an open of it waits for one), a link to the endless /dev/zero, a folder, a socket.
/// </summary>
public static class SpecialFiles
{
    public const string FIFO = "fifo";
    public const string ENDLESS_DEVICE = "link to /dev/zero";
    public const string FOLDER = "folder";
    public const string SOCKET = "socket";

    /// <summary>Why such a file cannot be made here; null where it can (Linux).</summary>
    public static string Unavailable => OperatingSystem.IsLinux() && File.Exists("/dev/zero") ? null : "FIFOs and /dev/zero are tested on Linux only";

    /// <summary>Makes the kind of file at the path; what must stay open while it is there (a socket) is given back to be disposed.</summary>
    public static IDisposable Make(string kind, string path)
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
            case SOCKET:
                // Its file goes when the socket is closed.
                var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
                socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));
                return socket;
            default:
                throw new ArgumentException(kind, nameof(kind));
        }
        return null;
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
