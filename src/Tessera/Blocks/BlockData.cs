using Tessera.Core;
using Tessera.Engine.Pooling;

namespace Tessera.Blocks;

/// <summary>One shape of the shape table.</summary>
public sealed class BlockData
{
    /// <summary>The shape's position in the table plus 1.</summary>
    public int id;

    /// <summary>The spawner avoids giving the shape the same angle twice in a row.</summary>
    public bool differentAngleEachTurn;

    /// <summary>The angles the shape may be offered in; the fit search tries them in this order.</summary>
    public List<BlockAngle> availableAngles = new();

    /// <summary>One entry per entry of <see cref="availableAngles"/>, derived by <see cref="BlockSetting.GenerateBlockDatas"/>.</summary>
    public List<ChildrenCoordinateByAngle> childrenCoordinateByAngleList = new();

    /// <summary>Builds the piece object: a <see cref="Block"/> whose children are its squares.</summary>
    public Template template;

    /// <summary>The offsets in the given angle; an empty list when the shape does not list it.</summary>
    public List<GridCoordinate> GetChildrenCoordinatesByAngle(BlockAngle angle)
    {
        foreach (var entry in childrenCoordinateByAngleList)
            if (entry.angle == angle) return entry.childrenCoordinate;
        return new List<GridCoordinate>();
    }
}
