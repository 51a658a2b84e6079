/*
 * Tests the file that keeps painted pictures and font faces between starts. Most tests write a
 * small made-up ArtSet through an ArtCache in a folder of their own, spoil or replace the file,
 * and expect TryRead to give null; where a write can succeed, a new one must then restore the same
 * art. The last test runs ArtLoader twice on one cache, first to fill it and then to start from
 * it.
 */
using Tessera.Desktop.Art;
using Tessera.Desktop.Rendering;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>
/// The art cache gives back exactly what was written, and nothing at all from a file it
/// cannot trust: cut, altered, of another version or not a cache. A cache that cannot be
/// written is told and nothing fails; a missing or damaged one is made again whole.
/// </summary>
public class ArtCacheTests
{
    /// <summary>
    /// The bytes 0 to 31; a cache is read back only under the key it was written with.
    /// </summary>
    static readonly byte[] s_Key = Enumerable.Range(0, 32).Select(i => (byte)i).ToArray();

    /// <summary>Pictures of the right sizes with a pattern unique to each, and two small faces: what the cache keeps, without painting.</summary>
    internal static ArtSet SampleArt()
    {
        // Four bytes for each pixel. Byte i is i * 31 plus the length of the key, cut to a byte,
        // so a key of five letters starts 5, 36, 67. No picture is all one value, and a shifted
        // read shows.
        var pictures = SpriteArt.Pieces.ToDictionary(p => p.Key, p => (ReadOnlyMemory<byte>)Enumerable.Range(0, p.Value.Width * p.Value.Height * 4)
            .Select(i => (byte)(i * 31 + p.Key.Length)).ToArray());
        return new ArtSet(pictures, SampleFace(3), SampleFace(5));
    }

    /// <summary>
    /// The 128 bytes fill a sheet of 16 by 8 at one byte a pixel. The seed multiplies them, so the
    /// regular and the bold face differ and a mix-up of the two would fail.
    /// </summary>
    static FontFace SampleFace(int seed) => new(96, 16, 8, Enumerable.Range(0, 128).Select(i => (byte)(i * seed)).ToArray(),
        [new FaceGlyph('A', 1, 1, 4, 5, 0, 2, 6), new FaceGlyph(' ', 0, 0, 0, 0, 0, 0, 5)]);

    static void AssertSame(ArtSet expected, ArtSet actual)
    {
        Assert.NotNull(actual);
        // The keys are sorted first because a dictionary promises no order.
        Assert.Equal(expected.Pictures.Keys.Order(), actual.Pictures.Keys.Order());
        foreach (var (key, pixels) in expected.Pictures) Assert.True(pixels.Span.SequenceEqual(actual.Pictures[key].Span), key);
        foreach (var (face, read) in new[] { (expected.Regular, actual.Regular), (expected.Bold, actual.Bold) })
        {
            Assert.Equal((face.BaseSize, face.SheetWidth, face.SheetHeight), (read.BaseSize, read.SheetWidth, read.SheetHeight));
            Assert.Equal(face.Sheet, read.Sheet);
            Assert.Equal(face.Glyphs, read.Glyphs);
        }
    }

    [Fact]
    public void What_is_written_is_read_back_whole()
    {
        using var folder = new PreferenceTestFolder();
        var cache = new ArtCache(folder.File("art.bin"), s_Key);
        var art = SampleArt();
        Assert.True(cache.Write(art));
        AssertSame(art, cache.TryRead());
        // The cache file must be the only one in the folder, so a write may leave no helper file
        // beside it.
        Assert.Equal(new[] { "art.bin" }, folder.Names());
    }

    [Fact]
    public void No_file_yet_is_simply_no_art()
    {
        using var folder = new PreferenceTestFolder();
        Assert.Null(new ArtCache(folder.File("art.bin"), s_Key).TryRead());
    }

    /// <summary>
    /// The header is 12 + 4 + 32 + 8 + 32 = 88 bytes long, so a cut at 20 falls inside it. The hash
    /// starts at 56, and the flip at 61 hits its sixth byte.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut in its header", b => b[..20] },
        { "cut in its pictures", b => b[..(b.Length / 2)] },
        { "cut by one byte", b => b[..^1] },
        { "one byte longer", b => [.. b, 0] },
        { "a bit flipped in a picture", b => Flip(b, b.Length / 2) },
        { "a bit flipped in the last face", b => Flip(b, b.Length - 3) },
        { "a bit flipped in the stored hash", b => Flip(b, 12 + 4 + 32 + 8 + 5) },
        { "another program's file", _ => "{\"not\": \"a cache\"}"u8.ToArray() },
    };

    /// <summary>
    /// Works on a copy. The exclusive or with 0x10 turns exactly one bit, so the byte is sure to
    /// change.
    /// </summary>
    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x10;
        return copy;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_never_trusted_and_writing_again_mends_it(string damage, Func<byte[], byte[]> spoil)
    {
        using var folder = new PreferenceTestFolder();
        var cache = new ArtCache(folder.File("art.bin"), s_Key);
        var art = SampleArt();
        cache.Write(art);
        File.WriteAllBytes(cache.Path, spoil(File.ReadAllBytes(cache.Path)));

        // The damaged file must read as null without an exception, and the next write must succeed
        // over it.
        Assert.True(cache.TryRead() == null, damage);
        Assert.True(cache.Write(art));
        AssertSame(art, cache.TryRead());
    }

    [SpecialFileTheory]
    [InlineData(SpecialFiles.FIFO)]
    [InlineData(SpecialFiles.ENDLESS_DEVICE)]
    [InlineData(SpecialFiles.FOLDER)]
    public void What_is_not_a_regular_file_is_no_cache_and_a_write_puts_a_cache_in_its_place(string kind)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var cache = new ArtCache(folder.File("art.bin"), s_Key);
        using var made = SpecialFiles.Make(kind, cache.Path);
        // A FIFO held the read for good and /dev/zero grew it past any array: the guard turns a hang into a failure.
        var read = Task.Run(cache.TryRead);
        Assert.True(read.Wait(TimeSpan.FromSeconds(30)), "the read never ended");
        Assert.Null(read.Result);
        // For a folder only the refused read is checked; the write that replaces the file is tried
        // for the other kinds.
        if (kind == SpecialFiles.FOLDER) return;
        var art = SampleArt();
        Assert.True(cache.Write(art));
        AssertSame(art, cache.TryRead());
        // The write must have replaced what stood at the path and not gone through to the device,
        // whose length is still 0.
        Assert.Equal(0, new FileInfo("/dev/zero").Length);
    }

    /// <summary>
    /// The first two are far past the cap, one without and one with a believable header. The third
    /// is under the cap, so its size alone cannot refuse it and the zeros where the header belongs
    /// must.
    /// </summary>
    public static TheoryData<string, long, bool> HugeFiles => new()
    {
        { "zeros past the cap", ArtCache.MAX_FILE_BYTES * 16, false },
        { "a true header promising more than the cap", ArtCache.MAX_FILE_BYTES * 16, true },
        { "zeros under the cap", ArtCache.MAX_FILE_BYTES / 2, false },
    };

    [Theory]
    [MemberData(nameof(HugeFiles))]
    public void A_huge_file_is_refused_from_its_size_and_header_without_being_read(string what, long size, bool trueHeader)
    {
        using var folder = new PreferenceTestFolder();
        var cache = new ArtCache(folder.File("art.bin"), s_Key);
        // A real write supplies a valid header, of which the first 88 bytes are kept and only the
        // length is changed.
        Assert.True(cache.Write(SampleArt()));
        var header = File.ReadAllBytes(cache.Path)[..(12 + 4 + 32 + 8 + 32)];
        // The length field promises exactly the file's size past the header.
        BitConverter.TryWriteBytes(header.AsSpan(12 + 4 + 32, 8), size - header.Length);
        // Create empties the old file, and SetLength then grows it to the full size without the
        // test having to write the bytes.
        using (var file = new FileStream(cache.Path, FileMode.Create))
        {
            if (trueHeader) file.Write(header);
            file.SetLength(size);
        }

        // Counts what this thread allocates during the read. Staying within 1 MiB shows that no
        // buffer of the file's size was made, even though the result would be null either way.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(cache.TryRead() == null, what);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024 * 1024);
    }

    [Fact]
    public void A_file_of_another_version_of_the_art_is_not_used()
    {
        using var folder = new PreferenceTestFolder();
        new ArtCache(folder.File("art.bin"), s_Key).Write(SampleArt());
        // The file is whole and only the key differs, by one bit of its first byte, so the null
        // can come only from the key.
        var otherKey = (byte[])s_Key.Clone();
        otherKey[0] ^= 1;
        Assert.Null(new ArtCache(folder.File("art.bin"), otherKey).TryRead());
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_told_and_leaves_nothing_behind()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        File.WriteAllText(folder.File("file"), "a file where the cache folder should be");
        // The path runs through a regular file, so the folders it needs cannot be made. Write must
        // answer false instead of throwing, and the listing below shows that nothing was added.
        var cache = new ArtCache(Path.Combine(folder.File("file"), "tessera", "art.bin"), s_Key);
        Assert.False(cache.Write(SampleArt()));
        Assert.Null(cache.TryRead());
        Assert.Equal(new[] { "file" }, folder.Names());
    }

    [Fact]
    public void The_arts_version_follows_the_font_files()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var font = folder.File("face.ttf");
        File.WriteAllBytes(font, new byte[100]);
        // The same font gives the same key twice, one byte more gives another, and a missing font
        // still gives a key, different from the first, without an exception.
        var key = ArtCache.ThisBuildsKey(font);
        Assert.Equal(key, ArtCache.ThisBuildsKey(font));
        File.WriteAllBytes(font, new byte[101]);
        Assert.NotEqual(key, ArtCache.ThisBuildsKey(font));
        File.Delete(font);
        Assert.NotEqual(key, ArtCache.ThisBuildsKey(font));
    }

    [Fact]
    public async Task Without_a_cache_everything_is_made_and_kept_and_the_next_start_reads_the_same_art()
    {
        using var folder = new PreferenceTestFolder();
        var cache = new ArtCache(folder.File("art.bin"), s_Key);
        var (pictures, regular, bold, others, arabic) = await ArtLoader.Start(cache);
        using (pictures)
        {
            // The cache is looked at only after the painting has ended, since by then the new art
            // must have been kept.
            await pictures.Painting;
            var kept = cache.TryRead();
            Assert.NotNull(kept);
            // What the loader hands to the game must equal what it stored, or the next start would
            // look different.
            foreach (var key in SpriteArt.Pieces.Keys) Assert.True(pictures.Pixels(key).Span.SequenceEqual(kept.Pictures[key].Span), key);
            Assert.Equal(regular.Sheet, kept.Regular.Sheet);
            Assert.Equal(bold.Glyphs, kept.Bold.Glyphs);
            // The other scripts' face is made at each start, for the characters the catalogs use.
            Assert.Equal(FontFace.OtherScriptCodepoints(), others.Glyphs.Select(g => g.Codepoint));
            // The Arabic face is made for every glyph it holds, by each glyph's own character.
            Assert.Equal(ArabicFace.GlyphCodepoints(arabic.GlyphCount), arabic.Sheet.Glyphs.Select(g => g.Codepoint));
        }
        // The second start finds the cache filled, so its painting must already be complete when
        // Start returns. The face for other scripts must be there all the same, as it does not
        // come from the cache.
        var (again, _, _, againOthers, _) = await ArtLoader.Start(cache);
        Assert.NotNull(againOthers);
        using (again) Assert.True(again.Painting.IsCompleted, "the art was painted again although the cache had it");
    }
}
