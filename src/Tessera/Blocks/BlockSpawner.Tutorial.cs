namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>Where the tutorial's hand starts: the first occupied slot, or the middle one when all are empty.</summary>
    public Vector2 GetTutorialBlockWorldPosition()
    {
        int slot = 1;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (m_Blocks[i] == null) continue;
            slot = i;
            break;
        }
        var position = GetSpawningPosition(slot);
        return new Vector2(position.X, position.Y);
    }
}
