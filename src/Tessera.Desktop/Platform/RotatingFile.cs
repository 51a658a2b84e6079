using System.Text;

namespace Tessera.Desktop.Platform;

/// <summary>
/// A file that lines are appended to, which never grows past its size limit: a line that would
/// take it over moves the full file aside as ".old" (replacing the older copy) and starts the
/// file afresh. So the file and its one old copy together hold at most twice the limit, and
/// the newest lines are always kept.
///
/// Writing never throws: a line that cannot be written (a full disk, a folder gone read-only)
/// is lost, and the next line tries again.
/// </summary>
public sealed class RotatingFile : IDisposable
{
    public const string OLD_SUFFIX = ".old";

    static readonly Encoding s_Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    readonly long m_Limit;
    FileStream m_Stream;
    long m_Length;

    public string Path { get; }
    public string OldPath => Path + OLD_SUFFIX;

    /// <summary>Why the last line could not be written, or null when it was.</summary>
    public string LastError { get; private set; }

    /// <summary>Appends to <paramref name="path"/>, keeping it under <paramref name="limit"/> bytes.</summary>
    public RotatingFile(string path, long limit)
    {
        Path = path;
        m_Limit = limit;
    }

    /// <summary>Moves what the file holds aside as the old copy, so that the next line starts a new file.</summary>
    public void StartAfresh()
    {
        Close();
        if (File.Exists(Path)) File.Move(Path, OldPath, overwrite: true);
    }

    /// <summary>Opens the file at once, so that a file that cannot be written at all is known now; throws as a file stream does.</summary>
    public void Open()
    {
        if (m_Stream != null) return;
        // Unbuffered, so that every line is on its way to the disk when Append returns and a
        // failed write leaves nothing behind to fail again at the close.
        m_Stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        m_Length = m_Stream.CanSeek ? m_Stream.Length : 0;
    }

    /// <summary>Appends the text; false (and the text lost) when it cannot be written.</summary>
    public bool Append(string text)
    {
        var bytes = s_Utf8.GetBytes(text);
        try
        {
            Open();
            if (m_Length > 0 && m_Length + bytes.Length > m_Limit)
            {
                StartAfresh();
                Open();
            }
            m_Stream.Write(bytes);
            m_Length += bytes.Length;
            LastError = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The stream is dropped and opened again for the next line: the file may have been
            // moved, removed or remounted meanwhile.
            Close();
            LastError = ex.Message;
            return false;
        }
    }

    void Close()
    {
        m_Stream?.Dispose();
        m_Stream = null;
    }

    public void Dispose() => Close();
}
