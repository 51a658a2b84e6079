using BenchmarkDotNet.Attributes;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Bench;

/// <summary>
/// Building a stage's board as entering a stage does: the emptied board, the stage file read
/// and parsed, its ice and bombs placed on cells of random colours, and the colours recounted,
/// then the frame in which it happens (so that the last load's fades and cell animations are
/// let go as they are in the game).
/// </summary>
[MemoryDiagnoser]
public class StageBenchmarks
{
    const int k_Stage = 500;

    BenchGame m_Game;

    [GlobalSetup]
    public void SetUp() => m_Game = new BenchGame(open: new StartDestination(StartPlace.Stage, k_Stage));

    [Benchmark(Description = "stage load (file, parse, board build) and its frame")]
    public void LoadStage()
    {
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, k_Stage);
        m_Game.Board.ClearElements();
        m_Game.Board.LoadBoardData();
        m_Game.Host.Step();
    }
}
