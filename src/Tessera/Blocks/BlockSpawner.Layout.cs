using Tessera.Engine;

namespace Tessera.Blocks;

// The slots follow the window's layout: their places, their touch areas and the scale of a
// piece resting in them. The spawner itself stays at the world's origin, so that only the
// slots move and each piece follows its own slot as it chooses (see Block.FollowLayout).
public sealed partial class BlockSpawner
{
    float m_SlotScale = Block.SLOT_SCALE;

    /// <summary>The scale of a piece resting in its slot in the layout now in use.</summary>
    public float slotScale => m_SlotScale;

    /// <summary>
    /// Puts the slots in a row centred on <paramref name="centre"/>, <paramref name="spacing"/>
    /// apart, each taking touches over a square of <paramref name="areaSize"/>; the offered
    /// pieces and those set aside for a booster follow, and the board moved by <paramref name="boardShift"/>.
    /// </summary>
    public void ApplyLayout(Vector2 centre, float spacing, float areaSize, float slotScale, Vector3 boardShift)
    {
        transform.position = Vector3.Zero;
        m_SlotScale = slotScale;
        for (int i = 0; i < m_SpawningPositions.Length; i++)
        {
            var slot = m_SpawningPositions[i];
            slot.localPosition = new Vector3(centre.X + (i - 1) * spacing, centre.Y, 0f);
            if (slot.GetComponent<BoxCollider2D>() is { } area) area.size = new Vector2(areaSize, areaSize);
        }
        if (m_Blocks == null) return;
        for (int i = 0; i < m_Blocks.Length; i++)
        {
            var position = GetSpawningPosition(i);
            m_Blocks[i]?.FollowLayout(position, slotScale, boardShift);
            if (m_BackupBlocks != null) m_BackupBlocks[i]?.FollowLayout(position, slotScale, boardShift);
        }
    }
}
