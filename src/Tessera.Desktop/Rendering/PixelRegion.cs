namespace Tessera.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, counted from the top-left corner.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public long Area => IsEmpty ? 0 : (long)Width * Height;
}
