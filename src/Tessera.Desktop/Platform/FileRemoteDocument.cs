/*
 * Serves a configuration document from a local file, opened afresh at each read and passed through
 * BoundedText, which enforces the size limit.
 */
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>A remote configuration document kept in a file on this machine.</summary>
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
        await using var stream = new FileStream(m_Path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096, useAsync: true);
        return await BoundedText.ReadAsync(stream, maxBytes, token).ConfigureAwait(false);
    }
}
