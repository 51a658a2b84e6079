#nullable enable

namespace Tessera.Model;

/// <summary>A shape's square offsets from its anchor square in one angle, in square order.</summary>
public sealed class ChildrenCoordinateByAngle
{
    public BlockAngle angle;
    public List<GridCoordinate> childrenCoordinate;

    public ChildrenCoordinateByAngle(BlockAngle angle, List<GridCoordinate> childrenCoordinate)
    {
        this.angle = angle;
        this.childrenCoordinate = childrenCoordinate;
    }
}
