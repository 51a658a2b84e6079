using BenchmarkDotNet.Attributes;

namespace Tessera.Bench;

/// <summary>
/// The spawner's search for the fit-list piece that clears the most lines, over a board of
/// nearly full lines where many shapes fit and many placements complete lines.
/// </summary>
[MemoryDiagnoser]
public class FitSearchBenchmarks
{
    BenchGame m_Game;

    [GlobalSetup]
    public void SetUp()
    {
        m_Game = new BenchGame();
        m_Game.FillNearlyFullLines();
    }

    [Benchmark(Description = "FindBlockForBestMatching")]
    public int FindBlockForBestMatching()
    {
        m_Game.Spawner.FindBlockForBestMatching(out int id, out _, out _, out _, out int lines);
        return id * 100 + lines;
    }
}
