using BenchmarkDotNet.Attributes;
using Tessera.Model;
using Tessera.Simulator;

namespace Tessera.Bench;

/// <summary>
/// Whole games on the plain game model, played by the model bot as the simulator's model drive
/// plays them: a classic game from its first set to its loss, and a try of stage 500 to its win
/// or loss. Each operation plays the next seed, so the time is a mean over many games.
/// </summary>
[MemoryDiagnoser]
public class ModelGameBenchmarks
{
    const int k_Stage = 500;

    readonly ModelBot m_Bot = new();
    GameModel m_Classic;
    GameModel m_Stage;
    StageModelRules m_StageRules;
    int m_Seed;

    [GlobalSetup]
    public void SetUp()
    {
        m_Classic = ModelGame.NewModel(ClassicModelRules.Instance, Roadmap.Shipped.text);
        m_StageRules = ModelGame.StageRules(k_Stage);
        m_Stage = ModelGame.NewModel(m_StageRules, Roadmap.Shipped.text);
    }

    [Benchmark(Description = "classic game on the model, played by the model bot")]
    public int ClassicGame()
    {
        m_Classic.Start(new Random(++m_Seed));
        m_Bot.Play(m_Classic);
        return m_Classic.score;
    }

    [Benchmark(Description = "stage 500 try on the model, played by the model bot")]
    public int StageTry()
    {
        m_Stage.Start(new Random(++m_Seed), m_StageRules);
        m_Bot.Play(m_Stage);
        return m_Stage.score;
    }
}
