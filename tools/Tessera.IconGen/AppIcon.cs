using Tessera.Model;
using Raylib_cs;
using Tessera.Core;
using Tessera.Desktop.Art;
using Tessera.Presentation;
using Color = Tessera.Engine.Color;
using Tessera.Resources;

namespace Tessera.IconGen;

/// <summary>
/// The program's icon: the game's own board corner, three of its tiles and an empty slot on a
/// rounded panel, the piece that fits the gap. The tiles and the slot are painted by the
/// game's own painters at the icon's size; the panel is painted here in the board's colours.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes the desktops ask for, in pixels.</summary>
    public static readonly int[] SIZES = { 16, 24, 32, 48, 64, 128, 256, 512 };

    /// <summary>The icon's name, the desktop entry's and the metadata's id.</summary>
    public const string FILE_NAME = "org.tessera.Tessera";

    /// <summary>Which cell stands where, row by row from the top: a tile's colour, or null for the empty slot.</summary>
    public static readonly GridElementType?[] CELLS = { GridElementType.Blue, GridElementType.Yellow, GridElementType.Red, null };

    /// <summary>The panel's colours, the board's own: its rim and its face from top to bottom.</summary>
    public static readonly Color PANEL_RIM = Color.FromHex("#2B3563");
    public static readonly Color PANEL_TOP = Color.FromHex("#232B55");
    public static readonly Color PANEL_BOTTOM = Color.FromHex("#141A36");

    // In the icon's own units, 1 on each side of the centre: the panel, its corners, and the cells.
    public const float PANEL_HALF = 0.94f;
    public const float PANEL_RADIUS = 0.3f;
    public const float RIM = 0.06f;
    public const float CELL_SIDE = 0.78f;
    public const float CELL_GAP = 0.02f;

    /// <summary>The centre of cell i (0 to 3) in icon units, y up.</summary>
    public static (float x, float y) CellCentre(int i)
    {
        float offset = (CELL_SIDE + CELL_GAP) / 2f;
        return (i % 2 == 0 ? -offset : offset, i < 2 ? offset : -offset);
    }

    /// <summary>The icon at a size, as straight-alpha RGBA rows, top row first.</summary>
    public static byte[] Render(int size)
    {
        var panel = new PixelCanvas(size, size);
        panel.Fill(p => Sdf.RoundBox(p, PANEL_HALF, PANEL_RADIUS), PANEL_RIM);
        panel.Fill(p => Sdf.RoundBox(p, PANEL_HALF - RIM, PANEL_RADIUS - RIM), Paint.Vertical(PANEL_TOP, PANEL_BOTTOM, PANEL_HALF, -PANEL_HALF));
        var pixels = panel.ToRgba8();

        int cell = (int)MathF.Round(CELL_SIDE / 2f * size);
        for (int i = 0; i < CELLS.Length; i++)
        {
            var key = CELLS[i] is { } type ? SpriteKeys.Cell(type) : SpriteKeys.CELL_SLOT;
            var painted = new ArtPiece(cell, cell, SpriteArt.Pieces[key].Paint).Render().ToRgba8();
            var (cx, cy) = CellCentre(i);
            int left = (int)MathF.Round((cx + 1f) / 2f * size - cell / 2f);
            int top = (int)MathF.Round((1f - cy) / 2f * size - cell / 2f);
            Over(pixels, size, painted, cell, left, top);
        }
        return Unpremultiplied(pixels);
    }

    // Premultiplied "over": the cell's pixels laid on the panel's.
    static void Over(byte[] under, int size, byte[] over, int side, int left, int top)
    {
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++)
            {
                int tx = left + x, ty = top + y;
                if (tx < 0 || ty < 0 || tx >= size || ty >= size) continue;
                int s = (y * side + x) * 4, d = (ty * size + tx) * 4;
                float keep = 1f - over[s + 3] / 255f;
                for (int k = 0; k < 4; k++) under[d + k] = (byte)Math.Clamp(MathF.Round(over[s + k] + under[d + k] * keep), 0f, 255f);
            }
    }

    static byte[] Unpremultiplied(byte[] rgba)
    {
        var straight = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            straight[i + 3] = (byte)a;
            if (a == 0) continue;
            for (int k = 0; k < 3; k++) straight[i + k] = (byte)Math.Min(255, (rgba[i + k] * 255 + a / 2) / a);
        }
        return straight;
    }

    /// <summary>Writes the icon at a size as a PNG file, through the window library's image writer.</summary>
    public static unsafe void WritePng(int size, string path)
    {
        var pixels = Render(size);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            if (!Raylib.ExportImage(image, path)) throw new IOException($"Cannot write {path}");
        }
    }
}
