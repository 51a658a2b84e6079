using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine.Hosting;
using Tessera.Resources;

namespace Tessera.Tests.Boosters;

/// <summary>
/// The shipped step files, played on a plain grid one after the other as the player goes
/// through them: each step's piece must cover exactly its targets, and its drop must clear what
/// the step teaches.
/// </summary>
public sealed class TutorialStepFilesTests
{
    const int N = Board.GRID_SIZE;
    readonly HeadlessHost m_Host = new();
    readonly BlockSetting m_Shapes = BlockSetting.Load();

    [Theory]
    [InlineData(1, 0, 0)] // dragging a piece onto the board
    [InlineData(2, 1, 0)] // a row
    [InlineData(3, 0, 1)] // a column
    [InlineData(4, 1, 1)] // a row and a column at once
    [InlineData(5, 3, 0)] // a harder fit: an odd gap that closes three rows
    public void Each_step_s_piece_covers_exactly_its_targets_and_clears_what_the_step_teaches(int step, int rows, int columns)
    {
        var board = new bool[N, N];
        for (int earlier = 1; earlier < step; earlier++) Play(earlier, board);

        Assert.Equal((rows, columns), Play(step, board));
    }

    [Fact]
    public void The_last_step_leaves_an_empty_board_for_the_first_real_game()
    {
        var board = new bool[N, N];
        for (int step = 1; step <= 5; step++) Play(step, board);

        Assert.DoesNotContain(true, board.Cast<bool>());
    }

    /// <summary>Sets the step's board up, drops its one piece on its targets and clears the full lines.</summary>
    (int rows, int columns) Play(int step, bool[,] board)
    {
        var root = JsonNode.Parse(GameResources.Load($"Board_Tutorial_{step}"))!;
        if ((bool?)root["shouldUpdateBoard"] == true)
            foreach (var cell in root["board"]!["grid"]!.AsArray()) board[(int)cell!["coordX"]!, (int)cell["coordY"]!] = true;
        var targets = root["targetPositions"]!.AsArray().Select(t => ((int)t!["coordX"]!, (int)t["coordY"]!)).ToList();
        Assert.All(targets, t => Assert.False(board[t.Item1, t.Item2], $"step {step}: target {t} is already filled"));

        var piece = Assert.Single(root["blocks"]!["blocks"]!.AsArray(), e => (int)e!["numberId"]! > 0)!;
        var squares = m_Shapes.GetBlockById((int)piece["numberId"]!).GetChildrenCoordinatesByAngle((BlockAngle)(int)piece["blockAngle"]!);
        Assert.NotEmpty(squares);
        var covering = targets.Where(a => squares.Select(s => (a.Item1 + s.x, a.Item2 + s.y)).OrderBy(c => c).SequenceEqual(targets.OrderBy(c => c))).ToList();
        Assert.True(covering.Count > 0, $"step {step}: the piece cannot cover exactly its targets");

        foreach (var (x, y) in targets) board[x, y] = true;
        var fullRows = Enumerable.Range(0, N).Where(y => Enumerable.Range(0, N).All(x => board[x, y])).ToList();
        var fullColumns = Enumerable.Range(0, N).Where(x => Enumerable.Range(0, N).All(y => board[x, y])).ToList();
        foreach (var y in fullRows) for (int x = 0; x < N; x++) board[x, y] = false;
        foreach (var x in fullColumns) for (int y = 0; y < N; y++) board[x, y] = false;
        return (fullRows.Count, fullColumns.Count);
    }
}
