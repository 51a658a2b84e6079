namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>Applies the roadmap to the turn count (see <see cref="PieceSpawning.UpdateCurrentSpawnRule"/>).</summary>
    public void UpdateCurrentSpawnRule() => m_Spawning.UpdateCurrentSpawnRule();

    /// <summary>Every k-th turn of a rule with a fit interval k ≥ 1, its first turn included.</summary>
    internal bool IsFitTurn() => m_Spawning.IsFitTurn();
}
