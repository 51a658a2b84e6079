using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>The 101st draw of a shape is kept even when it breaks the rule's limit.</summary>
    public const int MAX_SHAPE_DRAWS = PieceSpawning.MAX_SHAPE_DRAWS;
    /// <summary>A game's first set (and a set off the fit turns) has no fit piece.</summary>
    const int NO_FIT_SLOT = PieceSpawning.NO_FIT_SLOT;

    // New pieces fly in from the left, from below and from the right.
    static readonly Vector3[] s_ShowOffsets = { new(-3f, 0f, 0f), new(0f, -3f, 0f), new(3f, 0f, 0f) };

    /// <summary>Starts a new turn and fills the three slots, hidden until <see cref="ShowBlocks"/>.</summary>
    public void SpawnAllBlocks() => FillSlots(m_Spawning.StartSetAfterDrop());

    /// <summary>
    /// Lets go of what the shapes remember of earlier games (their last angle, their runs), so
    /// that a game seeded on its own draws the same pieces whatever was played before it.
    /// </summary>
    public void ForgetEarlierGames() => m_Spawning.ForgetEarlierGames();

    void StartNewTurn() => m_Spawning.StartNewTurn();

    void FillSlots(int fitSlot)
    {
        for (int i = 0; i < SLOT_COUNT; i++) m_Blocks[i] = Hide(SpawnRandomBlock(i, i == fitSlot));
    }

    /// <summary>
    /// The piece for one slot: the best line-clearing piece when asked for and one exists,
    /// otherwise a shape drawn from the slot's list within the rule's limits.
    /// </summary>
    public IBlock SpawnRandomBlock(int blockIndex, bool shouldSpawnFit)
    {
        var choice = m_Spawning.Choose(blockIndex, shouldSpawnFit, ReadTypeCounts(stackalloc int[m_Spawning.colourCount + 1]), Board.lines);
        var data = (BlockSpawnData)choice.shape;
        var block = SpawnBlockNew(data.template, data.id, choice.colour, choice.angle, GetSpawningPosition(blockIndex));
        m_Spawning.Spawned(data, choice.angle);
        if (choice.fitted) Manager.ShowFitDebug(data.id, choice.angle);
        return block;
    }

    /// <summary>A new piece whose squares count towards its colour on the board.</summary>
    public IBlock SpawnBlockNew(Template template, int id, GridElementType type, BlockAngle angle, Vector3 originalPosition)
    {
        var block = CreateBlock(template, id, type, angle, originalPosition);
        AddToTypeCount(type, block.GetAllGridCoordinates().Count);
        return block;
    }

    /// <summary>A piece of a given shape for the boosters, shown at once in its slot size; its colour is not counted.</summary>
    public IBlock SpawnBlock(int blockId, GridElementType blockType, BlockAngle angle, Vector3 originalPosition)
    {
        var block = CreateBlock(m_NewBlockSetting.GetBlockById(blockId).template, blockId, blockType, angle, originalPosition);
        block.SetScaleWithChildren(m_SlotScale, 1f);
        return block;
    }

    Block CreateBlock(Template template, int id, GridElementType type, BlockAngle angle, Vector3 originalPosition)
    {
        var block = Pool.Spawn<Block>(template, originalPosition, 0f, m_BlockContainer);
        block.m_Host = m_Host;
        block.Init(id, angle, originalPosition);
        block.UseSlotScale(m_SlotScale);
        block.ConfigureType(Manager.gridElementTypeSetting.GetDataByType(type));
        return block;
    }

    /// <summary>A new piece stays invisible until its set flies in.</summary>
    static IBlock Hide(IBlock block)
    {
        block.GetCachedTransform().localScale = Vector3.Zero;
        return block;
    }

    /// <summary>The slots' pieces fly into their rest positions from outside.</summary>
    public void ShowBlocks()
    {
        for (int i = 0; i < SLOT_COUNT; i++)
        {
            if (m_Blocks[i] is not Block block) continue;
            var pieceTransform = block.GetCachedTransform();
            pieceTransform.position = GetSpawningPosition(i) + s_ShowOffsets[i];
            pieceTransform.localScale = new Vector3(m_SlotScale, m_SlotScale, 1f);
            block.MoveToOriginalPositionOnStartup();
        }
    }
}
