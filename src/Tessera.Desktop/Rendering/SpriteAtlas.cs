using Raylib_cs;
using Tessera.Desktop.Art;
using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Every picture key painted once at start-up and kept as a texture. A key without art is
/// logged once and drawn as plain white, so a missing picture shows as a flat shape, never as
/// a crash.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    readonly Dictionary<string, SpriteTexture> m_Textures = new();
    readonly HashSet<string> m_Missing = new();

    public static SpriteAtlas Load()
    {
        var atlas = new SpriteAtlas();
        var pieces = SpriteArt.Pieces.ToArray();
        var painted = new PixelCanvas[pieces.Length];
        // Painting is pure CPU work; only the upload has to stay on the window's thread.
        Parallel.For(0, pieces.Length, i => painted[i] = pieces[i].Value.Render());
        for (int i = 0; i < pieces.Length; i++)
            atlas.m_Textures[pieces[i].Key] = new SpriteTexture(Upload(painted[i]), pieces[i].Value.SliceBorder);
        return atlas;
    }

    public SpriteTexture Get(string key)
    {
        if (key != null && m_Textures.TryGetValue(key, out var texture)) return texture;
        if (m_Missing.Add(key ?? "")) Logger.e("No art for sprite key", key);
        return m_Textures[SpriteKeys.UI_WHITE];
    }

    static unsafe Texture2D Upload(PixelCanvas canvas)
    {
        var pixels = canvas.ToRgba8();
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Prepare(ref texture);
        return texture;
    }

    /// <summary>Smooth when shrunk (mipmaps) and no bleeding from the opposite edge.</summary>
    public static void Prepare(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        foreach (var t in m_Textures.Values) Raylib.UnloadTexture(t.Texture);
        m_Textures.Clear();
    }
}
