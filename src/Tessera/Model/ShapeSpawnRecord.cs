#nullable enable
using Tessera.Engine;

namespace Tessera.Model;

/// <summary>
/// The spawner's record of one shape: how often it came up under the current rule, the rule's
/// limit for it, the angle it was last given and its squares in every angle it may take.
/// </summary>
public class ShapeSpawnRecord
{
    /// <summary>A shape that avoids repeating its angle gets at most this many draws.</summary>
    public const int MAX_ANGLE_DRAWS = 11;

    public int id;
    public int spawnedCountOnARow;
    /// <summary>−1 means the current rule sets no limit.</summary>
    public int limitSpawnedCountOnARow = -1;
    public List<BlockAngle> availableAngles = new();
    public bool differentAngleEachTurn;
    public BlockAngle lastSpawnAngle = BlockAngle.ANGLE_0;
    public bool canUseForFit;
    public List<ChildrenCoordinateByAngle> childrenCoordinatesByAngleList = new();

    /// <summary>Whether one more of this shape stays within the current rule's limit.</summary>
    public bool IsUnderSpawnLimit() => limitSpawnedCountOnARow == -1 || spawnedCountOnARow < limitSpawnedCountOnARow;

    /// <summary>
    /// The offsets stored at the position where the angle stands in the available angles; the
    /// first entry's offsets for an angle the shape does not list.
    /// </summary>
    public List<GridCoordinate> GetChildrenCoordinatesByAngle(BlockAngle angle)
    {
        // A plain loop: the fit search calls this thousands of times and must not allocate.
        for (int i = 0; i < availableAngles.Count; i++)
            if (availableAngles[i] == angle) return childrenCoordinatesByAngleList[i].childrenCoordinate;
        return childrenCoordinatesByAngleList[0].childrenCoordinate;
    }

    /// <summary>
    /// A uniformly drawn available angle; a shape that avoids repeats draws again while it gets
    /// its last angle, and keeps the last draw whatever it is.
    /// </summary>
    public BlockAngle GetRandomAngle(Random random)
    {
        var angle = DrawAngle(random);
        if (!differentAngleEachTurn) return angle;
        for (int draws = 1; draws < MAX_ANGLE_DRAWS && angle == lastSpawnAngle; draws++) angle = DrawAngle(random);
        return angle;
    }

    BlockAngle DrawAngle(Random random) => availableAngles[GameRandom.Range(random, 0, availableAngles.Count)];
}
