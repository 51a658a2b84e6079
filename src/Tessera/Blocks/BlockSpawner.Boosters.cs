using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Core;

namespace Tessera.Blocks;

// Trying a booster swaps the slots' pieces: the pieces offered are set aside, hidden, until the
// booster is cancelled (they come back) or spent (rotate and magic keep the swapped pieces).
public sealed partial class BlockSpawner
{
    /// <summary>The shape every piece becomes under the magic booster: a single square.</summary>
    public const int MAGIC_BLOCK_ID = Model.BoosterEffects.MAGIC_SHAPE_ID;
    /// <summary>The bomb takes the middle slot.</summary>
    public const int BOMB_SLOT = 1;

    /// <summary>The pieces set aside while a booster is tried, by slot.</summary>
    public IBlock[] backupBlocks => m_BackupBlocks;

    /// <summary>Every ordinary piece is replaced by a copy that a tap turns; empty slots stay empty.</summary>
    public void UseBoosterRotate()
    {
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var aside = SetAside(i);
            if (aside is not Block piece) continue;
            var copy = (Block)SpawnBlock(piece.id, piece.typeData.type, piece.blockAngle, GetSpawningPosition(i));
            copy.TurnRotateMode(true);
            m_Blocks[i] = copy;
        }
    }

    /// <summary>Every slot, empty ones too, gets a single square: in the colour of the piece it replaces, or any colour.</summary>
    public void UseBoosterMagic()
    {
        var colours = Manager.gridElementTypeSetting;
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            var aside = SetAside(i);
            var type = aside is Block piece ? piece.typeData.type : colours.GetRandomData().type;
            m_Blocks[i] = SpawnBlock(MAGIC_BLOCK_ID, type, BlockAngle.ANGLE_0, GetSpawningPosition(i));
        }
    }

    /// <summary>The pieces make way for the bomb, which rests in the middle slot.</summary>
    public void UseBoosterBomb()
    {
        for (int i = 0; i < SLOT_COUNT; i++) SetAside(i);
        var position = GetSpawningPosition(BOMB_SLOT);
        var bomb = Pool.Spawn<BlockBomb>(m_BlockBombTemplate, position, 0f, m_BlockContainer);
        bomb.Init(position);
        m_Blocks[BOMB_SLOT] = bomb;
    }

    /// <summary>The tried booster's pieces go and the pieces set aside come back to their slots.</summary>
    public void CancelUsingBooster()
    {
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (m_Blocks[i] != null) ReleaseBlock(m_Blocks[i]);
            var aside = m_BackupBlocks[i];
            m_BackupBlocks[i] = null;
            m_Blocks[i] = aside;
            if (aside is Block piece) piece.SetScaleWithChildren(m_SlotScale, 1f);
        }
    }

    /// <summary>
    /// The booster is spent. The turned copies and the single squares stay for good and the
    /// pieces set aside go; the bomb only borrowed the slots, so their pieces come back.
    /// </summary>
    public void ConfirmUsingBooster(BoosterType type)
    {
        if (type == BoosterType.BOMB)
        {
            CancelUsingBooster();
            return;
        }
        ReleaseBlocks(m_BackupBlocks);
        if (type != BoosterType.ROTATE) return;
        foreach (var block in m_Blocks)
            if (block is Block piece) piece.TurnRotateMode(false);
    }

    // The slot's piece, if any, is hidden and kept aside; the slot is left empty.
    IBlock SetAside(int slot)
    {
        var piece = m_Blocks[slot];
        m_BackupBlocks[slot] = piece;
        m_Blocks[slot] = null;
        if (piece is Block block) block.SetScaleWithChildren(0f, 1f);
        return piece;
    }
}
