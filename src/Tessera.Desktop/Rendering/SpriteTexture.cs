namespace Tessera.Desktop.Rendering;

/// <summary>One picture of the <see cref="TextureBank"/> as drawing knows it: its number, its pixel size and the border that keeps its corners when stretched.</summary>
public readonly record struct SpriteTexture(int Picture, int Width, int Height, int SliceBorder)
{
    public bool IsSliced => SliceBorder > 0;
}
