using Tessera.Engine;
using Tessera.Resources;

namespace Tessera.Core;

/// <summary>The colour table of cells and pieces; the <see cref="GridElementType.Gray"/> entry comes first.</summary>
public sealed class GridElementTypeSetting
{
    public List<GridElementTypeData> elements { get; } = new();

    /// <summary>The game's table: grey, then the eight piece colours, each drawn as its own tile.</summary>
    public static GridElementTypeSetting CreateDefault()
    {
        var setting = new GridElementTypeSetting();
        foreach (var type in Enum.GetValues<GridElementType>())
            setting.elements.Add(new GridElementTypeData(type, new Sprite(SpriteKeys.Cell(type))));
        return setting;
    }

    /// <summary>The record of a colour; the first piece colour's when the table lacks it.</summary>
    public GridElementTypeData GetDataByType(GridElementType type)
    {
        foreach (var data in elements)
            if (data.type == type) return data;
        return elements[1];
    }

    /// <summary>A piece colour drawn uniformly; grey is never drawn.</summary>
    public GridElementTypeData GetRandomData() => elements[GameRandom.Range(1, elements.Count)];

    /// <summary>The number of piece colours.</summary>
    public int GetBlockTypeCount() => elements.Count - 1;
}
