using Raylib_cs;
using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Presentation;

namespace Tessera.Desktop.Window;

/// <summary>The window's icon: one of the game's own blue tiles.</summary>
public static class WindowIcon
{
    public static unsafe void Apply()
    {
        var canvas = SpriteArt.Pieces[SpriteKeys.Cell(GridElementType.Blue)].Render();
        var pixels = canvas.ToStraightRgba8();
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
