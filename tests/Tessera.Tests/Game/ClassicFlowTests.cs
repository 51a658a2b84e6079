/*
 * Plays classic mode through a simulated finger and checks what a drop, a cancel, a lost touch, a
 * replay, a loss and a resume leave behind. A test builds a GameHost from a saved game that fixes
 * the filled cells, the three pieces and the scores, and StartPlaying brings it to the point where
 * pieces can be moved. Drop makes a whole move, while PickUp, CarryTo and Release split it up for
 * tests that interfere halfway. Time passes only as the host is stepped, so the order of moves,
 * steps and checks decides what is tested. In these saves shape 1 is a single square and shape 13
 * a 2 × 2.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Game;

public class ClassicFlowTests
{
    // Row 0 full but for its first cell; a single square in slot 0 completes it.
    static GameHost RowReady() =>
        new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();

    [Fact]
    public void A_drop_through_the_finger_fills_the_row_clears_it_and_scores_square_and_line()
    {
        var game = RowReady();
        game.Drop(0, 0, 0);
        game.Host.RunFor(1.5f);

        Assert.All(GameHost.Row(0), c => Assert.False(game.Board.GetElement(c.x, c.y).isFilled));
        Assert.All(GameHost.Row(0), c => Assert.Equal(CellStates.Empty, game.Board.GetElement(c.x, c.y).currentState));
        // 40 points from the save, 1 for the square and 10 for the line.
        Assert.Equal(40 + 1 + 10, game.Game.scoreController.currentScore);
        // Slot 0 stays empty because the other two pieces are still waiting; one used piece does
        // not bring new ones.
        Assert.Null(game.Spawner.GetBlock(0));
    }

    /// <summary>
    /// The last row goes the right way but only 1.5 units, which is too short to cancel; 2.5 units
    /// down is enough, and 2.5 up or sideways is not.
    /// </summary>
    [Theory]
    [InlineData(0f, -2.5f, true)]
    [InlineData(0f, 2.5f, false)]
    [InlineData(2.5f, 0f, false)]
    [InlineData(0f, -1.5f, false)]
    public void A_fast_swipe_at_the_end_cancels_the_drop_only_when_it_goes_down(float dx, float dy, bool cancelled)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        game.PickUp(0);
        game.CarryTo(0, 4, 5);
        var finger = game.FingerFor(0, 4, 5);
        // Three quick moves within the last 0.05 s, then the release.
        for (int i = 1; i <= 3; i++) game.Host.MoveToWorld(finger + new Vector3(dx, dy, 0) * (i / 3f));
        game.Host.Release();
        game.Host.RunFor(1f);

        // A cancelled piece is back in its slot and the board is empty; otherwise the slot is
        // empty and one cell is filled.
        Assert.Equal(cancelled, game.Spawner.GetBlock(0) != null);
        Assert.Equal(cancelled ? 0 : 1, CountFilled(game));
    }

    /// <summary>
    /// The drift alone covers three cells downwards. If the cancel looked at the whole drag, the
    /// case that ends with a swipe up would be cancelled too; it must drop.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, true)]
    [InlineData(2.5f, false)]
    public void After_a_long_slow_drift_down_only_the_last_quick_swipe_decides_the_cancel(float dy, bool cancelled)
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 13, 13 })).StartPlaying();
        game.PickUp(0);
        game.CarryTo(0, 4, 8);
        // Twenty seconds of moves every frame, three cells down in all.
        game.Host.DragToWorld(game.FingerFor(0, 4, 5), 1200);
        // The finger rests for ten frames, about 0.17 s, which separates the drift from the swipe.
        game.Host.Step(10);
        var finger = game.FingerFor(0, 4, 5);
        for (int i = 1; i <= 3; i++) game.Host.MoveToWorld(finger + new Vector3(0f, dy, 0) * (i / 3f));
        game.Host.Release();
        game.Host.RunFor(1f);

        Assert.Equal(cancelled, game.Spawner.GetBlock(0) != null);
        Assert.Equal(cancelled ? 0 : 1, CountFilled(game));
    }

    [Fact]
    public void The_shadow_follows_a_piece_that_still_glides_after_the_finger_stops()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 13, 13, 13 })).StartPlaying();
        game.PickUp(0);
        // The finger covers the way in two moves and then stays put for forty frames, so the piece
        // does the rest of its travel with no finger movement to trigger a shadow update.
        game.Host.DragToWorld(game.FingerFor(0, 4, 5), 2);
        game.Host.Step(40);

        // Takes the cells under the piece's squares where it really is, not where the finger
        // aimed, and compares them as a set with the cells showing the preview.
        var under = game.Piece(0).GetAllElementTransforms().Select(t => game.Board.GetElementByWorldPosition(t.position)).ToHashSet();
        var shadowed = Enumerable.Range(0, 100).Select(i => game.Board.GetElement(i % 10, i / 10))
            .Where(c => c.currentState == CellStates.EmptyPreview).ToHashSet();
        // Four distinct cells show that the 2 × 2 lies wholly over the board; otherwise two equal
        // but incomplete sets could pass.
        Assert.Equal(4, under.Count);
        Assert.Equal(under, shadowed);
        game.Host.Release();
        game.Host.RunFor(1f);
        Assert.All(under, c => Assert.True(c.isFilled));
    }

    [Fact]
    public void A_lost_touch_sends_the_held_piece_back_to_its_slot()
    {
        // The piece is held over the one cell that would complete the row, so treating the lost
        // touch as a normal release would visibly place it.
        var game = RowReady();
        var rest = game.Piece(0).originalPosition;
        game.PickUp(0);
        game.CarryTo(0, 0, 0);
        game.Host.LoseTouch();
        game.Host.RunFor(1f);

        Assert.NotNull(game.Spawner.GetBlock(0));
        Assert.True(Vector3.Distance(rest, game.Piece(0).GetCachedTransform().position) < 0.01f);
        Assert.False(game.Board.GetElement(0, 0).isFilled);
    }

    [Fact]
    public void Pressing_the_board_holds_nothing_and_silences_the_controls_until_the_finger_lifts()
    {
        var game = RowReady();
        game.Host.PressWorld(game.Board.GetElement(5, 5).transform.position);
        game.Host.Step(2);
        Assert.False(game.Game.input.hasSelectedBlock);
        Assert.False(game.Game.input.m_EventSystem.enabled);
        game.Host.Release();
        Assert.True(game.Game.input.m_EventSystem.enabled);
    }

    /// <summary>
    /// The two isPlacingBlock checks frame the second press and release, proving that both fell
    /// within the first piece's animation. Without them a faster animation would let the test pass
    /// without reaching that case.
    /// </summary>
    [Fact]
    public void A_release_while_a_drop_still_animates_sends_the_second_piece_back()
    {
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 13 })).StartPlaying();
        game.Drop(0, 0, 0);
        Assert.True(game.Game.isPlacingBlock);
        game.Host.PressWorld(game.Piece(1).GetCachedTransform().position);
        game.Host.Release();
        Assert.True(game.Game.isPlacingBlock);
        game.Host.RunFor(1f);

        Assert.NotNull(game.Spawner.GetBlock(1));
        Assert.Equal(1, CountFilled(game));
    }

    /// <summary>
    /// The settling time is 0.05 s when the drop completes a line and 0.15 s when it does not. The
    /// accepted ranges, 0.03 to 0.09 and 0.13 to 0.19, leave room for whole frames but do not
    /// overlap, so neither time can pass for the other.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_drop_settles_for_its_time_before_the_cells_show_the_piece(bool clearsLine)
    {
        var filled = clearsLine ? GameHost.Row(0, exceptX: 0) : Array.Empty<(int, int)>();
        var game = new GameHost(GameHost.SavedGame(filled, new[] { 1, 13, 13 })).StartPlaying();
        var cell = game.Board.GetElement(0, 0);
        // Fetched before the drop, because the slot no longer returns the piece once it has been
        // placed.
        var piece = game.Piece(0);
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => Vector3.Distance(piece.GetCachedTransform().position, piece.targetPosition) < 1e-4f, 2f));
        float arrived = game.Host.Time;
        Assert.True(game.Host.RunUntil(() => cell.currentState != CellStates.Empty, 1f));
        float settle = game.Host.Time - arrived;
        Assert.InRange(settle, (clearsLine ? 0.05f : 0.15f) - 0.02f, (clearsLine ? 0.05f : 0.15f) + 0.04f);
    }

    /// <summary>
    /// The second call comes before any frame has run, while the first replay is still under way. A
    /// single spawn shows that only one game started, and the zeros show that the nine saved cells
    /// and 40 points were cleared.
    /// </summary>
    [Fact]
    public void Two_quick_replays_start_one_game()
    {
        var game = RowReady();
        game.Game.Replay(false);
        game.Game.Replay(false);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f));
        game.Host.RunFor(1f);
        Assert.Equal(1, game.Spawner.spawnedCount);
        Assert.Equal(0, CountFilled(game));
        Assert.Equal(0, game.Game.scoreController.currentScore);
    }

    [Fact]
    public void Losing_stores_zero_as_the_last_score_keeps_the_high_score_and_erases_the_saved_game()
    {
        // A checkerboard: a 2 × 2 never fits, and the single square completes no line.
        var checker = Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));
        // The drop brings the score to 101, below the high score of 500, which therefore has to
        // survive. Shape 13 in the other slots then has no place left, and the game is lost.
        var game = new GameHost(GameHost.SavedGame(checker, new[] { 1, 13, 13 }, score: 100, highScore: 500)).StartPlaying();
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f));
        game.Host.RunFor(8f);

        // The fallback of -1 tells a stored zero from a value that was not written.
        Assert.Equal(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, -1));
        Assert.Equal(500, PrefsUtils.GetInt(Consts.PREFS_HIGH_SCORE_CLASSIC_MODE, -1));
        Assert.Equal(1, PrefsUtils.GetInt(Consts.PREFS_LOSED_GAME_TIME, 0));
        Assert.Equal("", PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, "x"));
        Assert.Equal("", PrefsUtils.GetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE, "x"));
        Assert.Equal(CellStates.Lose, game.Board.GetElement(1, 1).currentState);
    }

    [Fact]
    public void Without_remote_values_start_up_waits_for_the_loading_limit_then_for_the_intro_to_hand_over()
    {
        // 4 s of limit, the intro's bar filling for 0.5 s and its curtain closing for 0.2 s.
        var game = new GameHost();
        // The three times add up to 4.7 s. Nothing may have spawned at the first frame from 4.68 s
        // on, and the pieces must be there 0.07 s later, so the hand-over is pinned from both
        // sides.
        Assert.True(game.Host.RunUntil(() => Time.realtimeSinceStartup >= 4.68f, 10f));
        Assert.Null(game.Spawner.blocks);
        game.Host.RunFor(0.07f);
        Assert.NotNull(game.Spawner.blocks);
    }

    [Fact]
    public void A_game_saved_on_focus_loss_is_resumed_by_the_next_run()
    {
        var game = RowReady();
        game.Drop(0, 5, 5);
        game.Host.RunFor(1f);
        // Losing focus is what writes the save; the next host starts from a copy of the
        // preferences as a new run would find them.
        game.Host.SetFocus(false);
        // An empty slot counts as -1, so the comparison also checks that the used slot 0 is not
        // refilled on resuming.
        var shapes = Enumerable.Range(0, 3).Select(i => game.Piece(i)?.id ?? -1).ToArray();
        int score = game.Game.scoreController.currentScore;

        var next = new GameHost(game.Prefs.Restarted()).StartPlaying();
        Assert.Equal(score, next.Game.scoreController.currentScore);
        // The first cell comes from the drop made in this run, the second from the save it started
        // with; both have to carry over.
        Assert.True(next.Board.GetElement(5, 5).isFilled);
        Assert.True(next.Board.GetElement(3, 0).isFilled);
        Assert.Equal(shapes, Enumerable.Range(0, 3).Select(i => next.Piece(i)?.id ?? -1).ToArray());
    }

    static int CountFilled(GameHost game)
    {
        int n = 0;
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
                if (game.Board.GetElement(x, y).isFilled) n++;
        return n;
    }
}
