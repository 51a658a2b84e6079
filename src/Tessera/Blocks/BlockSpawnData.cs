using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Model;

namespace Tessera.Blocks;

/// <summary>The spawner's record of one shape, with the template its pieces are built from.</summary>
public sealed class BlockSpawnData : ShapeSpawnRecord
{
    public Template template;

    /// <summary>An angle drawn from the world's stream (see <see cref="ShapeSpawnRecord.GetRandomAngle(Random)"/>).</summary>
    public BlockAngle GetRandomAngle() => GetRandomAngle(GameRandom.Current);
}
