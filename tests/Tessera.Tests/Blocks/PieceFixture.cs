using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Pooling;

namespace Tessera.Tests.Blocks;

/// <summary>A fresh headless world with the shipped shape table, and pieces taken from the pool as the spawner takes them.</summary>
sealed class PieceFixture
{
    public static readonly Vector3 Slot = new(-2f, -6f, 0f);
    public static readonly GridElementTypeData Blue = new(GridElementType.Blue, new Sprite("blue"));

    public readonly HeadlessHost host = new();
    public readonly BlockSetting setting = BlockSetting.Load();

    public Block Spawn(int id, BlockAngle angle = BlockAngle.ANGLE_0)
    {
        var block = Pool.Spawn<Block>(setting.GetBlockById(id).template, Slot);
        block.Init(id, angle, Slot);
        block.ConfigureType(Blue);
        block.SetScaleWithChildren(Block.SLOT_SCALE, 1f);
        return block;
    }
}
