using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Services;
using Tessera.Tests.Core;

namespace Tessera.Tests.Blocks;

/// <summary>
/// A built board with an initialised spawner under it, its roadmap and fit list set directly
/// on the remote configuration, and a small shape table or the shipped one.
/// </summary>
sealed class SpawnerTestBed
{
    /// <summary>Shape 1 a single square, 2 a horizontal domino (0 and 90 degrees), 3 a second single square.</summary>
    public const string SMALL_SHAPES = """
        [
          { "name": "single", "rows": ["#"], "availableAngles": [0] },
          { "name": "domino", "rows": ["##"], "availableAngles": [0, 90] },
          { "name": "single again", "rows": ["#"], "availableAngles": [0] }
        ]
        """;

    public BoardTestBed boardBed { get; }
    public BlockSpawner spawner { get; }

    public SpawnerTestBed(string shapes = SMALL_SHAPES, List<SpawnByTurnRule> rules = null, List<int> fitIds = null,
        GameMode mode = GameMode.CLASSIC)
    {
        boardBed = new BoardTestBed(mode);
        gameManager.m_Board = board;
        var remote = RemoteConfigure.Instance;
        remote.spawnRules = rules ?? new List<SpawnByTurnRule>();
        remote.canFitBlockIdArray = fitIds ?? new List<int>();

        spawner = new GameObject("Spawner").AddComponent<BlockSpawner>();
        spawner.m_BlockContainer = new GameObject("Blocks").transform;
        spawner.m_SpawningPositions = new[] { Slot(-3f), Slot(0f), Slot(3f) };
        spawner.m_NewBlockSetting = shapes == null ? BlockSetting.Load() : BlockSetting.Parse(shapes);
        spawner.m_Host = gameManager;
        spawner.Configure(boardBed.rules);
        gameManager.m_Spawner = spawner;
        bool initialised = false;
        spawner.Initialize(() => initialised = true);
        Assert.True(host.RunUntil(() => initialised, 1f));
    }

    static Transform Slot(float x)
    {
        var slot = new GameObject("Slot").transform;
        slot.position = new Vector3(x, -7f, 0f);
        return slot;
    }

    public Tessera.Engine.Hosting.HeadlessHost host => boardBed.host;
    public GameManager gameManager => boardBed.gameManager;
    public Board board => boardBed.board;

    public Block Slot(int index) => spawner.GetBlock(index) as Block;

    /// <summary>A rule over the given turns whose three slots draw from the same ids.</summary>
    public static SpawnByTurnRule Rule(int start, int end, int repeat = 0, int fitEvery = 0, int[] ids = null, params (int id, int limit)[] limits)
    {
        var rule = new SpawnByTurnRule { startTurn = start, endTurn = end, repeatOnTurn = repeat, spawnCountForFit = fitEvery };
        foreach (var list in new[] { rule.leftBlockIds, rule.midBlockIds, rule.rightBlockIds }) list.AddRange(ids ?? Array.Empty<int>());
        foreach (var (id, limit) in limits) rule.spawnCountLimitByIdArray.Add(new SpawnCountLimitById(id, limit));
        return rule;
    }

    /// <summary>Puts a piece of a shape in a slot, as the loading of a saved game would.</summary>
    public Block Put(int slot, int id, GridElementType type = GridElementType.Blue, BlockAngle angle = BlockAngle.ANGLE_0)
    {
        var block = (Block)spawner.SpawnBlock(id, type, angle, spawner.spawningPositions[slot].position);
        spawner.blocks[slot] = block;
        return block;
    }

    /// <summary>Fills every cell of the board but the given ones.</summary>
    public void FillAllBut(params (int x, int y)[] holes)
    {
        foreach (var cell in boardBed.AllCells())
            if (!holes.Contains((cell.coordinate.x, cell.coordinate.y))) cell.FillDataAndUpdateDisplay(boardBed.Colour(GridElementType.Blue));
    }

    public int Count(GridElementType type) => board.typeCountDictionary.TryGetValue(type, out int count) ? count : 0;
}
