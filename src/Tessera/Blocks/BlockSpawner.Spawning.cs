using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;

namespace Tessera.Blocks;

public sealed partial class BlockSpawner
{
    /// <summary>The 101st draw of a shape is kept even when it breaks the rule's limit.</summary>
    public const int MAX_SHAPE_DRAWS = 101;
    /// <summary>Without a slot list (or a rule) a shape id is drawn from 1 to this bound, excluded.</summary>
    const int DEFAULT_ID_BOUND = 10;
    /// <summary>A game's first set (and a set off the fit turns) has no fit piece.</summary>
    const int NO_FIT_SLOT = -1;

    // New pieces fly in from the left, from below and from the right.
    static readonly Vector3[] s_ShowOffsets = { new(-3f, 0f, 0f), new(0f, -3f, 0f), new(3f, 0f, 0f) };

    /// <summary>Starts a new turn and fills the three slots, hidden until <see cref="ShowBlocks"/>.</summary>
    public void SpawnAllBlocks()
    {
        StartNewTurn();
        bool fitTurn = IsFitTurn();
        int fitSlot = GameRandom.Range(0, SLOT_COUNT);
        FillSlots(fitTurn ? fitSlot : NO_FIT_SLOT);
    }

    /// <summary>
    /// Lets go of what the shapes remember of earlier games (their last angle, their runs), so
    /// that a game seeded on its own draws the same pieces whatever was played before it.
    /// </summary>
    public void ForgetEarlierGames()
    {
        foreach (var data in m_BlockSpawnDatas)
        {
            data.lastSpawnAngle = BlockAngle.ANGLE_0;
            data.spawnedCountOnARow = 0;
        }
    }

    void StartNewTurn()
    {
        spawnedCount = Counter.Add(spawnedCount, 1);
        UpdateCurrentSpawnRule();
    }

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
        var type = GetRandomBlockType();
        if (shouldSpawnFit && FindBlockForBestMatching(out int fitId, out var fitAngle, out _, out _, out _))
        {
            var fitBlock = SpawnBySpawnData(GetSpawnDataById(fitId), type, fitAngle, blockIndex);
            Manager.ShowFitDebug(fitId, fitAngle);
            return fitBlock;
        }
        var data = DrawSpawnData(GetSlotBlockIds(blockIndex));
        return SpawnBySpawnData(data, type, data.GetRandomAngle(), blockIndex);
    }

    IBlock SpawnBySpawnData(BlockSpawnData data, GridElementType type, BlockAngle angle, int blockIndex)
    {
        var block = SpawnBlockNew(data.template, data.id, type, angle, GetSpawningPosition(blockIndex));
        data.lastSpawnAngle = angle;
        data.spawnedCountOnARow = Counter.Add(data.spawnedCountOnARow, 1);
        UpdateCurrentSpawnRule();
        return block;
    }

    /// <summary>
    /// Draws shapes until one is within its limit; the last draw stands regardless, and one
    /// that names no shape at all falls back to the table's first shape.
    /// </summary>
    BlockSpawnData DrawSpawnData(List<int> ids)
    {
        BlockSpawnData data = null;
        for (int draw = 0; draw < MAX_SHAPE_DRAWS; draw++)
        {
            data = GetSpawnDataById(DrawBlockId(ids));
            if (data != null && data.IsUnderSpawnLimit()) return data;
        }
        return data ?? m_BlockSpawnDatas[0];
    }

    /// <summary>An id listed twice is twice as likely; an empty list draws from 1 to 9.</summary>
    static int DrawBlockId(List<int> ids) =>
        ids == null || ids.Count == 0 ? GameRandom.Range(1, DEFAULT_ID_BOUND) : ids[GameRandom.Range(0, ids.Count)];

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
