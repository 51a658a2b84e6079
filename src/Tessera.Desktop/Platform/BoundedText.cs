using System.Text;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Reads a UTF-8 text from a stream, refusing it as soon as it grows past its limit, so a huge
/// answer is never held whole. A leading byte-order mark, which editors on some systems write,
/// is not part of the text.
/// </summary>
public static class BoundedText
{
    public static async Task<string> ReadAsync(Stream stream, int maxBytes, CancellationToken token)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new InvalidDataException($"larger than {maxBytes / 1024} KB");
            buffer.Write(chunk, 0, read);
        }
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        return new UTF8Encoding(false, true).GetString(bytes);
    }
}
