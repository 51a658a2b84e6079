/*
 * Plays short classic games from hand-made saves and checks what survives when they are cut short
 * by a loss, a replay, a kill or a lost focus. GameHost.SavedGame sets up the board, slots and
 * score, and StartPlaying must finish before a piece can be picked up. The disk checks go through
 * Prefs.Restarted(), either key by key or by starting a second GameHost on that store, so values
 * held only in memory don't count. The other cases look at the live world for leftover pieces,
 * colours and previews.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Engine;
using Tessera.Game;
using Tessera.Services;

namespace Tessera.Tests.Game;

/// <summary>
/// What a player finds on disk when the game is killed at a bad moment: each test ends the run
/// by reopening the store as it was last saved, never through a clean quit.
/// </summary>
public class SavedProgressTests
{
    // A checkerboard without (0, 0): nothing of two squares or more fits, and a single square
    // dropped on (0, 0) completes no line.
    static IEnumerable<(int x, int y)> Checker() =>
        Enumerable.Range(0, 100).Select(i => (x: i % 10, y: i / 10)).Where(c => (c.x + c.y) % 2 == 0 && (c.x, c.y) != (0, 0));

    /// <summary>
    /// A missing key reads as -1, so an expected 0 passes only if 0 was really stored.
    /// </summary>
    static int Saved(GameHost game, string key) => game.Prefs.Restarted().GetInt(key, -1);
    static string SavedText(GameHost game, string key) => game.Prefs.Restarted().GetString(key, null);

    [Fact]
    public void A_lost_game_is_gone_from_disk_and_its_new_best_is_there_as_soon_as_the_loss_begins()
    {
        // The square scores 1, so 100 becomes 101 and passes the old best of 50. It also fills the
        // last gap of the checkerboard, leaving no place for the two 13s.
        var game = new GameHost(GameHost.SavedGame(Checker(), new[] { 1, 13, 13 }, score: 100, highScore: 50)).StartPlaying();
        game.Drop(0, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f));
        // Just two more frames run, so the writes checked below can't wait for the game-over
        // screen.
        game.Host.Step(2);

        Assert.Equal(101, Saved(game, Consts.PREFS_HIGH_SCORE_CLASSIC_MODE));
        Assert.Equal(0, Saved(game, Consts.PREFS_LAST_SCORE_CLASSIC_MODE));
        Assert.Equal("", SavedText(game, Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE));
        Assert.Equal("", SavedText(game, Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE));
    }

    [Fact]
    public void A_replay_mid_game_keeps_the_best_reached_on_screen_and_on_disk()
    {
        // Score and best start level at 60, so each single square lifts both by 1, to 62. Neither
        // completes a line, and the 13 stays in slot 2, so the set isn't used up.
        var game = new GameHost(GameHost.SavedGame(Array.Empty<(int, int)>(), new[] { 1, 1, 13 }, score: 60, highScore: 60)).StartPlaying();
        game.Drop(0, 5, 5);
        game.Host.RunFor(1f);
        game.Drop(1, 7, 7);
        game.Host.RunFor(1f);
        Assert.Equal("62", game.Game.display.header.m_ClassicHighScoreText.text);

        game.Game.Replay(false);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f));

        Assert.Equal(62, game.Game.scoreController.highScore);
        Assert.Equal("62", game.Game.display.header.m_ClassicHighScoreText.text);
        Assert.Equal(62, Saved(game, Consts.PREFS_HIGH_SCORE_CLASSIC_MODE));
        Assert.Equal(0, Saved(game, Consts.PREFS_LAST_SCORE_CLASSIC_MODE));
    }

    [Fact]
    public void Every_finished_turn_is_on_disk_so_a_kill_loses_at_most_the_turn_in_progress()
    {
        // The square fills the gap in row 0: 40 + 1 for the square + 10 for the line = 51.
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();
        game.Drop(0, 0, 0);
        game.Host.RunFor(1.5f);

        var next = new GameHost(game.Prefs.Restarted()).StartPlaying();
        Assert.Equal(51, next.Game.scoreController.currentScore);
        Assert.Equal(51, next.Game.scoreController.highScore);
        Assert.False(next.Board.GetElement(0, 0).isFilled);
        Assert.Null(next.Piece(0));
        Assert.Equal(13, next.Piece(1).id);
    }

    [Fact]
    public void Leaving_while_a_drop_is_still_in_flight_keeps_the_last_finished_turn_not_a_half_cleared_board()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 }, score: 40)).StartPlaying();
        game.Drop(0, 0, 0);
        // Makes sure the focus goes while the drop is still running; after it, the test would
        // prove nothing.
        Assert.True(game.Game.isPlacingBlock);
        game.Host.SetFocus(false);

        // Score, slots and board must all come from before the drop: 40 points, the square back in
        // slot 0 and row 0 still waiting for it.
        var next = new GameHost(game.Prefs.Restarted()).StartPlaying();
        Assert.Equal(40, next.Game.scoreController.currentScore);
        Assert.Equal(1, next.Piece(0).id);
        Assert.False(next.Board.GetElement(0, 0).isFilled);
        Assert.True(next.Board.GetElement(1, 0).isFilled);
    }

    /// <summary>
    /// Counts pieces across the whole world, not by slot, so one that no slot holds any more still
    /// shows. The pool check leaves out pieces already handed back.
    /// </summary>
    static int SpawnedPieces() =>
        Runtime.Current.Objects.Count(o => o.GetComponent<Block>() != null && Runtime.Current.Pool.IsSpawned(o));

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(8, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    public void A_replay_right_after_the_last_piece_of_a_set_leaves_only_the_new_game_s_pieces(int framesAfterRelease, bool clearsLine)
    {
        var filled = clearsLine ? GameHost.Row(0, exceptX: 0) : Array.Empty<(int, int)>();
        // An id of -1 leaves a slot empty, so the square in slot 2 is the last of its set and its
        // drop calls for a new one. The replay needs a set too, and only three pieces may remain
        // in the end.
        var game = new GameHost(GameHost.SavedGame(filled, new[] { -1, -1, 1 }, score: 10)).StartPlaying();
        game.Drop(2, 0, 0);
        game.Host.Step(framesAfterRelease);
        game.Game.Replay(false);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Playing, 5f));
        // Gives anything still pending from the old game time to show up before the count.
        game.Host.RunFor(2f);

        Assert.Equal(3, SpawnedPieces());
        Assert.Equal(0, game.Game.scoreController.currentScore);
        Assert.Equal(1, game.Spawner.spawnedCount);
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
                Assert.False(game.Board.GetElement(x, y).isFilled, $"cell {x},{y} is filled in the new game");
    }

    [Fact]
    public void A_new_set_that_fits_nowhere_lands_in_its_slots_greyed_before_the_game_over_shows()
    {
        // The seed fixes the set dealt after the drop. It must hold nothing that fits the full
        // checkerboard, or the wait for Lose fails.
        var game = new GameHost(GameHost.SavedGame(Checker(), new[] { -1, -1, 1 }), seed: 3).StartPlaying();
        game.Drop(2, 0, 0);
        Assert.True(game.Host.RunUntil(() => game.Game.state == GameState.Lose, 3f), "the new set fitted somewhere");
        Assert.True(game.Host.RunUntil(() => game.Game.display.m_ClassicGameOver.m_Canvas.enabled, 10f));

        for (int i = 0; i < 3; i++)
        {
            var piece = game.Piece(i);
            Assert.True(Vector3.Distance(piece.originalPosition, piece.GetCachedTransform().position) < 1e-3f, $"piece {i} is not in its slot");
            Assert.All(piece.GetAllElementRenderers(), r => Assert.Equal(Block.DISABLED_COLOR, r.color));
        }
    }

    [Fact]
    public void A_finger_resting_through_a_focus_change_does_nothing_until_it_lifts()
    {
        var game = new GameHost(GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 })).StartPlaying();
        var piece = game.Piece(1);
        game.PickUp(1);
        // The 13 fits at (4, 4), so a release that still counted would place it there.
        game.CarryTo(1, 4, 4);
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
                game.Host.RunFor(1f);
        // The finger has been down all along; moving it towards (4, 5) must neither pull the piece
        // out of its slot nor bring back a shadow on the board.
        game.Host.MoveToWorld(game.FingerFor(1, 4, 5));
        game.Host.RunFor(0.5f);

        Assert.True(Vector3.Distance(piece.originalPosition, piece.GetCachedTransform().position) < 1e-3f);
        Assert.All(piece.GetAllElementTransforms(), t => Assert.Equal(1f, t.localScale.X, 3));
        for (int x = 0; x < 10; x++)
            for (int y = 0; y < 10; y++)
                Assert.NotEqual(Tessera.Core.CellStates.EmptyPreview, game.Board.GetElement(x, y).currentState);

        game.Host.Release();
        game.Host.RunFor(1f);
        Assert.Same(piece, game.Piece(1));
        Assert.False(game.Board.GetElement(4, 4).isFilled);
    }
}
