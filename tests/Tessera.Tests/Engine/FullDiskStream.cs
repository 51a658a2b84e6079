/*
 * Wraps a real file and fails with a disk-full error once its room is used up, or at a flush when
 * asked to. The tests pass it to a writer in place of its temporary file's stream.
 */
namespace Tessera.Tests.Engine;

/// <summary>A file on a disk that fills up: the first bytes go in, then every write or flush fails.</summary>
sealed class FullDiskStream(string path, int roomBytes, bool failAtFlush) : Stream
{
    const int ENOSPC = 28;
    /// <summary>
    /// The file exists on disk from here on, even with no room at all, so a writer has something to
    /// clean up.
    /// </summary>
    readonly FileStream m_File = new(path, FileMode.Create, FileAccess.Write, FileShare.None);
    int m_Room = roomBytes;

    static IOException Full() => new("No space left on device") { HResult = ENOSPC };

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // With room for 5, a write of 12 bytes stores 5, leaves m_Room at 0 and then throws; an
        // empty write still passes.
        int fits = Math.Min(m_Room, buffer.Length);
        m_File.Write(buffer[..fits]);
        m_Room -= fits;
        if (fits < buffer.Length) throw Full();
    }

    public override void Flush()
    {
        m_File.Flush();
        if (failAtFlush) throw Full();
    }

    protected override void Dispose(bool disposing)
    {
        // Closing must release the real file, which is held unshared.
        if (disposing) m_File.Dispose();
        base.Dispose(disposing);
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => m_File.Length;
    public override long Position { get => m_File.Position; set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
