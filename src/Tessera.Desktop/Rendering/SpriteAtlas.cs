using System.Collections.Concurrent;
using Raylib_cs;
using Tessera.Desktop.Art;
using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Every picture key painted once and kept as a texture. Painting is most of the start-up's
/// work, so it runs on background threads once <see cref="StartPainting"/> is called, while
/// the window shows its first frames: each frame uploads what has been painted since the last
/// one, and a picture a frame needs before its turn is painted there and then. A key without
/// art is logged once and drawn as plain white, so a missing picture shows as a flat shape,
/// never as a crash.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    readonly Dictionary<string, SpriteTexture> m_Textures = new();
    readonly HashSet<string> m_Missing = new();
    readonly ConcurrentQueue<(string key, PixelCanvas canvas)> m_Painted = new();
    readonly CancellationTokenSource m_Stop = new();
    Task m_Painters = Task.CompletedTask;

    /// <summary>Starts painting, in the background, every picture not painted yet; the window's thread uploads them as they come.</summary>
    public void StartPainting()
    {
        var pieces = SpriteArt.Pieces.Where(p => !m_Textures.ContainsKey(p.Key)).ToArray();
        // One core is left to the window's thread, which makes the fonts and the world meanwhile.
        var options = new ParallelOptions { CancellationToken = m_Stop.Token, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        // Painting is pure CPU work; only the upload has to stay on the window's thread.
        m_Painters = Task.Run(() => Parallel.ForEach(pieces, options, p => m_Painted.Enqueue((p.Key, p.Value.Render()))), m_Stop.Token);
    }

    /// <summary>Uploads the pictures painted since the last call; the frame calls it before drawing.</summary>
    public void UploadPainted()
    {
        while (m_Painted.TryDequeue(out var painted))
            if (!m_Textures.ContainsKey(painted.key)) Add(painted.key, painted.canvas);
    }

    public SpriteTexture Get(string key)
    {
        if (key != null && m_Textures.TryGetValue(key, out var texture)) return texture;
        // Asked for before the painters reached it: this frame cannot wait for them.
        if (key != null && SpriteArt.Pieces.TryGetValue(key, out var piece)) return Add(key, piece.Render());
        if (m_Missing.Add(key ?? "")) Logger.e("No art for sprite key", key);
        return Get(SpriteKeys.UI_WHITE);
    }

    SpriteTexture Add(string key, PixelCanvas canvas) =>
        m_Textures[key] = new SpriteTexture(Upload(canvas), SpriteArt.Pieces[key].SliceBorder);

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

    /// <summary>Stops the painters (a window closed during the start) and frees every texture.</summary>
    public void Dispose()
    {
        m_Stop.Cancel();
        try { m_Painters.Wait(); }
        catch (AggregateException)
        {
            // Stopped, or a painter failed: a picture that failed is painted again by the
            // frame that asks for it, and fails there, where it can be reported.
        }
        m_Stop.Dispose();
        foreach (var t in m_Textures.Values) Raylib.UnloadTexture(t.Texture);
        m_Textures.Clear();
    }
}
