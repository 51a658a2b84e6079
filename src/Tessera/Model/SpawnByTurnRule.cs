#nullable enable
namespace Tessera.Model;

/// <summary>
/// One rule of the spawn roadmap: the turns it covers, the shapes each slot may get, the
/// per-shape limits and how often a turn offers a piece that fits the board.
/// </summary>
public sealed class SpawnByTurnRule
{
    public int startTurn;
    /// <summary>Negative for the open-ended last rule, which only marks where the turn count loops back.</summary>
    public int endTurn;
    public int repeatOnTurn;
    /// <summary>Every this many turns from <see cref="startTurn"/> one slot gets a fitting piece; 0 or less never.</summary>
    public int spawnCountForFit;

    public string leftGroupIds = "";
    public string midGroupIds = "";
    public string rightGroupIds = "";

    public List<int> leftBlockIds = new();
    public List<int> midBlockIds = new();
    public List<int> rightBlockIds = new();

    public List<SpawnCountLimitById> spawnCountLimitByIdArray = new();

    /// <summary>The limit of the first entry for the shape, or −1 (no limit) when there is none.</summary>
    public int GetSpawnLimitById(int blockId)
    {
        foreach (var limit in spawnCountLimitByIdArray)
            if (limit.id == blockId) return limit.spawnCountLimit;
        return -1;
    }

    /// <summary>The shape ids of a slot: left for slot 0, middle for slot 1, right for any other.</summary>
    public List<int> GetBlockIdsForSlot(int blockIndex) => blockIndex switch
    {
        0 => leftBlockIds,
        1 => midBlockIds,
        _ => rightBlockIds,
    };
}
