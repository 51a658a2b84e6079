/*
 * Times each board search alone, with no frame run between calls. SetUp runs once for each Fill
 * value, before the timing: it starts a game, fills its board and keeps the offered pieces, their
 * offsets and a column of cells, which the benchmarks then reuse. Each benchmark returns a number
 * made from its search's result, so the work can't be discarded as unused.
 */
using BenchmarkDotNet.Attributes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;

namespace Tessera.Bench;

/// <summary>
/// The searches over the board, each on several fills: the spawner's fit search and its
/// suggestion, the loss test over the three offered pieces, the one-slot test of the last
/// piece, the preview's line test of a four-cell column, and the bot's choice of a drop.
/// </summary>
[MemoryDiagnoser]
public class BoardSearchBenchmarks
{
    BenchGame m_Game;
    IBlock[] m_Pieces;
    IReadOnlyList<GridCoordinate>[] m_PieceOffsets;
    List<GridCell> m_LineCells;
    readonly GreedyMoveFinder m_Finder = new();

    [Params(BenchBoard.Empty, BenchBoard.NearlyFullLines, BenchBoard.Scattered30, BenchBoard.Scattered60)]
    public BenchBoard Fill { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        m_Game = new BenchGame();
        m_Game.Fill(Fill);
        m_Pieces = new IBlock[BlockSpawner.SLOT_COUNT];
        m_PieceOffsets = new IReadOnlyList<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
        {
            m_Pieces[i] = m_Game.Spawner.GetBlock(i);
            // Taken once here, so GreedyFind times the search without the cost of listing the
            // cells.
            m_PieceOffsets[i] = m_Pieces[i].GetAllGridCoordinates();
        }
        m_LineCells = new List<GridCell>();
        // Cells (4, 0) to (4, 3). On NearlyFullLines these are exactly the shaft's empty cells, so
        // filling them completes the four lowest rows.
        for (int y = 0; y < 4; y++) m_LineCells.Add(m_Game.Board.GetElement(4, y));
        // Find is passed only the pieces' offsets, so the finder needs its board before the first
        // call.
        m_Finder.board = m_Game.Board.occupancy;
    }

    [Benchmark(Description = "FindBlockForBestMatching")]
    public int FindBlockForBestMatching()
    {
        m_Game.Spawner.FindBlockForBestMatching(out int id, out _, out _, out _, out int lines);
        // Folds both results into one number: id 12 with 2 lines gives 1202.
        return id * 100 + lines;
    }

    [Benchmark(Description = "CheckAndHighlightSuggestions")]
    public int CheckAndHighlightSuggestions()
    {
        m_Game.Spawner.CheckAndHighlightSuggestions();
        return m_Game.Spawner.suggestedElements.Count;
    }

    [Benchmark(Description = "CheckIfAvailableForBlock × 3")]
    public int CheckIfAvailableForBlock()
    {
        int fits = 0;
        foreach (var piece in m_Pieces)
            if (m_Game.Board.CheckIfAvailableForBlock(piece)) fits++;
        return fits;
    }

    [Benchmark(Description = "CheckIfAvailableOnlyOneSlotForBlock")]
    public int CheckIfAvailableOnlyOneSlotForBlock()
    {
        m_Game.Board.CheckIfAvailableOnlyOneSlotForBlock(m_Pieces[^1], out var cells);
        return cells.Count;
    }

    [Benchmark(Description = "HandleBreakingElements")]
    public int HandleBreakingElements()
    {
        var cells = m_Game.Board.HandleBreakingElements(m_LineCells, out int lines);
        return cells.Count * 100 + lines;
    }

    /// <summary>
    /// A move anchored at (3, 5) gives 305; no move gives -1.
    /// </summary>
    [Benchmark(Description = "GreedyMoveFinder.Find")]
    public int GreedyFind() => m_Finder.Find(m_PieceOffsets) is { } move ? move.anchorX * 100 + move.anchorY : -1;
}
