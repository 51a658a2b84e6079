using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Blocks;

/// <summary>
/// The spawner's record of one shape: how often it came up under the current rule, the rule's
/// limit for it, and the angle it was last given.
/// </summary>
public sealed class BlockSpawnData
{
    /// <summary>A shape that avoids repeating its angle gets at most this many draws.</summary>
    public const int MAX_ANGLE_DRAWS = 11;

    public int id;
    public int spawnedCountOnARow;
    /// <summary>−1 means the current rule sets no limit.</summary>
    public int limitSpawnedCountOnARow = -1;
    public List<BlockAngle> availableAngles;
    public bool differentAngleEachTurn;
    public BlockAngle lastSpawnAngle = BlockAngle.ANGLE_0;
    public bool canUseForFit;
    public List<ChildrenCoordinateByAngle> childrenCoordinatesByAngleList;
    public Template template;
    ShapeMask[] m_ShapeMasks;

    /// <summary>
    /// The squares in each available angle as masks for the fit search, in the order of
    /// <see cref="availableAngles"/>; made on first use. A shape without offsets has none.
    /// </summary>
    public ShapeMask[] shapeMasks => m_ShapeMasks ??= CreateShapeMasks();

    ShapeMask[] CreateShapeMasks()
    {
        if (childrenCoordinatesByAngleList == null || childrenCoordinatesByAngleList.Count == 0) return Array.Empty<ShapeMask>();
        var masks = new ShapeMask[availableAngles.Count];
        for (int i = 0; i < masks.Length; i++) masks[i] = new ShapeMask(GetChildrenCoordinatesByAngle(availableAngles[i]), anchorMustBeEmpty: true);
        return masks;
    }

    /// <summary>Whether one more of this shape stays within the current rule's limit.</summary>
    public bool IsUnderSpawnLimit() => limitSpawnedCountOnARow == -1 || spawnedCountOnARow < limitSpawnedCountOnARow;

    /// <summary>
    /// The offsets stored at the position where the angle stands in the available angles; the
    /// first entry's offsets for an angle the shape does not list.
    /// </summary>
    public List<GridCoordinate> GetChildrenCoordinatesByAngle(BlockAngle angle)
    {
        for (int i = 0; i < availableAngles.Count; i++)
            if (availableAngles[i] == angle) return childrenCoordinatesByAngleList[i].childrenCoordinate;
        return childrenCoordinatesByAngleList[0].childrenCoordinate;
    }

    /// <summary>
    /// A uniformly drawn available angle; a shape that avoids repeats draws again while it gets
    /// its last angle, and keeps the last draw whatever it is.
    /// </summary>
    public BlockAngle GetRandomAngle()
    {
        var angle = DrawAngle();
        if (!differentAngleEachTurn) return angle;
        for (int draws = 1; draws < MAX_ANGLE_DRAWS && angle == lastSpawnAngle; draws++) angle = DrawAngle();
        return angle;
    }

    BlockAngle DrawAngle() => availableAngles[GameRandom.Range(0, availableAngles.Count)];
}
