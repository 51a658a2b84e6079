using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Blocks;

/// <summary>The shape table: every shape a piece can have, numbered 1, 2, … in table order.</summary>
public sealed partial class BlockSetting
{
    public List<BlockData> blocks = new();

    /// <summary>The shape with that id; the first shape when none has it; none for an empty table.</summary>
    public BlockData GetBlockById(int id)
    {
        foreach (var block in blocks)
            if (block.id == id) return block;
        return blocks.Count > 0 ? blocks[0] : null;
    }

    /// <summary>A new list of the offsets turned by the angle, in the same order.</summary>
    public List<GridCoordinate> GetBlockCoordinatesWithAngles(List<GridCoordinate> coordinates, BlockAngle angle)
    {
        var turned = new List<GridCoordinate>(coordinates.Count);
        foreach (var c in coordinates) turned.Add(BlockUtils.Rotate(c, angle));
        return turned;
    }

    /// <summary>
    /// Numbers the shapes and derives their offsets in each available angle from the squares
    /// their templates lay out. A shape whose template yields no piece, or a piece without
    /// squares, gets no offsets and is reported; the other shapes are still derived.
    /// </summary>
    public void GenerateBlockDatas()
    {
        for (int i = 0; i < blocks.Count; i++)
        {
            var data = blocks[i];
            data.id = i + 1;
            data.childrenCoordinateByAngleList = new List<ChildrenCoordinateByAngle>();
            var offsets = OffsetsAtAngle0(data);
            if (offsets.Count > 0)
            {
                foreach (var angle in data.availableAngles)
                    data.childrenCoordinateByAngleList.Add(new ChildrenCoordinateByAngle(angle, GetBlockCoordinatesWithAngles(offsets, angle)));
            }
            if (data.childrenCoordinateByAngleList.Count != data.availableAngles.Count)
                Logger.e("Generate Block Data Error!!!");
        }
    }

    /// <summary>Lays a throwaway piece from the template out in angle 0 and copies its offsets.</summary>
    static List<GridCoordinate> OffsetsAtAngle0(BlockData data)
    {
        var offsets = new List<GridCoordinate>();
        var prototype = data.template?.Instantiate();
        if (prototype == null) return offsets;
        var block = prototype.GetComponent<Block>();
        if (block != null)
        {
            block.Init(data.id, BlockAngle.ANGLE_0, Vector3.Zero);
            offsets.AddRange(block.GetAllGridCoordinates());
        }
        prototype.Destroy();
        return offsets;
    }
}
