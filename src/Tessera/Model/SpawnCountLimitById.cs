#nullable enable
namespace Tessera.Model;

/// <summary>How many times a rule lets one shape be spawned.</summary>
public struct SpawnCountLimitById
{
    public int id;
    public int spawnCountLimit;

    public SpawnCountLimitById(int id, int spawnCountLimit)
    {
        this.id = id;
        this.spawnCountLimit = spawnCountLimit;
    }
}
