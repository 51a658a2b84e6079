using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// A remote configuration document kept in a file on this machine. Only a regular file is read
/// (a FIFO or a device would hold the fetch for good); one larger than the limit is refused
/// unread; the read is bounded like an https answer's.
/// </summary>
public sealed class FileRemoteDocument : IRemoteDocumentSource
{
    readonly string m_Path;

    /// <summary>
    /// Made absolute once, so the file read and the description stay the same if the working
    /// directory changes.
    /// </summary>
    public FileRemoteDocument(string path) => m_Path = Path.GetFullPath(path);

    public string description => "the file " + m_Path;
    public bool answersAtOnce => true;

    public async Task<string> ReadAsync(int maxBytes, CancellationToken token)
    {
        await using var stream = RegularFile.OpenRead(m_Path);
        if (stream.Length > maxBytes) throw new InvalidDataException($"larger than {maxBytes / 1024} KB");
        return await BoundedText.ReadAsync(stream, maxBytes, token).ConfigureAwait(false);
    }
}
