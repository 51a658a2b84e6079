using Tessera.Desktop.Art;
using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Every picture key as a picture of the <see cref="TextureBank"/>. Its pixels are asked of the
/// painted art only when the picture is first shown. A key without art is logged once and drawn
/// as plain white, so a missing picture shows as a flat shape, never as a crash.
/// </summary>
public sealed class SpriteAtlas
{
    readonly Dictionary<string, SpriteTexture> m_Sprites = new();
    readonly HashSet<string> m_Missing = new();

    public SpriteAtlas(TextureBank bank, Func<string, ReadOnlyMemory<byte>> pixels)
    {
        foreach (var (key, piece) in SpriteArt.Pieces)
            m_Sprites[key] = new SpriteTexture(bank.Add(piece.Width, piece.Height, 4, level => TextureBank.Halved(pixels(key), piece.Width, piece.Height, 4, level)),
                piece.Width, piece.Height, piece.SliceBorder);
    }

    public SpriteTexture Get(string key)
    {
        if (key != null && m_Sprites.TryGetValue(key, out var sprite)) return sprite;
        if (m_Missing.Add(key ?? "")) Logger.e("No art for sprite key", key);
        return m_Sprites[SpriteKeys.UI_WHITE];
    }
}
