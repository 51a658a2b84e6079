using Tessera.Model;
using Raylib_cs;
using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Desktop.Window;

/// <summary>The window's icon: one of the game's own blue tiles.</summary>
public static class WindowIcon
{
    public static readonly string KEY = SpriteKeys.Cell(GridElementType.Blue);

    /// <summary>Sets the icon from the tile's premultiplied pixels; icons take plain colours.</summary>
    public static unsafe void Apply(ReadOnlyMemory<byte> premultiplied)
    {
        // The buffer must hold Width * Height * 4 bytes of this piece, as nothing here compares
        // the two.
        var piece = SpriteArt.Pieces[KEY];
        var pixels = Straight(premultiplied.Span);
        // Pinned so the collector cannot move the array while native code reads it.
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = piece.Width,
                Height = piece.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    static byte[] Straight(ReadOnlySpan<byte> premultiplied)
    {
        var pixels = new byte[premultiplied.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            // Adding a / 2 rounds to nearest: 64 at alpha 128 gives (16320 + 64) / 128 = 128. Zero
            // alpha would divide by zero, and a channel above its alpha is capped at 255.
            for (int c = 0; c < 3; c++) pixels[i + c] = a == 0 ? (byte)0 : (byte)Math.Min(255, (premultiplied[i + c] * 255 + a / 2) / a);
            pixels[i + 3] = (byte)a;
        }
        return pixels;
    }
}
