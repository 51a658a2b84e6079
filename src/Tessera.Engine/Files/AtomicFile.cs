namespace Tessera.Engine.Files;

/// <summary>
/// A file replaced whole: the new contents go to a temporary file beside it, are flushed to the
/// disk and then renamed over the old file, so a crash at any moment leaves either the old file
/// or the new one. A write that fails (a full disk, a read-only folder) removes its temporary
/// file, whatever went wrong, and throws again: the old file is as it was and nothing is left
/// beside it.
/// </summary>
public static class AtomicFile
{
    public const string TEMP_SUFFIX = ".tmp";

    /// <summary>How a temporary file is opened: created new or emptied, for this writer alone.</summary>
    public static Stream OpenTemporary(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    /// <summary>Replaces the file at <paramref name="path"/> with the bytes, through <paramref name="path"/> + <see cref="TEMP_SUFFIX"/>.</summary>
    public static void Write(string path, ReadOnlyMemory<byte> bytes, Func<string, Stream> open = null) =>
        Write(path, path + TEMP_SUFFIX, stream => stream.Write(bytes.Span), open);

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with what <paramref name="write"/> puts in the
    /// stream, through the temporary file; <paramref name="open"/> opens that file (a test's
    /// failing stream, say), <paramref name="beforeReplace"/> runs between the flush and the rename.
    /// </summary>
    public static void Write(string path, string temporary, Action<Stream> write, Func<string, Stream> open = null, Action beforeReplace = null)
    {
        try
        {
            using (var stream = (open ?? OpenTemporary)(temporary))
            {
                write(stream);
                stream.Flush();
                if (stream is FileStream file) file.Flush(flushToDisk: true);
            }
            beforeReplace?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Removes a temporary file if it is there; false when it is there and cannot be removed.</summary>
    public static bool TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("A temporary file could not be removed:", temporary, ex.Message);
            return false;
        }
    }
}
