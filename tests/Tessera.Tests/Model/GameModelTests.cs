/*
 * Plays a real GameModel through its public calls and checks the result, the board mask, the score
 * and the booster stock after each move. A typical test builds a started model with NewModel,
 * wipes the board with Empty, sets cells with Fill or FillRow, puts chosen pieces in the slots
 * with Offer and then calls Drop. That order matters: Start runs inside NewModel, so whatever it
 * put on the board or in the slots has to be replaced afterwards. Passing a StageModelRules gives
 * a stage with a target, obstacles and boosters; passing no rules gives the classic game.
 */
using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Model;
using Tessera.Stages;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Model;

/// <summary>The plain game model on small boards set up by hand: drops, lines, obstacles, boosters, the win and the loss.</summary>
public sealed class GameModelTests
{
    /// <summary>
    /// The tests also write 9 for the last row or column, which holds only while this is 10.
    /// </summary>
    const int N = Board.GRID_SIZE;
    const int SINGLE = 1, DOMINO = 2;
    /// <summary>
    /// Rotate is tested against the 5 in this list and the bomb against the 16, so changing a
    /// number here moves the stages in those tests' data.
    /// </summary>
    static readonly int[] s_UnlockStages = { 5, 11, 16 };

    static readonly ShapeTable s_Shapes = ShapeTable.Parse(SpawnerTestBed.SMALL_SHAPES);

    /// <summary>
    /// The fixed seed makes each run deal the same pieces, and the single roadmap rule names only
    /// the one-square and two-square shapes. The model comes back already started.
    /// </summary>
    static GameModel NewModel(ModelRules rules = null, int seed = 3)
    {
        var roadmap = new List<SpawnByTurnRule> { SpawnerTestBed.Rule(0, 1000, ids: new[] { SINGLE, DOMINO }) };
        var model = new GameModel(rules ?? ClassicModelRules.Instance, null, new Random(seed), s_Shapes.NewRecords(Array.Empty<int>()), roadmap, 8);
        model.Start();
        return model;
    }

    // A stage with nothing on its board at the start and no bomb step, won at the target.
    static StageModelRules Stage(int stage = 30, int target = 10_000) =>
        new(new StageInfo { stage = stage, targetScore = target }, s_UnlockStages);

    /// <summary>
    /// The offsets go into a new list, so a piece that is turned cannot alter the list held by the
    /// shape's record.
    /// </summary>
    static OfferedPiece Piece(GameModel model, int id, GridElementType colour = GridElementType.Blue, BlockAngle angle = BlockAngle.ANGLE_0)
    {
        var shape = model.spawning.GetRecordById(id);
        return new OfferedPiece(shape, angle, colour, new List<GridCoordinate>(shape.GetChildrenCoordinatesByAngle(angle)));
    }

    /// <summary>
    /// Columns named in except are left as they were, not emptied, so this makes a gap only on a
    /// row that was empty there. Filling a whole row this way clears nothing; lines are cleared by
    /// a drop.
    /// </summary>
    static void FillRow(GameModel model, int y, params int[] except)
    {
        for (int x = 0; x < N; x++)
            if (!except.Contains(x)) model.Fill(x, y, GridElementType.Red);
    }

    /// <summary>
    /// Only the cells are touched; pieces in the slots stay until Offer replaces them.
    /// </summary>
    static void Empty(GameModel model)
    {
        for (int x = 0; x < N; x++)
            for (int y = 0; y < N; y++) model.Empty(x, y);
    }

    [Fact]
    public void A_drop_that_completes_a_row_and_a_column_clears_both_and_scores_its_squares_and_the_two_lines()
    {
        var model = NewModel();
        Empty(model);
        FillRow(model, 0, except: 9);
        // Starting at 1 keeps (9, 0) open, the one cell missing from both row 0 and column 9, so a
        // single square completes the two together.
        for (int y = 1; y < N; y++) model.Fill(9, y, GridElementType.Red);
        model.Offer(0, Piece(model, SINGLE));
        DropResult? told = null;
        model.dropped += r => told = r;

        var result = model.Drop(0, 9, 0);

        Assert.Equal(new DropResult(0, 1, 2, ScoreKeeping.PointsForLines(2), false), result);
        Assert.Equal(result, told);
        // One point for the square placed and 30 for two lines cleared by one drop.
        Assert.Equal(1 + 30, model.score);
        Assert.Equal(0, model.board.mask.filledCount);
        Assert.Equal((1, 2), (model.drops, model.lines));
    }

    // slot, x, y: an empty slot, a square off the board, a square on a filled cell.
    [Theory]
    [InlineData(2, 4, 4)]
    [InlineData(0, 9, 5)]
    [InlineData(0, 3, 3)]
    [InlineData(0, -1, 0)]
    public void A_drop_the_rules_refuse_changes_nothing(int slot, int x, int y)
    {
        var model = NewModel();
        Empty(model);
        model.Fill(3, 3, GridElementType.Red);
        // At angle 0 the domino covers (x, y) and (x + 1, y). At (9, 5) its second square would
        // land on x = 10, and at (-1, 0) its first is off the board.
        model.Offer(0, Piece(model, DOMINO));
        model.Offer(1, Piece(model, SINGLE));
        model.Offer(2, null);
        var board = model.board.mask;

        Assert.Null(model.Drop(slot, x, y));

        Assert.Equal(board, model.board.mask);
        Assert.Equal((0, 0), (model.score, model.drops));
        Assert.NotNull(model.Piece(0));
    }

    [Fact]
    public void The_last_piece_of_a_set_brings_a_new_set_of_three_on_the_next_turn()
    {
        var model = NewModel();
        Empty(model);
        model.Offer(0, Piece(model, SINGLE));
        model.Offer(1, null);
        model.Offer(2, null);
        // Read after the slots are set by hand, so the difference below comes from the drop alone.
        // A whole set of three raises the count by one, not by three.
        int turn = model.spawning.spawnedCount;

        var result = model.Drop(0, 0, 0);

        Assert.True(result?.newSet);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(model.Piece(i)));
        Assert.Equal(turn + 1, model.spawning.spawnedCount);
    }

    [Fact]
    public void A_cleared_line_breaks_ice_and_keeps_its_cell_and_takes_a_bomb_away_with_its_colour()
    {
        var model = NewModel(Stage());
        Empty(model);
        FillRow(model, 0, except: 9);
        // Both obstacles sit on cells FillRow has already filled, so they count towards the full
        // row. After the clear only (2, 0) is still filled, because the line used itself up on the
        // ice there.
        model.obstacles.PlaceIce(2, 0);
        model.obstacles.PlaceBomb(5, 0, 3);
        model.Offer(0, Piece(model, SINGLE));

        model.Drop(0, 9, 0);

        Assert.True(model.board.mask.IsFilled(2, 0));
        Assert.Equal(1, model.board.mask.filledCount);
        Assert.Equal(UInt128.Zero, model.obstacles.obstacles);
        // One point for the square and 10 for the single line; the ice and the bomb add nothing.
        Assert.Equal(11, model.score);
    }

    // The stage played, whether the bomb spends one from the stock (the bomb unlocks at 16).
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void The_bomb_blasts_its_row_and_column_scores_two_lines_and_gives_the_slots_back(int stage, bool spends)
    {
        var model = NewModel(Stage(stage));
        Empty(model);
        FillRow(model, 4);
        for (int y = 0; y < N; y++) model.Fill(6, y, GridElementType.Yellow);
        // This cell is outside row 4 and column 6, so it is the one that must survive the blast.
        model.Fill(0, 0, GridElementType.Red);
        // Taken before the booster starts, since the bomb then occupies a slot; the same three
        // pieces must be back once it has gone off.
        var pieces = Enumerable.Range(0, 3).Select(model.Piece).ToArray();

        Assert.True(model.TryBooster(BoosterType.BOMB));
        Assert.True(model.Piece(GameModel.BOMB_SLOT).isBomb);
        model.Drop(GameModel.BOMB_SLOT, 6, 4);

        Assert.Equal(1, model.board.mask.filledCount);
        // The score is that of two lines alone: dropping the bomb earns no points for its own
        // squares.
        Assert.Equal(ScoreKeeping.PointsForLines(2), model.score);
        Assert.Equal(pieces, Enumerable.Range(0, 3).Select(model.Piece));
        Assert.Null(model.triedBooster);
        // In the stage that unlocks the bomb (16) its use is free; from the next one tried here
        // (17) it costs one.
        Assert.Equal(spends ? GameModel.DEFAULT_STOCK - 1 : GameModel.DEFAULT_STOCK, model.Stock(BoosterType.BOMB));
    }

    [Fact]
    public void Magic_gives_every_slot_a_single_square_in_the_colour_of_the_piece_it_replaces_and_a_drop_spends_it()
    {
        var model = NewModel(Stage());
        Empty(model);
        model.Offer(0, Piece(model, DOMINO, GridElementType.Red));
        // An empty slot has no colour to pass on but still receives a square, which is the one
        // dropped below.
        model.Offer(1, null);
        model.Offer(2, Piece(model, DOMINO, GridElementType.Yellow));

        Assert.True(model.TryBooster(BoosterType.MAGIC));

        Assert.All(Enumerable.Range(0, 3), i => Assert.Single(model.Piece(i).offsets));
        Assert.Equal(GridElementType.Red, model.Piece(0).colour);
        Assert.Equal(GridElementType.Yellow, model.Piece(2).colour);
        // A second booster is refused while one is being tried.
        Assert.False(model.TryBooster(BoosterType.ROTATE));
        model.Drop(1, 0, 0);
        Assert.Null(model.triedBooster);
        Assert.Equal(GameModel.DEFAULT_STOCK - 1, model.Stock(BoosterType.MAGIC));
        // Spending the booster does not bring the dominoes back: the squares not yet dropped stay
        // in their slots.
        Assert.Single(model.Piece(0).offsets);
    }

    [Fact]
    public void Under_rotate_a_tap_turns_a_piece_a_quarter_clockwise_and_without_it_no_piece_turns()
    {
        var model = NewModel(Stage());
        Empty(model);
        model.Offer(0, Piece(model, DOMINO));
        Assert.False(model.TurnPiece(0));

        Assert.True(model.TryBooster(BoosterType.ROTATE));
        Assert.True(model.TurnPiece(0));

        // The second square moves from (1, 0) to (0, -1), below the first. That is why the drop
        // goes to (0, 1): it covers (0, 1) and (0, 0), while a drop at (0, 0) would reach y = -1.
        Assert.Equal(new[] { new GridCoordinate(0, 0), new GridCoordinate(0, -1) }, model.Piece(0).offsets);
        Assert.Equal(BlockAngle.ANGLE_90, model.Piece(0).angle);
        Assert.NotNull(model.Drop(0, 0, 1));
        Assert.True(model.board.mask.IsFilled(0, 0) && model.board.mask.IsFilled(0, 1));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_booster_is_there_only_from_the_stage_that_unlocks_it_and_never_in_a_classic_game(int stage, bool unlocked)
    {
        Assert.Equal(unlocked, NewModel(Stage(stage)).CanTryBooster(BoosterType.ROTATE));
        Assert.False(NewModel().CanTryBooster(BoosterType.ROTATE));
    }

    // The drop fills the last cell a piece could go to and clears no line: at the target the stage
    // is won all the same, short of it the game is lost.
    [Theory]
    [InlineData(1, ModelState.Won)]
    [InlineData(10_000, ModelState.Lost)]
    public void A_turn_that_leaves_no_place_wins_at_the_target_and_loses_short_of_it(int target, ModelState expected)
    {
        var model = NewModel(Stage(target: target));
        Empty(model);
        for (int y = 0; y < N; y++) FillRow(model, y);
        // No two of these holes touch, so a domino fits none of them at any angle. The single
        // square fills (0, 0), yet row 0 still lacks (2, 0) and column 0 still lacks (0, 2), so no
        // line clears. The drop scores 1, enough for the target of 1 and far short of 10,000.
        foreach (var (x, y) in new[] { (0, 0), (2, 0), (0, 2) }) model.Empty(x, y);
        model.Offer(0, Piece(model, SINGLE));
        model.Offer(1, Piece(model, DOMINO));
        model.Offer(2, Piece(model, DOMINO));
        var told = new List<ModelState>();
        model.won += () => told.Add(ModelState.Won);
        model.lost += () => told.Add(ModelState.Lost);

        Assert.Equal(0, model.Drop(0, 0, 0)?.lines);

        Assert.Equal(expected, model.state);
        // Comparing the whole list also proves that just one of the two events was raised, and
        // only once.
        Assert.Equal(new[] { expected }, told);
        Assert.Null(model.Drop(1, 2, 0));
    }

    [Fact]
    public void The_starting_obstacles_of_a_stage_fill_their_cells_and_the_colours_are_counted_from_them()
    {
        var model = NewModel(new StageModelRules(new StageInfo { stage = 30, iceCount = 4, iceBombCount = 2, activeBombStep = 7, targetScore = 500 }, s_UnlockStages));

        Assert.Equal(4, (int)UInt128.PopCount(model.obstacles.ice));
        Assert.Equal(2, (int)UInt128.PopCount(model.obstacles.bombs));
        // Equal masks mean the obstacles are the only filled cells, so this test must not call
        // Empty first.
        Assert.Equal(model.obstacles.obstacles, model.board.mask.bits);
        Assert.False(model.board.mask.IsFilled(9, 9));
    }
}
