using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tasks;

namespace Tessera.Blocks;

/// <summary>
/// Offers three pieces per turn by the spawn roadmap's rules: slot 0 on the left, 1 in the
/// middle, 2 on the right. Split by concern: rules, spawning, colours, the fit search, the
/// suggestion and the saved game.
/// </summary>
public sealed partial class BlockSpawner : BaseBehaviour
{
    public const int SLOT_COUNT = 3;
    /// <summary>No shape has more squares; the work arrays of the searches hold this many cells.</summary>
    public const int MAX_BLOCK_ELEMENTS = ShapeTable.MAX_BLOCK_ELEMENTS;

    public Transform m_BlockContainer;
    public Transform[] m_SpawningPositions;
    public Template m_BlockBombTemplate;
    public BlockSetting m_NewBlockSetting;

    IBlock[] m_Blocks;
    IBlock[] m_BackupBlocks;
    List<BlockSpawnData> m_BlockSpawnDatas;
    // The roadmap's rules and the draws of every slot, shared with the plain game model.
    PieceSpawning m_Spawning;
    List<GridCell> m_SuggestedElements = new(MAX_BLOCK_ELEMENTS);

    public IBlock[] blocks => m_Blocks;
    public List<GridCell> suggestedElements => m_SuggestedElements;
    public Transform[] spawningPositions => m_SpawningPositions;
    internal List<BlockSpawnData> blockSpawnDatas => m_BlockSpawnDatas;
    internal SpawnByTurnRule currentSpawnRule => m_Spawning.currentRule;
    internal PieceSpawning spawning => m_Spawning;

    public int spawnedCount
    {
        get => m_Spawning?.spawnedCount ?? 0;
        internal set => m_Spawning.spawnedCount = value;
    }

    /// <summary>The game the spawner plays in, given as it is built.</summary>
    public ISpawnerHost m_Host;
    ISpawnerHost Manager => m_Host;
    Board Board => m_Host.board;
    // What the mode being played keeps of the pieces between runs.
    IGameRecord m_Record;

    /// <summary>Takes the record of the mode about to be played.</summary>
    public void Configure(IGameRecord record) => m_Record = record;

    /// <summary>Sets the spawner up for the run; calls back one frame later.</summary>
    public void Initialize(Action onComplete = null) => InitializeRoutine(onComplete).Forget();

    async Task InitializeRoutine(Action onComplete)
    {
        CheckSpawningPositions();
        m_Blocks = new IBlock[SLOT_COUNT];
        m_BackupBlocks = new IBlock[SLOT_COUNT];
        ConfigureSpawnDatas();
        spawnedCount = 0;
        await GameTasks.NextFrame();
        onComplete?.Invoke();
    }

    void CheckSpawningPositions()
    {
        if (m_SpawningPositions == null || m_SpawningPositions.Length < SLOT_COUNT)
            Logger.e("Block Spawner: need 3 spawning positions");
    }

    /// <summary>One spawn record per shape, in table order.</summary>
    void ConfigureSpawnDatas()
    {
        var canFitIds = m_Host.canFitBlockIds;
        m_BlockSpawnDatas = new List<BlockSpawnData>(m_NewBlockSetting.blocks.Count);
        foreach (var data in m_NewBlockSetting.blocks)
        {
            m_BlockSpawnDatas.Add(new BlockSpawnData
            {
                id = data.id,
                availableAngles = data.availableAngles,
                differentAngleEachTurn = data.differentAngleEachTurn,
                childrenCoordinatesByAngleList = data.childrenCoordinateByAngleList,
                template = data.template,
                canUseForFit = canFitIds != null && canFitIds.Contains(data.id),
            });
        }
        m_Spawning = new PieceSpawning(m_BlockSpawnDatas, () => m_Host.spawnRules, () => GameRandom.Current, Manager.blockTypeCount, static line => Logger.d(line));
        m_Spawning.spawnedCountChanged += count => m_Host.ShowSpawnedCount(count);
    }

    Vector3 GetSpawningPosition(int index) => m_SpawningPositions[index].position;

    /// <summary>The piece in a slot; none outside the slots.</summary>
    public IBlock GetBlock(int index) => index >= 0 && index < m_Blocks.Length ? m_Blocks[index] : null;

    /// <summary>Empties a slot; the caller disposes of the piece itself.</summary>
    public void RemoveBlock(int index)
    {
        if (index >= 0 && index < m_Blocks.Length) m_Blocks[index] = null;
    }

    /// <summary>No offered piece is still on its way, into its slot or back to it.</summary>
    public bool AreBlocksResting()
    {
        foreach (var block in m_Blocks)
            if (block is Block piece && !piece.isResting) return false;
        return true;
    }

    public bool AnyBlockLeft()
    {
        foreach (var block in m_Blocks)
            if (block != null) return true;
        return false;
    }

    /// <summary>Ends a game's pieces, those set aside for a booster included.</summary>
    public void Reset(bool cleanPrefsData)
    {
        spawnedCount = 0;
        ReleaseBlocks(m_Blocks);
        ReleaseBlocks(m_BackupBlocks);
        if (cleanPrefsData) EraseSavedBlocks();
    }

    public void HandleLose() => EraseSavedBlocks();

    public void HandleWin() { }

    static void ReleaseBlocks(IBlock[] slots)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            if (slots[i] == null) continue;
            ReleaseBlock(slots[i]);
            slots[i] = null;
        }
    }

    static void ReleaseBlock(IBlock block)
    {
        block.Dispose();
        Pool.Despawn(block.GetCachedObject());
    }
}
