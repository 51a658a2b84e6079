namespace Tessera.Desktop.Rendering;

/// <summary>
/// One letter of a <see cref="FontFace"/>: its code point, where its coverage lies on the
/// face's sheet (an empty box for a blank such as the space), how far its box sits from the
/// pen and from the top of the line, and how far the pen moves after it, all in raster pixels.
/// </summary>
public readonly record struct FaceGlyph(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int AdvanceX)
{
    public bool IsBlank => Width <= 0 || Height <= 0;
}
