using Tessera.Core;

namespace Tessera.Presentation;

/// <summary>
/// Colours of the floating scores per piece colour. The game manager keeps one, but the
/// floating score keeps the one colour of its template for every piece.
/// </summary>
public sealed class FloatingScoreColorSetting
{
    public List<FloatingScoreColorData> elements = new();

    /// <summary>The first entry of the colour, or null.</summary>
    public FloatingScoreColorData GetDataByType(GridElementType type)
    {
        foreach (var element in elements)
            if (element.type == type) return element;
        return null;
    }

    /// <summary>One entry per colour, in the colour of its tiles.</summary>
    public static FloatingScoreColorSetting CreateDefault()
    {
        var setting = new FloatingScoreColorSetting();
        foreach (var type in Enum.GetValues<GridElementType>())
            setting.elements.Add(new FloatingScoreColorData { type = type, colorMaterial = GridElementColors.GetColor(type) });
        return setting;
    }
}
