using Tessera.Engine;

namespace Tessera.Presentation;

/// <summary>The sparkle colours of the praise words.</summary>
public sealed class HighlightTextEffectColorSetting
{
    public List<HighlightTextEffectColorData> elements = new();

    /// <summary>The first entry of the type, or null.</summary>
    public HighlightTextEffectColorData GetDataByType(HighlightTextType type)
    {
        foreach (var element in elements)
            if (element.type == type) return element;
        return null;
    }

    /// <summary>The game's own pairs: warm for a good move, cool blues, and gold for an excellent one.</summary>
    public static HighlightTextEffectColorSetting CreateDefault() => new()
    {
        elements =
        {
            new() { type = HighlightTextType.GOOD, minColor = Color.FromHex("#FFB347"), maxColor = Color.FromHex("#FFE28A") },
            new() { type = HighlightTextType.COOL, minColor = Color.FromHex("#4FC3F7"), maxColor = Color.FromHex("#B388FF") },
            new() { type = HighlightTextType.EXCELLENT, minColor = Color.FromHex("#FFD54F"), maxColor = Color.FromHex("#FF80AB") },
        },
    };
}
