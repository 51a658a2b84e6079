/*
 * Formats diagnostic figures into two text fields with the invariant culture, so the player's
 * locale doesn't alter them.
 */
using Tessera.Blocks;
using Tessera.Presentation;
using Tessera.Map;

namespace Tessera.Game;

// The spawner's two diagnostic texts; they stay hidden in normal play.
public sealed partial class GameDisplay
{
    public void UpdateDebugSpawnedCountText(int spawnedCount) =>
        m_SpawnedCountText.text = string.Format(CultureInfo.InvariantCulture, "Spawned Count: {0}", spawnedCount);

    /// <summary>
    /// A negative block id blanks the text; the cast prints the angle's enum number, not its name.
    /// </summary>
    public void UpdateDebugFitBlockDataText(int blockId, BlockAngle angle) =>
        m_BlockFitDataText.text = blockId < 0 ? "" : string.Format(CultureInfo.InvariantCulture, "Fit Block Id: {0} | Angle: {1}", blockId, (int)angle);
}
