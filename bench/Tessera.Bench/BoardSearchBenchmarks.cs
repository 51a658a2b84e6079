using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Tessera.Model;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Game;

namespace Tessera.Bench;

/// <summary>
/// The searches over the board, each on several fills: the spawner's fit search and its
/// suggestion, the loss test over the three offered pieces, the one-slot test of the last
/// piece, the preview's line test of a four-cell column, and the bot's choice of a drop. Each
/// fit search is measured beside the plain 100-bit search of <see cref="PlainFitSearch"/>,
/// which reads the same kept occupancy mask: the baseline of its group, so that the ratio
/// column gives the game's time over the plain one.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class BoardSearchBenchmarks
{
    const string SPAWNER = "spawner's fit search";
    const string SUGGESTION = "suggestion";
    const string LOSS = "loss test";
    const string ONE_SLOT = "one-slot test";
    const string LINES = "line test";
    const string BOT = "bot's planner";

    BenchGame m_Game;
    IBlock[] m_Pieces;
    List<GridCoordinate>[] m_PieceOffsets;
    List<GridCoordinate>[] m_SuggestionOffsets;
    PlainFitSearch.Piece[] m_FitShapes;
    PlainFitSearch.Piece[] m_PreparedPieces;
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
        m_PieceOffsets = new List<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        m_SuggestionOffsets = new List<GridCoordinate>[BlockSpawner.SLOT_COUNT];
        for (int i = 0; i < BlockSpawner.SLOT_COUNT; i++)
        {
            m_Pieces[i] = m_Game.Spawner.GetBlock(i);
            m_PieceOffsets[i] = m_Pieces[i].GetAllGridCoordinates();
            m_SuggestionOffsets[i] = m_Pieces[i] is Block ? m_PieceOffsets[i] : null;
        }
        // The spawner's fit shapes as it files them: every fit-list shape in every angle, in table then angle order.
        var shapes = new List<PlainFitSearch.Piece>();
        foreach (var data in m_Game.Spawner.blockSpawnDatas)
        {
            if (!data.canUseForFit || data.childrenCoordinatesByAngleList is not { Count: > 0 }) continue;
            foreach (var angle in data.availableAngles)
                shapes.Add(new PlainFitSearch.Piece(data.GetChildrenCoordinatesByAngle(angle), anchorMustBeEmpty: true));
        }
        m_FitShapes = shapes.ToArray();
        m_PreparedPieces = m_PieceOffsets.Select(o => new PlainFitSearch.Piece(o, anchorMustBeEmpty: true)).ToArray();
        m_LineCells = new List<GridCell>();
        for (int y = 0; y < 4; y++) m_LineCells.Add(m_Game.Board.GetElement(4, y));
        CheckAgreement();
    }

    // A yardstick that answers otherwise would measure some other search.
    void CheckAgreement()
    {
        void Same(string what, object game, object plain)
        {
            if (!Equals(game, plain)) throw new InvalidOperationException($"{what} on {Fill}: the game says {game}, the plain search {plain}");
        }
        Same(SPAWNER, FindBlockForBestMatching(), PlainFindBlockForBestMatching());
        Same(SUGGESTION, FindBestSuggestion(), PlainFindBestSuggestion());
        Same(LOSS, CheckIfAvailableForBlock(), PlainCheckIfAvailableForBlock());
        Same(LOSS, CheckIfAvailableForBlock(), PlainPreparedCheckIfAvailableForBlock());
        Same(ONE_SLOT, CheckIfAvailableOnlyOneSlotForBlock(), PlainCheckIfAvailableOnlyOneSlotForBlock());
        Same(BOT, GreedyFind(), PlainGreedyFind());
    }

    [Benchmark(Description = "FindBlockForBestMatching"), BenchmarkCategory(SPAWNER)]
    public int FindBlockForBestMatching()
    {
        m_Game.Spawner.FindBlockForBestMatching(out int id, out var angle, out int x, out int y, out int lines);
        // The shape's place in the fit list is what the plain search knows of it.
        return id < 0 ? -1 : ((id * 4 + (int)angle / 90) * 100 + x * 10 + y) * 100 + lines;
    }

    [Benchmark(Description = "plain: FindBlockForBestMatching", Baseline = true), BenchmarkCategory(SPAWNER)]
    public int PlainFindBlockForBestMatching()
    {
        if (PlainFitSearch.BestFit(m_Game.Board.occupancy.bits, m_FitShapes) is not { } place) return -1;
        var angle = ShapeAngle(place.shape, out int id);
        return ((id * 4 + (int)angle / 90) * 100 + place.anchorX * 10 + place.anchorY) * 100 + place.lines;
    }

    // The spawn data and angle of the s-th fit shape, counted as they were filed.
    BlockAngle ShapeAngle(int s, out int id)
    {
        foreach (var data in m_Game.Spawner.blockSpawnDatas)
        {
            if (!data.canUseForFit || data.childrenCoordinatesByAngleList is not { Count: > 0 }) continue;
            if (s < data.availableAngles.Count)
            {
                id = data.id;
                return data.availableAngles[s];
            }
            s -= data.availableAngles.Count;
        }
        throw new ArgumentOutOfRangeException(nameof(s));
    }

    [Benchmark(Description = "CheckAndHighlightSuggestions"), BenchmarkCategory(SUGGESTION)]
    public int CheckAndHighlightSuggestions()
    {
        m_Game.Spawner.CheckAndHighlightSuggestions();
        return m_Game.Spawner.suggestedElements.Count;
    }

    [Benchmark(Description = "FindBestSuggestion"), BenchmarkCategory(SUGGESTION)]
    public int FindBestSuggestion()
    {
        if (!m_Game.Spawner.FindBestSuggestion(out var block, out int x, out int y, out int lines)) return -1;
        return (Array.IndexOf(m_Pieces, block) * 100 + x * 10 + y) * 100 + lines;
    }

    [Benchmark(Description = "plain: FindBestSuggestion", Baseline = true), BenchmarkCategory(SUGGESTION)]
    public int PlainFindBestSuggestion() =>
        PlainFitSearch.BestSuggestion(m_Game.Board.occupancy.bits, m_SuggestionOffsets) is { } place
            ? (place.shape * 100 + place.anchorX * 10 + place.anchorY) * 100 + place.lines
            : -1;

    [Benchmark(Description = "CheckIfAvailableForBlock × 3"), BenchmarkCategory(LOSS)]
    public int CheckIfAvailableForBlock()
    {
        int fits = 0;
        foreach (var piece in m_Pieces)
            if (m_Game.Board.CheckIfAvailableForBlock(piece)) fits++;
        return fits;
    }

    [Benchmark(Description = "plain: CheckIfAvailableForBlock × 3", Baseline = true), BenchmarkCategory(LOSS)]
    public int PlainCheckIfAvailableForBlock()
    {
        int fits = 0;
        foreach (var piece in m_Pieces)
            if (PlainFitSearch.FitsAnywhere(m_Game.Board.occupancy.bits, piece.GetAllGridCoordinates())) fits++;
        return fits;
    }

    // The plain test again, handed the pieces' masks made beforehand: what it costs once the
    // pieces' offsets need not be read, which the game's query, given a piece, must do.
    [Benchmark(Description = "plain, masks made beforehand: CheckIfAvailableForBlock × 3"), BenchmarkCategory(LOSS)]
    public int PlainPreparedCheckIfAvailableForBlock()
    {
        int fits = 0;
        foreach (ref readonly var piece in m_PreparedPieces.AsSpan())
            if (PlainFitSearch.FitsAnywhere(m_Game.Board.occupancy.bits, piece)) fits++;
        return fits;
    }

    [Benchmark(Description = "CheckIfAvailableOnlyOneSlotForBlock"), BenchmarkCategory(ONE_SLOT)]
    public int CheckIfAvailableOnlyOneSlotForBlock()
    {
        m_Game.Board.CheckIfAvailableOnlyOneSlotForBlock(m_Pieces[^1], out var cells);
        return cells.Count == 0 ? -1 : cells[0].coordinate.x * 10 + cells[0].coordinate.y;
    }

    [Benchmark(Description = "plain: CheckIfAvailableOnlyOneSlotForBlock", Baseline = true), BenchmarkCategory(ONE_SLOT)]
    public int PlainCheckIfAvailableOnlyOneSlotForBlock()
    {
        PlainFitSearch.OnlyOneSlot(m_Game.Board, m_Pieces[^1].GetAllGridCoordinates(), out var cells);
        return cells.Count == 0 ? -1 : cells[0].coordinate.x * 10 + cells[0].coordinate.y;
    }

    [Benchmark(Description = "HandleBreakingElements"), BenchmarkCategory(LINES)]
    public int HandleBreakingElements()
    {
        var cells = m_Game.Board.HandleBreakingElements(m_LineCells, out int lines);
        return cells.Count * 100 + lines;
    }

    // The bot reads the board's kept lines before it plans, as the plain search reads the kept mask.
    [Benchmark(Description = "GreedyMoveFinder.Find"), BenchmarkCategory(BOT)]
    public int GreedyFind()
    {
        m_Finder.Read(m_Game.Board.lines);
        return m_Finder.Find(m_PieceOffsets) is { } move ? Code(move) : -1;
    }

    [Benchmark(Description = "plain: GreedyMoveFinder.Find", Baseline = true), BenchmarkCategory(BOT)]
    public int PlainGreedyFind() => PlainFitSearch.BotDrop(m_Game.Board.occupancy.bits, m_PieceOffsets) is { } move ? Code(move) : -1;

    static int Code(GreedyMove move) => ((move.slot * 100 + move.anchorX * 10 + move.anchorY) * 100) + move.lines;
}
