using Tessera.Blocks;
using Tessera.Core;
using Tessera.Model;
using Tessera.Resources;
using Tessera.Services;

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

    static readonly Lazy<ShapeTable> s_Shapes = new(ShapeTable.Load);
    static readonly Lazy<List<BlockGroup>> s_Groups = new(() => SpawnDataReader.ReadGroups(GameResources.Load(RemoteConfigure.BLOCK_GROUP_DATA_RESOURCE)));
    static readonly List<int> s_FitIds = SpawnDataReader.ReadIds(RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING);
    static readonly int s_Colours = GridElementTypeSetting.CreateDefault().GetBlockTypeCount();

    public GameResult Play(SimulationPlan plan, GameJob job) => Play(plan, job, out _);

    /// <summary>The same, with the model that played it, as the game ended.</summary>
    public GameResult Play(SimulationPlan plan, GameJob job, out GameModel played)
    {
        var model = played = ClassicModel(plan.roadmaps[job.roadmap].text);
        model.Start(new Random(job.seed));
        bool ended = m_Bot.Play(model);
        bool won = ended && model.state == ModelState.Won;
        return new GameResult(job.index, ended, won, model.score, m_Bot.drops, m_Bot.linesCleared, LossCause.None);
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
