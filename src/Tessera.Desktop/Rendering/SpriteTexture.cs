using Raylib_cs;

namespace Tessera.Desktop.Rendering;

/// <summary>One painted picture on the GPU, with the border that keeps its corners when stretched.</summary>
public readonly record struct SpriteTexture(Texture2D Texture, int SliceBorder)
{
    public bool IsSliced => SliceBorder > 0;
}
