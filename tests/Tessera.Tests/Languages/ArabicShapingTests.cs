using System.Text;
using HarfBuzzSharp;
using Tessera.Desktop.Rendering;
using Tessera.Languages;
using Tessera.Resources;
using HBBuffer = HarfBuzzSharp.Buffer;
using HBFont = HarfBuzzSharp.Font;

namespace Tessera.Tests.Languages;

/// <summary>
/// Arabic on the screen: every text of the Arabic catalog is drawn as HarfBuzz shapes it (its
/// letters joined, its ligatures made), each glyph from the face's sheet, and its lines read
/// from right to left with their numbers and Latin words reading left to right in their place.
/// </summary>
public sealed class ArabicShapingTests
{
    static ArabicShapingTests() => GameResources.Register();

    const string DEBIAN_FACE = "/usr/share/fonts/truetype/noto/NotoSansArabic-Bold.ttf";

    static readonly Lazy<GameFont> s_Font = new(() =>
        new GameFont(FontFace.Rasterise(FontSet.RegularPath), new TextureBank(), null, ArabicFace.Load(FontSet.ArabicPath)));

    /// <summary>Every line the Arabic catalog can say, for counts that reach each of its plural forms.</summary>
    static IEnumerable<string> ArabicLines()
    {
        var catalog = new Catalog(LanguageList.Arabic);
        var booster = catalog.Format("booster-rotate");
        foreach (var id in catalog.ids)
            foreach (var count in new object[] { 0, 1, 2, 3, 11, 100, 12345 })
            {
                var text = catalog.Format(id, ("amount", count), ("dots", count), ("level", count), ("percent", count),
                    ("score", count), ("target", count), ("problem", catalog.Format("source-the-disk-is-full")), ("reward", booster),
                    ("booster", booster), ("date", "2027-01-03"), ("lines", count), ("count", count), ("seconds", count),
                    ("minutes", count), ("hours", count), ("streak", count), ("today", count), ("won", count), ("tries", count), ("games", count));
                foreach (var line in text.Split('\n'))
                    if (BidiLine.HasArabic(line, 0, line.Length)) yield return line;
            }
        yield return LanguageList.Arabic.nativeName;
    }

    /// <summary>HarfBuzz's own glyphs for the Arabic letters of a whole line shaped right to left in a face, left to right as drawn.</summary>
    static List<uint> HarfBuzzGlyphs(string path, string line) => HarfBuzzShaped(path, line, static (_, glyph) => glyph);

    // Digits and Latin letters are drawn from the Latin face, which the cut face leaves out: only
    // the glyphs of Arabic letters are read, each as the reader makes it.
    static List<T> HarfBuzzShaped<T>(string path, string line, Func<HBFont, uint, T> read)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new HBFont(face);
        using var buffer = new HBBuffer();
        buffer.AddUtf16(line);
        buffer.Direction = Direction.RightToLeft;
        buffer.Script = Script.Arabic;
        buffer.Language = new HarfBuzzSharp.Language("ar");
        font.Shape(buffer);
        return buffer.GlyphInfos.Where(g => BidiLine.IsArabic(line[(int)g.Cluster])).Select(g => read(font, g.Codepoint)).ToList();
    }

    /// <summary>The glyphs the face draws the characters with that are not Arabic (the space, the stops), which a line's Latin runs may take from the Latin face instead.</summary>
    static HashSet<uint> NotArabicGlyphs(string path)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new HBFont(face);
        var glyphs = new HashSet<uint>();
        for (int c = 0x20; c < 0x600; c++)
            if (font.TryGetNominalGlyph(c, out uint glyph) && glyph != 0) glyphs.Add(glyph);
        return glyphs;
    }

    [Fact]
    public void Every_Arabic_text_is_drawn_as_HarfBuzz_shapes_it_each_glyph_from_the_face()
    {
        var font = s_Font.Value;
        var laid = new List<GameFont.LaidGlyph>();
        var faults = new List<string>();
        var notArabic = NotArabicGlyphs(FontSet.ArabicPath);
        int lines = 0;
        foreach (var line in ArabicLines().Distinct())
        {
            lines++;
            font.LayOut(line, 0, laid);
            var drawn = laid.Select(g => GameFont.ArabicGlyphOf(g, font)).Where(g => g >= 0).Select(g => (uint)g).ToList();
            var shaped = HarfBuzzGlyphs(FontSet.ArabicPath, line);
            if (!drawn.Where(g => !notArabic.Contains(g)).SequenceEqual(shaped))
                faults.Add($"{line}: drawn {string.Join(",", drawn)}, shaped {string.Join(",", shaped)}");
            foreach (var glyph in drawn)
                if (!font.DrawsArabicGlyph((int)glyph)) faults.Add($"{line}: glyph {glyph} has no place on the sheet");
            foreach (var c in line.Where(c => !BidiLine.IsArabic(c) && !font.Draws(c)))
                faults.Add($"{line}: U+{(int)c:X4} is in neither face");
        }
        Assert.True(lines > 150, "too few Arabic lines were read: " + lines);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [NeedsFileFact(DEBIAN_FACE)]
    public void The_cut_face_shapes_every_Arabic_text_into_the_glyphs_the_whole_face_does()
    {
        // The cut keeps every joined form, ligature and mark the catalog's letters can reach.
        string Name(HBFont font, uint glyph) => font.TryGetGlyphName(glyph, out var name) ? name : "#" + glyph;
        var faults = new List<string>();
        foreach (var line in ArabicLines().Distinct())
        {
            var whole = HarfBuzzShaped(DEBIAN_FACE, line, Name);
            var cut = HarfBuzzShaped(FontSet.ArabicPath, line, Name);
            if (!whole.SequenceEqual(cut)) faults.Add($"{line}: {string.Join(" ", cut)} instead of {string.Join(" ", whole)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    [Fact]
    public void Joined_letters_take_other_glyphs_than_the_same_letters_alone()
    {
        var font = s_Font.Value;
        var laid = new List<GameFont.LaidGlyph>();
        List<int> Glyphs(string text)
        {
            font.LayOut(text, 0, laid);
            return laid.Select(g => GameFont.ArabicGlyphOf(g, font)).ToList();
        }
        // ب alone, and ب joined at the start of بب: the joined form is another glyph.
        var alone = Glyphs("ب");
        var joined = Glyphs("بب");
        Assert.Single(alone);
        Assert.Equal(2, joined.Count);
        Assert.NotEqual(alone[0], joined[1]);
        // Lam and alef make one ligature, drawn as one glyph (لا).
        Assert.Single(Glyphs("لا"));
    }

    /// <summary>The line as it reads on the screen from the left: each run in its direction, the brackets of a right-to-left run mirrored.</summary>
    static string Visual(string line)
    {
        var runs = new List<BidiLine.Run>();
        BidiLine.Runs(line, 0, line.Length, runs);
        var text = new StringBuilder();
        foreach (var run in runs)
            if (run.RightToLeft)
                for (int i = run.Start + run.Length - 1; i >= run.Start; i--) text.Append(BidiLine.Mirrored(line[i]));
            else text.Append(line, run.Start, run.Length);
        return text.ToString();
    }

    [Theory]
    [InlineData("اب جد", "دج با")]                       // Arabic alone reads from the right
    [InlineData("المرحلة 12", "12 ةلحرملا")]             // a number keeps its digits' order
    [InlineData("النتيجة 1,250", "1,250 ةجيتنلا")]       // a separator inside a number stays in it
    [InlineData("ب 450 / 1000", "1000 / 450 ب")]         // two numbers read right to left, each left to right
    [InlineData("اضغط Alt+Enter", "Alt+Enter طغضا")]      // a Latin word reads left to right, its plus inside it
    [InlineData("مفتاح Page Up هنا", "انه Page Up حاتفم")] // Latin words with a space between them stay together
    [InlineData("أدرها (R)", "(R) اهردأ")]               // the brackets round a Latin letter are mirrored to face it
    [InlineData("ب CSV 3", "CSV 3 ب")]                    // a number after a Latin word reads with it
    [InlineData("3 خطوط", "طوطخ 3")]                     // a line may start with a number
    [InlineData("تم!", "!مت")]                            // a stop at the end of a line goes to its left
    [InlineData("اليوم 2027-01-03 ·", "· 2027-01-03 مويلا")] // a date keeps its order
    [InlineData("ب (R) 12", "12 (R) ب")]                  // brackets round Latin stay round it, with a number after them
    [InlineData("انقر (أو اضغط R)", "(R طغضا وأ) رقنا")]  // brackets round Arabic and Latin read right to left
    public void A_line_that_holds_Arabic_reads_right_to_left_with_numbers_and_Latin_left_to_right(string logical, string visual)
    {
        Assert.Equal(visual, Visual(logical));
    }

    [Fact]
    public void A_line_of_Arabic_measures_the_width_its_shaped_glyphs_take()
    {
        var font = s_Font.Value;
        var laid = new List<GameFont.LaidGlyph>();
        float width = font.LayOut("الإعدادات", 0, laid);
        Assert.True(width > 0f);
        Assert.Equal(width * 30f / FontFace.RASTER_SIZE, font.MeasureLine("الإعدادات", 0, 30f), 3);
        // Glyphs advance from the left, none placed behind the one before.
        for (int i = 1; i < laid.Count; i++) Assert.True(laid[i].X >= laid[i - 1].X - 40f, $"glyph {i} lies far left of the one before");
        // A second line is laid out on its own.
        Assert.Equal(font.MeasureLine("اللغة", 0, 30f), font.MeasureLine("الإعدادات\nاللغة", "الإعدادات\n".Length, 30f), 3);
    }

    [Fact]
    public void Without_its_face_the_Arabic_shaper_is_left_out_and_the_other_faces_still_draw()
    {
        Assert.Null(ArabicFace.Load(Path.Combine(Path.GetTempPath(), "no-such-face.ttf")));
        var font = new GameFont(FontFace.Rasterise(FontSet.RegularPath), new TextureBank(), null, null);
        Assert.Equal(font.MeasureLine("CLASSIC", 0, 30f), s_Font.Value.MeasureLine("CLASSIC", 0, 30f), 3);
    }
}
