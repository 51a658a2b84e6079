using Tessera.Engine;

namespace Tessera.Core;

/// <summary>The colour table of cells and pieces; the <see cref="GridElementType.Gray"/> entry comes first.</summary>
public sealed class GridElementTypeSetting
{
    public List<GridElementTypeData> elements { get; } = new();
}
