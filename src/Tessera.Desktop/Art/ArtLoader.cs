using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Art;

/// <summary>
/// Gets the window's art ready while the window opens: the pictures and faces read from the
/// art cache, or, when it has none of this version, the faces rasterised and the pictures
/// painted in the background, the cache being written once all is made. A face whose file
/// cannot be read comes back null (and nothing is cached), for the window's built-in face.
/// </summary>
public static class ArtLoader
{
    public static Task<(PaintedArt pictures, FontFace regular, FontFace bold, FontFace otherScripts, ArabicFace arabic)> Start(ArtCache cache) =>
        Task.Run(() => Load(cache));

    // The faces of the other scripts are small, a few hundred glyphs each, and made afresh each start.
    static FontFace OtherScripts() => Prepared(FontFace.Rasterise(FontSet.OtherScriptsPath, FontFace.OtherScriptCodepoints()));

    static ArabicFace Arabic()
    {
        var face = ArabicFace.Load(FontSet.ArabicPath);
        if (face == null) return null;
        face.Sheet.PrepareLevels();
        Tessera.Engine.Logger.d("Arabic face |", face.GlyphCount, "glyphs, shaped by HarfBuzz, on a sheet of",
            face.Sheet.SheetWidth + "×" + face.Sheet.SheetHeight, "pixels");
        return face;
    }

    static (PaintedArt, FontFace, FontFace, FontFace, ArabicFace) Load(ArtCache cache)
    {
        var others = Task.Run(OtherScripts);
        var arabic = Task.Run(Arabic);
        var cached = cache?.TryRead();
        if (cached != null) return (PaintedArt.Cached(cached.Pictures), Prepared(cached.Regular), Prepared(cached.Bold), others.Result, arabic.Result);
        var faces = Task.Run(() => (FontFace.Rasterise(FontSet.RegularPath), FontFace.Rasterise(FontSet.BoldPath)));
        var pictures = PaintedArt.Paint(all =>
        {
            var (regular, bold) = faces.Result;
            if (cache != null && regular != null && bold != null) cache.Write(new ArtSet(all, regular, bold));
        });
        var (regular, bold) = faces.Result;
        return (pictures, Prepared(regular), Prepared(bold), others.Result, arabic.Result);
    }

    static FontFace Prepared(FontFace face)
    {
        face?.PrepareLevels();
        return face;
    }
}
