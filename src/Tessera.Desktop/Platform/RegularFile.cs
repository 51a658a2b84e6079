using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Opens a file the game reads (the remote document, the art cache, the reminders) only when
/// it is a regular file. A FIFO would hold the open until something writes into it, a device
/// such as /dev/zero never ends, a folder is no document: each is refused before a byte is
/// read, with <see cref="NotRegularFileException"/>. On Linux the open itself never waits (it
/// is made non-blocking and the kind is asked of the opened file, so nothing can be swapped in
/// between the check and the read); elsewhere a folder and a stream that cannot seek are refused.
/// </summary>
public static partial class RegularFile
{
    const int O_RDONLY = 0;
    const int O_NOCTTY = 0x100;
    const int O_NONBLOCK = 0x800;
    const int O_CLOEXEC = 0x80000;
    const int AT_EMPTY_PATH = 0x1000;
    const uint STATX_TYPE = 0x1;
    const uint STATX_SIZE = 0x200;
    const int STATX_BYTES = 256;
    const int STATX_MODE_OFFSET = 28;
    const int S_IFMT = 0xF000;
    const int S_IFDIR = 0x4000;
    const int S_IFREG = 0x8000;
    const int ENOENT = 2;
    const int ENXIO = 6;
    const int EACCES = 13;
    const int ENOTDIR = 20;

    /// <summary>The file opened for reading; its <see cref="FileStream.Length"/> is the file's size.</summary>
    /// <exception cref="FileNotFoundException">there is no such file</exception>
    /// <exception cref="NotRegularFileException">it is a folder, a FIFO, a device or a socket</exception>
    /// <exception cref="IOException">it cannot be opened for another reason</exception>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux()) return OpenReadElsewhere(path);
        int fd = open(path, O_RDONLY | O_NONBLOCK | O_CLOEXEC | O_NOCTTY);
        if (fd < 0) throw OpenFailure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var status = new byte[STATX_BYTES];
            if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE | STATX_SIZE, status) != 0)
                throw new IOException($"its kind cannot be told: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
            CheckKind(BitConverter.ToUInt16(status, STATX_MODE_OFFSET) & S_IFMT);
            return new FileStream(handle, FileAccess.Read, 4096);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    static void CheckKind(int kind)
    {
        if (kind == S_IFDIR) throw new NotRegularFileException("it is a folder");
        if (kind != S_IFREG) throw new NotRegularFileException("it is not a regular file");
    }

    static Exception OpenFailure(string path, int error) => error switch
    {
        ENOENT or ENOTDIR => new FileNotFoundException("there is no such file", path),
        EACCES => new UnauthorizedAccessException("it may not be read (permission denied)"),
        // What a socket answers to an open.
        ENXIO => new NotRegularFileException("it is not a regular file"),
        _ => new IOException($"it cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}"),
    };

    static FileStream OpenReadElsewhere(string path)
    {
        if (Directory.Exists(path)) throw new NotRegularFileException("it is a folder");
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
        if (stream.CanSeek) return stream;
        stream.Dispose();
        throw new NotRegularFileException("it is not a regular file");
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int statx(int dirFd, string path, int flags, uint mask, [Out] byte[] status);
}

/// <summary>A path that names a folder, a FIFO, a device or a socket where a regular file was expected.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
