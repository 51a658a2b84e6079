using Raylib_cs;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A face rasterised once: every letter's coverage packed on one sheet (a byte a pixel) with
/// the letters' metrics. It is plain data, made without a window, so it can be kept in the art
/// cache and read back instead of rasterising the TTF at every start.
/// </summary>
public sealed class FontFace
{
    /// <summary>Glyphs are rasterised this tall; large enough for titles, shrunk smoothly for the rest.</summary>
    public const int RASTER_SIZE = 144;

    /// <summary>Room round each letter on the sheet: its smallest level (an eighth) still keeps a pixel between neighbours.</summary>
    public const int SPACING = 8;

    /// <summary>The sheet's smallest level that stays clear of bleeding between letters.</summary>
    public const int MAX_LEVEL = 3;

    const int SHEET_WIDTH = 1024;

    public int BaseSize { get; }
    public int SheetWidth { get; }
    public int SheetHeight { get; }

    /// <summary>Coverage, rows from the top.</summary>
    public byte[] Sheet { get; }

    public FaceGlyph[] Glyphs { get; }

    readonly byte[][] m_Levels = new byte[MAX_LEVEL + 1][];

    public FontFace(int baseSize, int sheetWidth, int sheetHeight, byte[] sheet, FaceGlyph[] glyphs)
    {
        if (sheetWidth <= 0 || sheetHeight <= 0 || sheet.Length != sheetWidth * sheetHeight) throw new InvalidDataException("The sheet does not match its size.");
        foreach (var g in glyphs)
            if (!g.IsBlank && (g.X < 0 || g.Y < 0 || g.X + g.Width > sheetWidth || g.Y + g.Height > sheetHeight))
                throw new InvalidDataException($"Glyph {g.Codepoint} lies outside the sheet.");
        BaseSize = baseSize;
        SheetWidth = sheetWidth;
        SheetHeight = sheetHeight;
        Sheet = sheet;
        Glyphs = glyphs;
    }

    /// <summary>
    /// Latin letters with the accents of Latin-1 and Latin Extended-A (the accented pseudo
    /// texts use them), and the punctuation the game's texts use.
    /// </summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 0x180; c++) list.Add(c);
        list.AddRange(new[] { 0x2190, 0x2191, 0x2192, 0x2193, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC });
        return list.ToArray();
    }

    /// <summary>
    /// The characters the game's catalogs use beyond <see cref="Codepoints"/>: what a face for
    /// another script (Japanese) is rasterised for. Arabic is not among them: the Arabic face
    /// draws it, shaped.
    /// </summary>
    public static int[] OtherScriptCodepoints()
    {
        var latin = new HashSet<int>(Codepoints());
        var others = new SortedSet<int>();
        var texts = Tessera.Languages.LanguageList.CatalogTexts().Concat(Tessera.Languages.LanguageList.All.Select(l => l.nativeName));
        foreach (var text in texts)
            foreach (var c in text)
                if (c >= 0x80 && !latin.Contains(c) && !char.IsSurrogate(c) && !BidiLine.IsArabic(c)) others.Add(c);
        return others.ToArray();
    }

    /// <summary>Rasterises a TTF file for <paramref name="codepoints"/> (the Latin ones when null); null (logged) when it is missing or unreadable.</summary>
    public static unsafe FontFace Rasterise(string path, int[] codepoints = null)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Tessera.Engine.Logger.e("Font missing:", path, ex.Message);
            return null;
        }
        codepoints ??= Codepoints();
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
        {
            var info = Raylib.LoadFontData(file, data.Length, RASTER_SIZE, cps, codepoints.Length, FontType.Default);
            if (info == null)
            {
                Tessera.Engine.Logger.e("Font unreadable:", path);
                return null;
            }
            try { return Pack(RASTER_SIZE, new ReadOnlySpan<GlyphInfo>(info, codepoints.Length), bytesPerPixel: 1); }
            finally { Raylib.UnloadFontData(info, codepoints.Length); }
        }
    }

    /// <summary>The window's small built-in face (which needs the window), for when a TTF cannot be read.</summary>
    public static unsafe FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        // Its glyph pictures are grey and alpha, the coverage being the alpha.
        return Pack(font.BaseSize, new ReadOnlySpan<GlyphInfo>(font.Glyphs, font.GlyphCount), bytesPerPixel: 2);
    }

    /// <summary>Packs the glyph pictures in rows, tallest first, on a sheet whose height halves as often as its levels need.</summary>
    static unsafe FontFace Pack(int baseSize, ReadOnlySpan<GlyphInfo> infos, int bytesPerPixel)
    {
        var order = new int[infos.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[infos.Length];
        for (int i = 0; i < heights.Length; i++) heights[i] = HasInk(infos[i], bytesPerPixel) ? infos[i].Image.Height : 0;
        Array.Sort(order, (a, b) => heights[b].CompareTo(heights[a]));

        var places = new (int x, int y)[infos.Length];
        int penX = SPACING, penY = SPACING, rowHeight = 0;
        foreach (int i in order)
        {
            if (heights[i] == 0) continue;
            int width = infos[i].Image.Width;
            if (penX + width + SPACING > SHEET_WIDTH)
            {
                penX = SPACING;
                penY += rowHeight + SPACING;
                rowHeight = 0;
            }
            places[i] = (penX, penY);
            penX += width + SPACING;
            rowHeight = Math.Max(rowHeight, heights[i]);
        }
        int step = 1 << MAX_LEVEL;
        int sheetHeight = (penY + rowHeight + SPACING + step - 1) / step * step;
        var sheet = new byte[SHEET_WIDTH * sheetHeight];
        var glyphs = new FaceGlyph[infos.Length];
        for (int i = 0; i < infos.Length; i++)
        {
            var info = infos[i];
            var image = info.Image;
            bool ink = heights[i] > 0;
            if (ink) Blit(sheet, places[i].x, places[i].y, (byte*)image.Data, image.Width, image.Height, bytesPerPixel);
            glyphs[i] = new FaceGlyph(info.Value, places[i].x, places[i].y, ink ? image.Width : 0, ink ? image.Height : 0,
                info.OffsetX, info.OffsetY, info.AdvanceX != 0 ? info.AdvanceX : image.Width);
        }
        return new FontFace(baseSize, SHEET_WIDTH, sheetHeight, sheet, glyphs);
    }

    /// <summary>Whether a glyph's picture covers anything: the space comes as an empty picture, which is not worth a place on the sheet.</summary>
    static unsafe bool HasInk(in GlyphInfo info, int bytesPerPixel)
    {
        var image = info.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return false;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytesPerPixel);
        for (int i = bytesPerPixel - 1; i < pixels.Length; i += bytesPerPixel)
            if (pixels[i] != 0) return true;
        return false;
    }

    static unsafe void Blit(byte[] sheet, int left, int top, byte* pixels, int width, int height, int bytesPerPixel)
    {
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                sheet[(top + y) * SHEET_WIDTH + left + x] = pixels[(y * width + x) * bytesPerPixel + bytesPerPixel - 1];
    }

    /// <summary>
    /// A level of the sheet as the GPU takes it: grey and alpha both the coverage, which is
    /// white premultiplied. Each level is made once, on whichever thread asks first.
    /// </summary>
    public ReadOnlyMemory<byte> PremultipliedSheet(int level)
    {
        level = Math.Clamp(level, 0, MAX_LEVEL);
        var made = Volatile.Read(ref m_Levels[level]);
        if (made != null) return made;
        var pixels = level == 0 ? GreyAndAlpha() : TextureBank.Halved(PremultipliedSheet(level - 1), SheetWidth >> (level - 1), SheetHeight >> (level - 1), 2, 1).ToArray();
        Interlocked.CompareExchange(ref m_Levels[level], pixels, null);
        return m_Levels[level];
    }

    /// <summary>Makes every level of the sheet now, off the window's thread, so the first frames need not.</summary>
    public void PrepareLevels() => PremultipliedSheet(MAX_LEVEL);

    byte[] GreyAndAlpha()
    {
        var pixels = new byte[Sheet.Length * 2];
        for (int i = 0; i < Sheet.Length; i++) pixels[2 * i] = pixels[2 * i + 1] = Sheet[i];
        return pixels;
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(BaseSize);
        writer.Write(SheetWidth);
        writer.Write(SheetHeight);
        writer.Write(Sheet);
        writer.Write(Glyphs.Length);
        foreach (var g in Glyphs)
        {
            writer.Write(g.Codepoint);
            writer.Write(g.X);
            writer.Write(g.Y);
            writer.Write(g.Width);
            writer.Write(g.Height);
            writer.Write(g.OffsetX);
            writer.Write(g.OffsetY);
            writer.Write(g.AdvanceX);
        }
    }

    /// <summary>Reads a face written by <see cref="Write"/>; throws <see cref="InvalidDataException"/> or <see cref="EndOfStreamException"/> on anything else.</summary>
    public static FontFace Read(BinaryReader reader)
    {
        int baseSize = reader.ReadInt32();
        int width = reader.ReadInt32(), height = reader.ReadInt32();
        if (baseSize <= 0 || width <= 0 || height <= 0 || (long)width * height > reader.BaseStream.Length) throw new InvalidDataException("Bad face size.");
        var sheet = reader.ReadBytes(width * height);
        int count = reader.ReadInt32();
        if (count < 0 || count > 0x10000) throw new InvalidDataException("Bad glyph count.");
        var glyphs = new FaceGlyph[count];
        for (int i = 0; i < count; i++)
            glyphs[i] = new FaceGlyph(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
        return new FontFace(baseSize, width, height, sheet, glyphs);
    }
}
