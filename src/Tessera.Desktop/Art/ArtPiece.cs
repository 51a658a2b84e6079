namespace Tessera.Desktop.Art;

/// <summary>
/// How one picture is made: its pixel size, its painter and, for stretchable pictures, the
/// border in pixels that keeps its shape (the corners) when the middle is stretched.
/// </summary>
public sealed record ArtPiece(int Width, int Height, Action<PixelCanvas> Paint, int SliceBorder = 0)
{
    public bool IsSliced => SliceBorder > 0;

    public PixelCanvas Render()
    {
        var canvas = new PixelCanvas(Width, Height);
        Paint(canvas);
        return canvas;
    }
}
