using System.Buffers.Binary;
using Tessera.Desktop.Rendering;
using Tessera.Languages;
using Tessera.Resources;

namespace Tessera.Tests.Languages;

/// <summary>
/// Every character of every offered language's texts is drawn from the faces: Lato for the
/// Latin letters, the Japanese face for the rest. The font file holds a glyph for it (read from
/// its character map) and the game rasterises that glyph, so no text ever shows a missing-glyph box.
/// </summary>
public sealed class FaceCoverageTests
{
    static FaceCoverageTests() => GameResources.Register();

    /// <summary>The characters a TrueType file maps to a glyph, from its Unicode character map (formats 4 and 12).</summary>
    static HashSet<int> MappedCharacters(string path)
    {
        var font = File.ReadAllBytes(path);
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
        int cmap = -1;
        for (int i = 0, tables = U16(4); i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == "cmap") cmap = (int)U32(12 + 16 * i + 8);
        Assert.True(cmap >= 0, path + " has no character map");
        var mapped = new HashSet<int>();
        for (int i = 0, subtables = U16(cmap + 2); i < subtables; i++)
        {
            int platform = U16(cmap + 4 + 8 * i), encoding = U16(cmap + 4 + 8 * i + 2);
            int at = cmap + (int)U32(cmap + 4 + 8 * i + 4);
            if (platform != 3 && platform != 0) continue;
            int format = U16(at);
            if (format == 4)
            {
                int segments = U16(at + 6) / 2;
                int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
                for (int s = 0; s < segments; s++)
                {
                    int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = (short)U16(deltas + 2 * s), offset = U16(offsets + 2 * s);
                    for (int c = start; c <= end && c != 0xFFFF; c++)
                    {
                        int glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + offset + 2 * (c - start));
                        if (offset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                        if (glyph != 0) mapped.Add(c);
                    }
                }
            }
            else if (format == 12)
            {
                uint groups = U32(at + 12);
                for (int g = 0; g < groups; g++)
                {
                    uint start = U32(at + 16 + 12 * g), end = U32(at + 16 + 12 * g + 4);
                    for (uint c = start; c <= end; c++) mapped.Add((int)c);
                }
            }
        }
        return mapped;
    }

    static IEnumerable<string> Texts(Language language)
    {
        var catalog = new Catalog(language);
        foreach (var id in catalog.ids)
            foreach (var count in new object[] { 0, 1, 2, 3, 11, 100, 12345 })
                yield return catalog.Format(id, ("amount", count), ("dots", count), ("level", count), ("percent", count),
                    ("score", count), ("target", count), ("problem", "x"), ("reward", "x"), ("booster", "x"));
        // The settings name every language in itself, whatever the language spoken.
        foreach (var other in LanguageList.All) yield return other.nativeName;
    }

    public static TheoryData<string, bool> LanguagesAndFaces()
    {
        var data = new TheoryData<string, bool>();
        foreach (var language in LanguageList.All)
            foreach (var bold in new[] { false, true })
                data.Add(language.code, bold);
        return data;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndFaces))]
    public void Every_character_of_a_language_s_texts_is_in_the_face_and_rasterised(string code, bool bold)
    {
        var path = bold ? FontSet.BoldPath : FontSet.RegularPath;
        var latin = MappedCharacters(path);
        var latinRasterised = new HashSet<int>(FontFace.Codepoints());
        var others = MappedCharacters(FontSet.OtherScriptsPath);
        var othersRasterised = new HashSet<int>(FontFace.OtherScriptCodepoints());
        // Arabic is shaped into the Arabic face's glyphs, each rasterised by its own character;
        // that every shaped glyph is drawn is checked where the shaping is.
        var arabic = MappedCharacters(FontSet.ArabicPath);
        var missing = new SortedSet<string>();
        foreach (var text in Texts(LanguageList.Find(code)))
            foreach (var c in text)
            {
                if (c == '\n') continue;
                bool drawn = (latin.Contains(c) && latinRasterised.Contains(c)) || (others.Contains(c) && othersRasterised.Contains(c))
                    || (BidiLine.IsArabic(c) && arabic.Contains(c));
                if (!drawn) missing.Add($"U+{(int)c:X4} '{c}' is in no face the game rasterises it from");
            }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void The_character_map_reader_finds_what_a_face_holds_and_not_what_it_lacks()
    {
        var mapped = MappedCharacters(FontSet.RegularPath);
        Assert.Contains('A', mapped);
        Assert.Contains('é', mapped);
        Assert.DoesNotContain(0x0627, mapped);   // Arabic alef: Lato is a Latin face
        Assert.DoesNotContain(0x3042, mapped);   // Hiragana a
        var japanese = MappedCharacters(FontSet.OtherScriptsPath);
        Assert.Contains(0x30AF, japanese);         // ク, of クラシック
        Assert.DoesNotContain(0x9F8D, japanese);   // a kanji no text uses: the face is cut to the catalogs
        var arabic = MappedCharacters(FontSet.ArabicPath);
        Assert.Contains(0x0644, arabic);           // lam, of اللغة
        Assert.DoesNotContain(0x0698, arabic);     // jeh, a Persian letter no text uses
        Assert.DoesNotContain('A', arabic);        // Latin letters come from Lato
    }

    [Fact]
    public void The_shipped_faces_stay_under_5_MB()
    {
        long bytes = Directory.EnumerateFiles(Path.GetDirectoryName(FontSet.RegularPath), "*.ttf").Sum(f => new FileInfo(f).Length);
        Assert.InRange(bytes, 1, 5L * 1024 * 1024);
    }
}
