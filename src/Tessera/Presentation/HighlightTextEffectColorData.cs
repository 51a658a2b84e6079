using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>The two colours between which a praise word's sparkles are tinted.</summary>
public sealed class HighlightTextEffectColorData
{
    public HighlightTextType type;
    public Color minColor = Color.white;
    public Color maxColor = Color.white;
}
