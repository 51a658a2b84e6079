using Tessera.Engine;

namespace Tessera.Core;

/// <summary>One colour's shared record: its type and the sprite of a cell of that colour.</summary>
public sealed class GridElementTypeData
{
    public GridElementType type { get; }
    public Sprite icon { get; }

    public GridElementTypeData(GridElementType type, Sprite icon)
    {
        this.type = type;
        this.icon = icon;
    }

    public override string ToString() => type.ToString();
}
