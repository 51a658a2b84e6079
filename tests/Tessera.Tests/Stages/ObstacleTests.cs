/*
 * Checks ice and bomb obstacles on a bare test board, calling the board and rules steps directly
 * instead of playing whole games. A test takes a bed, usually from StageBed with a hand-made
 * StageInfo, fills cells, puts obstacles on them and runs one step: placing the starting
 * obstacles, the bomb step, the bomb timer, clearing a row, or saving and loading. Results are
 * read back from the cells and from a bomb's leftTurns and countdown text. The order matters,
 * because obstacles go only on cells that are already filled.
 */
using Tessera.Core;
using Tessera.Game;
using Tessera.Stages;
using Tessera.Tests.Core;

namespace Tessera.Tests.Stages;

public class ObstacleTests
{
    /// <summary>
    /// Without an argument all counts are zero, so a test whose step adds a bomb has to pass
    /// activeBombStep, the turns that bomb starts with.
    /// </summary>
    static BoardTestBed StageBed(StageInfo info = default)
    {
        var bed = new BoardTestBed(GameMode.SURVIVAL);
        bed.board.m_CurrentStageInfo = info;
        return bed;
    }

    /// <summary>
    /// Fills the cell before placing the bomb, and returns the bomb itself so that a test can still
    /// follow it after its cell has changed.
    /// </summary>
    static BombObstacle Bomb(BoardTestBed bed, int x, int y, int turns, GridElementType type = GridElementType.Red)
    {
        bed.Fill(type, (x, y));
        bed.Cell(x, y).PlaceBombObstacle(turns);
        return (BombObstacle)bed.Cell(x, y).obstacle;
    }

    /// <summary>
    /// A cell without an obstacle holds null, which matches no type, so it is not counted.
    /// </summary>
    static int Count<T>(BoardTestBed bed) where T : class => bed.AllCells().Count(c => c.obstacle is T);

    [Theory]
    [InlineData(3, 2)]
    [InlineData(0, 0)]
    [InlineData(60, 50)]
    public void A_stage_starts_with_its_ice_and_bombs_on_filled_cells_never_the_top_right_one(int ices, int bombs)
    {
        var bed = StageBed();
        bed.board.PlaceStartingObstacles(new StageInfo { iceCount = ices, iceBombCount = bombs, activeBombStep = 4 });

        // The board has 100 cells and (9, 9) stays free, which leaves 99. Ice goes first: 60 ices
        // and 50 bombs ask for 110, so all 60 ices are placed and only 39 bombs.
        int total = Math.Min(ices + bombs, 99);
        Assert.Equal(total, bed.AllCells().Count(c => c.isFilled));
        Assert.All(bed.AllCells().Where(c => c.isFilled), c => Assert.NotNull(c.obstacle));
        Assert.Equal(Math.Min(ices, total), Count<IceObstacle>(bed));
        Assert.Equal(total - Math.Min(ices, total), Count<BombObstacle>(bed));
        Assert.All(bed.AllCells().Select(c => c.obstacle).OfType<BombObstacle>(), b => Assert.Equal("4", b.m_CountDownText.text));
        Assert.Null(bed.Cell(9, 9).obstacle);
        Assert.False(bed.Cell(9, 9).isFilled);
    }

    /// <summary>
    /// Equal bounds fix the draw at 2. After two drops the count is 2, which does not exceed it;
    /// the third makes 3, adds a bomb and resets the count to 0; the fourth leaves 1. The old bomb
    /// loses a turn on each drop, 9 to 5. With both bounds 0 the count only grows and no bomb
    /// ticks.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 0, 10, 9)]
    [InlineData(2, 2, 2, 0, 2, 7)]
    [InlineData(2, 2, 3, 1, 0, 6)]
    [InlineData(2, 2, 4, 1, 1, 5)]
    public void The_bomb_step_counts_down_and_adds_a_bomb_once_the_drops_exceed_its_draw(
        int min, int max, int drops, int newBombs, int placedAfter, int turnsLeft)
    {
        var bed = StageBed(new StageInfo { minBombStep = min, maxBombStep = max, activeBombStep = 9 });
        // Gives a new bomb free filled cells to land on; without them the bomb count could not
        // rise.
        bed.FillRow(0);
        var first = Bomb(bed, 5, 5, 9);
        int placed = 0;
        for (int drop = 0; drop < drops; drop++)
        {
            // One more accepted drop, then the step at the end of its turn.
            placed++;
            bed.rules.HandleBombs(bed.board, ref placed);
        }

        Assert.Equal(1 + newBombs, Count<BombObstacle>(bed));
        Assert.Equal(placedAfter, placed);
        Assert.Equal(turnsLeft, first.leftTurns);
    }

    [Fact]
    public void A_bomb_in_a_corner_freezes_its_filled_free_neighbours_and_its_own_cell()
    {
        // In the corner only three neighbours exist, so the blast must also cope with positions
        // off the board. With one turn left, a single timer pass sets the bomb off.
        var bed = StageBed(new StageInfo { activeBombStep = 3 });
        bed.Fill(GridElementType.Blue, (1, 0), (1, 1));
        var bomb = Bomb(bed, 0, 0, 1);

        // False asks for the countdown alone, with no new bomb added.
        bed.board.UpdateBombTimer(false);

        Assert.False(bomb.gameObject.activeInHierarchy);
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (1, 1) })
        {
            Assert.IsType<IceObstacle>(bed.Cell(x, y).obstacle);
            Assert.True(bed.Cell(x, y).isFilled);
        }
        // The empty neighbour stays empty: the blast freezes filled cells and does not fill
        // others.
        Assert.Null(bed.Cell(0, 1).obstacle);
        Assert.False(bed.Cell(0, 1).isFilled);
        Assert.Equal(3, Count<IceObstacle>(bed));
    }

    [Fact]
    public void A_bomb_next_to_another_leaves_it_alone_and_the_other_counts_down_in_the_same_pass()
    {
        var bed = StageBed(new StageInfo { activeBombStep = 3 });
        // This bomb goes off in the pass that takes the other from 3 to 2. The ice on (4, 5)
        // proves the blast happened, and the same object on (5, 4) proves it was not replaced by
        // ice.
        Bomb(bed, 4, 4, 1);
        var neighbour = Bomb(bed, 5, 4, 3);
        bed.Fill(GridElementType.Blue, (4, 5));

        bed.board.UpdateBombTimer(false);

        Assert.Same(neighbour, bed.Cell(5, 4).obstacle);
        Assert.Equal(2, neighbour.leftTurns);
        Assert.Equal("2", neighbour.m_CountDownText.text);
        Assert.IsType<IceObstacle>(bed.Cell(4, 4).obstacle);
        Assert.IsType<IceObstacle>(bed.Cell(4, 5).obstacle);
        Assert.False(bed.Cell(3, 3).isFilled);
    }

    [Fact]
    public void A_new_bomb_needs_a_free_filled_cell()
    {
        var bed = StageBed(new StageInfo { activeBombStep = 5 });
        // With no filled cell there is no place for a bomb, so the request adds nothing.
        bed.board.UpdateBombTimer(true);
        Assert.Equal(0, Count<BombObstacle>(bed));

        // One filled cell leaves a single choice, so the bomb's place is certain. Its text shows
        // the full 5, so a new bomb does not count down in the pass that adds it.
        bed.Fill(GridElementType.Green1, (7, 2));
        bed.board.UpdateBombTimer(true);
        Assert.Equal("5", ((BombObstacle)bed.Cell(7, 2).obstacle).m_CountDownText.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cleared_row_melts_ice_leaving_the_cell_filled_and_takes_a_bomb_away_without_exploding(bool bomb)
    {
        var bed = StageBed(new StageInfo { activeBombStep = 3 });
        bed.FillRow(2);
        // A filled cell beside the row, which would turn to ice if the bomb exploded.
        bed.Fill(GridElementType.Blue, (3, 3));
        var cell = bed.Cell(3, 2);
        if (bomb) cell.PlaceBombObstacle(1);
        else cell.PlaceIceObstacle();

        // The data of the whole row is cleared before any cell breaks, and the second of running
        // lets the breaking finish before the states are read.
        foreach (var c in bed.AllCells().Where(c => c.coordinate.y == 2)) c.ClearData(false);
        foreach (var c in bed.AllCells().Where(c => c.coordinate.y == 2)) c.Break(bed.Colour(GridElementType.Red));
        bed.host.RunFor(1f);

        Assert.Null(cell.obstacle);
        Assert.Equal(!bomb, cell.isFilled);
        Assert.Equal(bomb ? CellStates.Empty : CellStates.Filled, cell.currentState);
        Assert.Null(bed.Cell(3, 3).obstacle);
        Assert.Equal(0, bed.AllCells().Count(c => c.coordinate.y == 2 && c.isFilled && c != cell));
    }

    [Fact]
    public void Bombs_and_ice_survive_the_board_text_with_their_turns_and_the_placed_count()
    {
        var bed = StageBed(new StageInfo { activeBombStep = 3 });
        Bomb(bed, 2, 7, 4, GridElementType.Purple);
        bed.Fill(GridElementType.Yellow, (6, 1));
        bed.Cell(6, 1).PlaceIceObstacle();
        bed.Fill(GridElementType.Orange, (0, 9));
        bed.gameManager.placedBlockCount = 2;
        var text = bed.board.GetBoardDataInString();

        // Board and counter are wiped first, so whatever is found afterwards can only have come
        // from the text.
        bed.board.ClearElements();
        bed.gameManager.placedBlockCount = 0;
        bed.board.LoadBoardDataByJsonNode(System.Text.Json.Nodes.JsonNode.Parse(text));

        Assert.Equal(text, bed.board.GetBoardDataInString());
        Assert.Equal(4, ((BombObstacle)bed.Cell(2, 7).obstacle).leftTurns);
        Assert.IsType<IceObstacle>(bed.Cell(6, 1).obstacle);
        Assert.Equal(GridElementType.Purple, bed.Cell(2, 7).typeData.type);
        Assert.Equal(2, bed.gameManager.placedBlockCount);
    }

    [Fact]
    public void A_classic_game_s_bomb_step_changes_nothing()
    {
        var bed = new BoardTestBed(GameMode.CLASSIC);
        // In a stage these numbers would act at once: 5 placed exceeds a draw of 1, the bomb has
        // one turn left and row 0 offers cells for another. Nothing moving therefore shows that
        // the mode decides.
        bed.board.m_CurrentStageInfo = new StageInfo { minBombStep = 1, maxBombStep = 1, activeBombStep = 2 };
        Bomb(bed, 3, 3, 1);
        bed.FillRow(0);
        int placed = 5;

        bed.rules.HandleBombs(bed.board, ref placed);

        Assert.Equal(5, placed);
        Assert.Equal(1, ((BombObstacle)bed.Cell(3, 3).obstacle).leftTurns);
    }
}
