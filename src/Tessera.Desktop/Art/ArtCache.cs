using System.Security.Cryptography;
using System.Text;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Files;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Art;

/// <summary>
/// The painted pictures and the rasterised faces, kept between runs in the user's cache folder
/// so that a start reads them instead of making them again. The file is keyed by the art's
/// version: the builds of the code that paints and names the pictures, and the font files;
/// a file of another version is made again and written over. A file is trusted only whole:
/// its size, its key and the SHA-256 of its contents must match, and every picture must have
/// the size its painter gives it. Anything else (a cut file, flipped bits, another program's
/// file) is logged and the art is made again. Only a regular file is opened (a link to a device
/// or a FIFO is no cache), and its header is checked against the file's size and
/// <see cref="MAX_FILE_BYTES"/> before the rest is read, so a huge file is never read whole.
/// Writing goes to a temporary file that is flushed
/// and then renamed over the old one, so a crash never leaves half a cache; a cache that cannot
/// be written is logged and the game goes on without it.
/// </summary>
public sealed class ArtCache
{
    public const string FILE_NAME = "art.bin";

    /// <summary>Several times the art's real size (about 10 MB); a larger file is no cache and is not read.</summary>
    public const long MAX_FILE_BYTES = 64L * 1024 * 1024;

    /// <summary>Changes whenever the file's layout does.</summary>
    const int FORMAT = 1;

    static readonly byte[] s_Magic = "TESSERA ART\n"u8.ToArray();

    /// <summary>Magic, format, key, length of the contents and their SHA-256.</summary>
    static readonly int s_HeaderLength = s_Magic.Length + sizeof(int) + SHA256.HashSizeInBytes + sizeof(long) + SHA256.HashSizeInBytes;

    readonly byte[] m_Key;

    public string Path { get; }

    public ArtCache(string path, byte[] key)
    {
        Path = path;
        m_Key = key;
    }

    /// <summary>The cache of this build in the user's cache folder; null when there is none (no home folder).</summary>
    public static ArtCache ForThisBuild()
    {
        var folder = CacheFolder.Resolve();
        return folder == null ? null : new ArtCache(System.IO.Path.Combine(folder, FILE_NAME), ThisBuildsKey(FontSet.RegularPath, FontSet.BoldPath));
    }

    /// <summary>
    /// The art's version: the layout of the file, the builds of the assemblies whose code makes
    /// the pictures (the painters, the keys and colours they name, the engine's colour) and the
    /// name, length and time of each font file.
    /// </summary>
    public static byte[] ThisBuildsKey(params string[] fontPaths)
    {
        var text = new StringBuilder().Append("format ").Append(FORMAT).Append('\n');
        foreach (var assembly in new[] { typeof(ArtCache).Assembly, typeof(SpriteKeys).Assembly, typeof(Color).Assembly })
            text.Append(assembly.GetName().Name).Append(' ').Append(assembly.ManifestModule.ModuleVersionId).Append('\n');
        foreach (var path in fontPaths)
        {
            var file = new FileInfo(path);
            text.Append(file.Name).Append(' ').Append(file.Exists ? $"{file.Length} {file.LastWriteTimeUtc.Ticks}" : "missing").Append('\n');
        }
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>The art kept in the file, or null when there is none of this version or it cannot be trusted (logged).</summary>
    public ArtSet TryRead()
    {
        byte[] bytes;
        try { bytes = ReadChecked(); }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            Logger.d("No art cache yet at", Path);
            return null;
        }
        catch (NotRegularFileException ex)
        {
            Logger.e("No art cache at", Path + ":", ex.Message + "; the art is made again");
            return null;
        }
        catch (StaleCacheException)
        {
            Logger.d("The art cache is of another version, the art is made again:", Path);
            return null;
        }
        catch (InvalidDataException ex)
        {
            Logger.e("The art cache is damaged, the art is made again:", Path, ex.Message);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("The art cache cannot be read, the art is made again:", Path, ex.Message);
            return null;
        }
        try { return Parse(bytes); }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or ArgumentException or OverflowException)
        {
            Logger.e("The art cache is damaged, the art is made again:", Path, ex.Message);
            return null;
        }
        catch (StaleCacheException)
        {
            Logger.d("The art cache is of another version, the art is made again:", Path);
            return null;
        }
    }

    sealed class StaleCacheException : Exception;

    /// <summary>
    /// The whole file, once its header has shown it is this version's cache and the length it
    /// promises is the file's own and within the cap: nothing more than the header is read of
    /// anything else.
    /// </summary>
    byte[] ReadChecked()
    {
        using var file = RegularFile.OpenRead(Path);
        long size = file.Length;
        if (size > MAX_FILE_BYTES) throw new InvalidDataException($"{size} bytes, more than the {MAX_FILE_BYTES} an art cache can be");
        if (size < s_HeaderLength) throw new InvalidDataException("not an art cache");
        var head = new byte[s_HeaderLength];
        file.ReadExactly(head);
        CheckHeader(head, size);
        var bytes = new byte[size];
        head.CopyTo(bytes, 0);
        file.ReadExactly(bytes, s_HeaderLength, (int)(size - s_HeaderLength));
        if (file.ReadByte() >= 0) throw new InvalidDataException("the file grew while it was read");
        return bytes;
    }

    /// <summary>The header's magic, format and key, and the length it promises against the file's size; the length.</summary>
    long CheckHeader(byte[] bytes, long size)
    {
        if (size < s_HeaderLength || !bytes.AsSpan(0, s_Magic.Length).SequenceEqual(s_Magic)) throw new InvalidDataException("not an art cache");
        using var header = new BinaryReader(new MemoryStream(bytes, s_Magic.Length, s_HeaderLength - s_Magic.Length));
        if (header.ReadInt32() != FORMAT || !header.ReadBytes(SHA256.HashSizeInBytes).AsSpan().SequenceEqual(m_Key)) throw new StaleCacheException();
        long length = header.ReadInt64();
        if (length != size - s_HeaderLength) throw new InvalidDataException($"{size} bytes where {s_HeaderLength + length} were written");
        return length;
    }

    ArtSet Parse(byte[] bytes)
    {
        long length = CheckHeader(bytes, bytes.Length);
        var hash = bytes.AsSpan(s_HeaderLength - SHA256.HashSizeInBytes, SHA256.HashSizeInBytes);
        if (!SHA256.HashData(bytes.AsSpan(s_HeaderLength)).AsSpan().SequenceEqual(hash)) throw new InvalidDataException("its contents do not match their hash");
        using var reader = new BinaryReader(new MemoryStream(bytes, s_HeaderLength, (int)length));
        var pictures = ReadPictures(reader, bytes);
        var regular = FontFace.Read(reader);
        var bold = FontFace.Read(reader);
        if (reader.BaseStream.Position != length) throw new InvalidDataException("bytes left over");
        return new ArtSet(pictures, regular, bold);
    }

    /// <summary>Every picture key's pixels, as parts of the file's bytes (nothing copied).</summary>
    static Dictionary<string, ReadOnlyMemory<byte>> ReadPictures(BinaryReader reader, byte[] bytes)
    {
        int count = reader.ReadInt32();
        if (count != SpriteArt.Pieces.Count) throw new InvalidDataException($"{count} pictures where the art has {SpriteArt.Pieces.Count}");
        var pictures = new Dictionary<string, ReadOnlyMemory<byte>>(count);
        for (int i = 0; i < count; i++)
        {
            var key = reader.ReadString();
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            if (!SpriteArt.Pieces.TryGetValue(key, out var piece) || piece.Width != width || piece.Height != height || pictures.ContainsKey(key))
                throw new InvalidDataException($"picture '{key}' ({width}x{height}) is not one of the art");
            int start = s_HeaderLength + (int)reader.BaseStream.Position, size = width * height * 4;
            if (start + size > bytes.Length) throw new EndOfStreamException();
            pictures[key] = new ReadOnlyMemory<byte>(bytes, start, size);
            reader.BaseStream.Seek(size, SeekOrigin.Current);
        }
        return pictures;
    }

    /// <summary>Opens the temporary file a write goes through; lets tests make the disk full.</summary>
    internal Func<string, Stream> OpenTemporary { get; set; }

    /// <summary>Keeps the art for the next start; false (logged) when it cannot be written.</summary>
    public bool Write(ArtSet art)
    {
        var temporary = $"{Path}.{Environment.ProcessId}{AtomicFile.TEMP_SUFFIX}";
        try
        {
            var contents = Contents(art);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path));
            AtomicFile.Write(Path, temporary, file =>
            {
                using var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true);
                writer.Write(s_Magic);
                writer.Write(FORMAT);
                writer.Write(m_Key);
                writer.Write((long)contents.Length);
                writer.Write(SHA256.HashData(contents));
                writer.Write(contents);
            }, OpenTemporary);
            Logger.d("Art cache written:", Path, contents.Length, "bytes");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Logger.e("The art cache cannot be written, the art will be made again at the next start:", Path, ex.Message);
            return false;
        }
    }

    static byte[] Contents(ArtSet art)
    {
        using var contents = new MemoryStream();
        using var writer = new BinaryWriter(contents);
        writer.Write(art.Pictures.Count);
        foreach (var (key, pixels) in art.Pictures.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var piece = SpriteArt.Pieces[key];
            writer.Write(key);
            writer.Write(piece.Width);
            writer.Write(piece.Height);
            writer.Write(pixels.Span);
        }
        art.Regular.Write(writer);
        art.Bold.Write(writer);
        writer.Flush();
        return contents.ToArray();
    }
}
