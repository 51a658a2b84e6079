using Tessera.Blocks;
using Tessera.Core;
using Tessera.Model;
using Tessera.Resources;
using Tessera.Services;
using Tessera.Stages;
using System.Collections.Concurrent;

namespace Tessera.Simulator;

/// <summary>
/// Games of a plan played on the plain game model by the model bot, one at a time on one
/// thread: the game the world plays with the same seed, from the same roadmap, shapes and
/// colours the world reads at start-up, with nothing on screen. A model is kept for each
/// roadmap and started afresh for each game, so that a game costs the rules and little else.
/// </summary>
public sealed class ModelGame
{
    readonly Dictionary<string, GameModel> m_Classic = new();
    readonly ModelBot m_Bot = new();
    readonly GreedyMoveFinder m_Finder = new();
    GameModel m_Stages;

    /// <summary>The stage that unlocks each booster, by its type.</summary>
    static readonly int[] s_UnlockStages = { BoosterConstants.BOOSTER_ROTATE_STAGE_START, BoosterConstants.BOOSTER_MAGIC_STAGE_START, BoosterConstants.BOOSTER_BOMB_STAGE_START };
    static readonly ConcurrentDictionary<int, StageModelRules> s_StageRules = new();

    static readonly Lazy<ShapeTable> s_Shapes = new(() => ShapeTable.Load(GameResources.Load));
    static readonly Lazy<List<BlockGroup>> s_Groups = new(() => SpawnDataReader.ReadGroups(GameResources.Load(RemoteConfigure.BLOCK_GROUP_DATA_RESOURCE)));
    static readonly List<int> s_FitIds = SpawnDataReader.ReadIds(RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING);
    static readonly int s_Colours = GridElementTypeSetting.CreateDefault().GetBlockTypeCount();

    public GameResult Play(SimulationPlan plan, GameJob job) => Play(plan, job, out _);

    /// <summary>The same, with the model that played it, as the game ended.</summary>
    public GameResult Play(SimulationPlan plan, GameJob job, out GameModel played)
    {
        GameModel model;
        if (plan.kind == GameKind.Classic)
        {
            model = ClassicModel(plan.roadmaps[job.roadmap].text);
            model.Start(new Random(job.seed));
        }
        else
        {
            model = m_Stages ??= NewModel(StageRules(job.stage), Roadmap.Shipped.text);
            model.Start(new Random(job.seed), StageRules(job.stage));
        }
        played = model;
        bool ended = m_Bot.Play(model);
        bool won = ended && model.state == ModelState.Won;
        var cause = ended && !won && plan.kind == GameKind.Stages ? CauseOfLoss(model) : LossCause.None;
        return new GameResult(job.index, ended, won, model.score, m_Bot.drops, m_Bot.linesCleared, cause);
    }

    /// <summary>The rules of a stage; a stage without a readable file is a fault of the build.</summary>
    public static StageModelRules StageRules(int stage) => s_StageRules.GetOrAdd(stage, n =>
        new StageModelRules(new StageLoader().GetStage(n) ?? throw new InvalidOperationException($"Stage {n} has no readable file."), s_UnlockStages));

    /// <summary>See <see cref="LossCause"/>: the offered pieces tried on the board without the bombs' ice, then without any ice.</summary>
    LossCause CauseOfLoss(GameModel model)
    {
        var pieces = new IReadOnlyList<GridCoordinate>[GameModel.SLOT_COUNT];
        for (int i = 0; i < pieces.Length; i++) pieces[i] = model.Piece(i) is { isBomb: false } piece ? piece.offsets : null;
        var obstacles = model.obstacles;
        if (FitsWithout(model, pieces, obstacles.frozenByBomb)) return LossCause.Bomb;
        if (FitsWithout(model, pieces, obstacles.ice)) return LossCause.Ice;
        return LossCause.Space;
    }

    bool FitsWithout(GameModel model, IReadOnlyList<GridCoordinate>[] pieces, UInt128 removed)
    {
        m_Finder.board = new BoardMask(model.board.mask.bits & ~removed);
        return m_Finder.Find(pieces) != null;
    }

    GameModel ClassicModel(string roadmap)
    {
        if (m_Classic.TryGetValue(roadmap, out var model)) return model;
        model = NewModel(ClassicModelRules.Instance, roadmap);
        m_Classic[roadmap] = model;
        return model;
    }

    /// <summary>A model of the rules on the shipped shapes, block groups and fit list, with the roadmap's rules.</summary>
    public static GameModel NewModel(ModelRules rules, string roadmap)
    {
        var (_, spawnRules) = SpawnDataReader.ReadRoadmap(roadmap, s_Groups.Value);
        return new GameModel(rules, null, new Random(0), s_Shapes.Value.NewRecords(s_FitIds), spawnRules, s_Colours);
    }
}
