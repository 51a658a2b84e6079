/*
 * Plays the tutorial from start to finish through GameHost, with real drops and the host's clock.
 * TargetDrop works out which slot and cell solve the current step, and PlayStep makes that drop
 * and waits for the next step, so tests move on by calling PlayStep once per step, five times for
 * the whole tutorial. Around that path the tests cover wrong drops, the place of the words, the
 * saved marks and events, the remote switch, broken step texts and a tutorial left halfway.
 * Restarts are played by handing the prefs of one host to a new one.
 */
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine.Resources;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Blocks;

namespace Tessera.Tests.Boosters;

/// <summary>A new player's first classic game, played through the finger in the real game.</summary>
public sealed class TutorialFlowTests : IDisposable
{
    /// <summary>
    /// Listed in the order they must be reported: the full run compares the whole sequence, so
    /// moving a name here changes what is expected. TutorialEvents also uses the list as its
    /// filter.
    /// </summary>
    static readonly string[] s_TutorialEvents =
        { "start_tutorial", "tut_step1_start", "tut_step1_finish", "tut_step2_start", "tut_step2_finish", "tut_step3_start", "tut_step3_finish", "finish_tutorial", "first_play_game" };

    /// <summary>
    /// An override is shared by the whole process, so a broken step text left in place would reach
    /// the next test that starts a tutorial.
    /// </summary>
    public void Dispose() => TextResources.ClearOverrides();

    static TutorialController Tutorial(GameHost game) => game.Game.m_Tutorial;

    /// <summary>
    /// Copied into a new list, so targets remembered from one step can be compared with those of a
    /// later one.
    /// </summary>
    static List<GridCoordinate> Targets(GameHost game) => game.Game.tutorialTargets.ToList();

    /// <summary>The slot holding the step's piece and the cell its first square must go on to cover exactly the targets.</summary>
    static (int slot, GridCoordinate anchor) TargetDrop(GameHost game)
    {
        var targets = Targets(game);
        for (int slot = 0; slot < 3; slot++)
        {
            // A step need not fill all three slots; an empty one gives null and is passed over.
            if (game.Piece(slot) is not { } piece) continue;
            var squares = piece.GetAllGridCoordinates();
            // Each target is tried as the anchor, and the piece's squares are offsets from it.
            // With targets (6,3), (6,4), (6,5) and offsets (0,0), (0,1), (0,2), the anchor (6,3)
            // fits, while (6,4) fails because its last square would land on (6,6).
            foreach (var t in targets)
                if (squares.All(s => targets.Contains(new GridCoordinate(t.x + s.x, t.y + s.y)))) return (slot, t);
        }
        throw new Xunit.Sdk.XunitException("no offered piece covers the step's targets");
    }

    /// <summary>Drops the step's piece on its targets and waits until the next step, or the real game, is ready.</summary>
    static void PlayStep(GameHost game)
    {
        var (slot, anchor) = TargetDrop(game);
        var before = game.Game.tutorialTargets;
        game.Drop(slot, anchor.x, anchor.y);
        // Both conditions are needed: the targets change when the step gives way to the next one
        // or to the real game, and isPlacingBlock must be off before another drop. A step that
        // hangs fails after five seconds instead of looping on.
        Assert.True(game.Host.RunUntil(() => game.Game.tutorialTargets != before && !game.Game.isPlacingBlock, 5f), "the step did not end");
        game.Host.RunFor(1f);
    }

    /// <summary>
    /// Events already received by the service come first and those still queued in AnalyticsHelper
    /// after them, which keeps the order of reporting. Other events are dropped by the filter. The
    /// cast needs the in-memory analytics service to be the one in place.
    /// </summary>
    static List<string> TutorialEvents() =>
        ((MemoryAnalyticsService)PlatformServices.analytics).events.Select(e => e.name)
            .Concat(AnalyticsHelper.queuedEvents.Select(e => e.eventName))
            .Where(s_TutorialEvents.Contains).ToList();

    /// <summary>
    /// The index runs along the rows: 37 is the cell at x 7, y 3.
    /// </summary>
    static int FilledCount(GameHost game) =>
        Enumerable.Range(0, 100).Count(i => game.Board.GetElement(i % 10, i / 10).isFilled);

    [Fact]
    public void A_new_players_first_game_is_the_tutorial_and_takes_a_drop_only_on_the_targets()
    {
        var game = new GameHost().StartPlaying();
        Assert.True(game.Game.isOnTutorialMode);
        Assert.True(Tutorial(game).m_TutorialLayout.activeSelf);
        Assert.Equal("Drag the piece onto the board", Tutorial(game).m_MessageText.text);
        var first = Targets(game);
        var (slot, anchor) = TargetDrop(game);

        // Off the targets, and half on them: both go back to the slot, and the hand shows the drag again.
        foreach (var wrong in new[] { new GridCoordinate(0, 0), new GridCoordinate(anchor.x + 1, anchor.y) })
        {
            game.Drop(slot, wrong.x, wrong.y);
            game.Host.RunFor(1f);
            Assert.NotNull(game.Piece(slot));
            Assert.Equal(0, FilledCount(game));
            Assert.Equal(first, Targets(game));
            Assert.True(Tutorial(game).m_HandRectTrans.gameObject.activeSelf);
            Assert.All(first, c => Assert.Equal(CellStates.FilledHint, game.Board.GetElement(c.x, c.y).currentState));
        }

        PlayStep(game);
        // The first step completes no line, so its squares stay on the board after the drop.
        Assert.All(first, c => Assert.True(game.Board.GetElement(c.x, c.y).isFilled));
        Assert.NotEqual(first, Targets(game));
        Assert.Equal("Fill a row to clear it", Tutorial(game).m_MessageText.text);
    }

    /// <summary>
    /// Tall and wide screens are both covered, since the words must keep clear of the board and the
    /// piece on either shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    public void Each_steps_words_stand_off_the_board_and_above_the_offered_piece(int width, int height)
    {
        var game = new GameHost(screenWidth: width, screenHeight: height).StartPlaying();
        for (int step = 0; step < 5; step++)
        {
            var at = Tutorial(game).messagePosition;
            var board = game.Board.transform.position;
            // A quarter of a cell's room around the board's cells, so the words never lie on them.
            float half = Tessera.Fitting.GameLayout.BOARD_SIZE / 2f + 0.25f;
            bool onBoard = Math.Abs(at.X - board.X) < half && Math.Abs(at.Y - board.Y) < half;
            Assert.False(onBoard, $"step {step + 1}'s words at {at} lie on the board around {board}");

            var (slot, _) = TargetDrop(game);
            var piece = game.Piece(slot);
            // Counts distinct y values, so a flat bar of three squares is one row and an upright
            // one is three.
            int rows = piece.GetAllGridCoordinates().Select(c => c.y).Distinct().Count();
            // The top lies half the rows above the piece's position, in slot scale: three rows at
            // a scale of 0.5 would reach 0.75 above it.
            float pieceTop = piece.GetCachedTransform().position.Y + rows / 2f * game.Game.layout.slotScale;
            Assert.True(at.Y > pieceTop, $"step {step + 1}'s words at {at.Y} lie on its piece, whose top is at {pieceTop}");
            PlayStep(game);
        }
    }

    [Fact]
    public void The_five_steps_end_the_tutorial_marked_and_saved_and_the_real_game_starts_on_a_clean_board()
    {
        var game = new GameHost().StartPlaying();
        for (int step = 0; step < 5; step++) PlayStep(game);

        Assert.False(game.Game.isOnTutorialMode);
        Assert.False(Tutorial(game).m_TutorialLayout.activeSelf);
        Assert.Equal(0, FilledCount(game));
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(game.Piece(i)));
        Assert.Equal(s_TutorialEvents, TutorialEvents());
        // Reads the mark from restarted prefs, so it must have been saved and not only set in the
        // running game.
        var saved = game.Prefs.Restarted();
        Assert.Equal(1, saved.GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0));

        // No piece is played between the two games, so the second must offer the same three
        // shapes: the real game's offer has to be saved as soon as the tutorial ends.
        var shapes = Enumerable.Range(0, 3).Select(i => game.Piece(i).id).ToArray();
        var next = new GameHost(saved).StartPlaying();
        Assert.False(next.Game.isOnTutorialMode);
        Assert.Equal(0, FilledCount(next));
        Assert.Equal(shapes, Enumerable.Range(0, 3).Select(i => next.Piece(i).id).ToArray());
    }

    [Fact]
    public void With_the_remote_switch_off_the_first_game_is_the_saved_game_and_the_tutorial_counts_as_shown()
    {
        var prefs = GameHost.SavedGame(GameHost.Row(0, exceptX: 0), new[] { 1, 13, 13 });
        // With the shown mark at 0 this counts as a first game, so only the switch on the next
        // line keeps the tutorial away. The saved row and pieces must then load as usual.
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 0);
        prefs.SetInt(Consts.PREFS_CAN_SHOW_TUTORIAL, 0);
        var game = new GameHost(prefs).StartPlaying();

        Assert.False(game.Game.isOnTutorialMode);
        Assert.False(Tutorial(game).m_TutorialLayout.activeSelf);
        Assert.True(game.Board.GetElement(5, 0).isFilled);
        Assert.Equal(new[] { 1, 13, 13 }, Enumerable.Range(0, 3).Select(i => game.Piece(i).id).ToArray());
        Assert.Equal(new[] { "first_play_game" }, TutorialEvents());
        Assert.Equal(1, game.Prefs.Restarted().GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0));
    }

    /// <summary>
    /// Each case pairs a step text with words its error must contain. In the third the step's own
    /// board fills its target (2,2); in the last, x 10 is one past the last column, 9.
    /// </summary>
    public static TheoryData<string, string> BadSteps => new()
    {
        { "{\"board\":", "it is not a JSON object" },
        { """{"blocks":{"blocks":[{"numberId":-1},{"numberId":2,"blockAngle":0,"type":1},{"numberId":-1}]},"targetPositions":[{"coordX":6,"coordY":3},{"coordX":6,"coordY":4},{"coordX":6,"coordY":5}]}""", "none of its pieces can cover" },
        { """{"blocks":{"blocks":[{"numberId":-1},{"numberId":1,"blockAngle":0,"type":1},{"numberId":-1}]},"targetPositions":[{"coordX":2,"coordY":2}],"shouldUpdateBoard":true,"board":{"grid":[{"coordX":2,"coordY":2,"type":1}]}}""", "is filled" },
        { """{"blocks":{"blocks":[{"numberId":-1},{"numberId":1,"blockAngle":0,"type":1},{"numberId":-1}]},"targetPositions":[{"coordX":2,"coordY":2}],"shouldUpdateBoard":true,"board":{"bombs":"none"}}""", "\"bombs\" is not an array" },
        { """{"blocks":{"blocks":[{"numberId":-1},{"numberId":1,"blockAngle":0,"type":1},{"numberId":-1}]},"targetPositions":[]}""", "no target positions" },
        { """{"blocks":{"blocks":[{"numberId":-1},{"numberId":1,"blockAngle":0,"type":1},{"numberId":-1}]},"targetPositions":[{"coordX":10,"coordY":0}]}""", "off the board" },
    };

    [Theory]
    [MemberData(nameof(BadSteps))]
    public void A_step_that_cannot_be_finished_is_refused_and_the_first_game_is_an_ordinary_one(string stepText, string reason)
    {
        LogCapture log = null;
        // The override and the log capture are set up inside prepare, so that both are in place
        // when the game reads its steps. The broken text is step 3, yet the tutorial must not
        // start at all, even though steps 1 and 2 are sound.
        var game = new GameHost(prepare: () =>
        {
            TextResources.Override("Board_Tutorial_3", stepText);
            log = new LogCapture();
        }).StartPlaying();
        using var _ = log;

        Assert.Contains(log.errors, e => e.Contains("Board_Tutorial_3") && e.Contains(reason));
        Assert.False(game.Game.isOnTutorialMode);
        Assert.False(Tutorial(game).m_TutorialLayout.activeSelf);
        Assert.All(Enumerable.Range(0, 3), i => Assert.NotNull(game.Piece(i)));
        // Refusing the tutorial must not leave the touch input blocked.
        Assert.True(game.Game.input.m_CanTouch);
        Assert.Equal(1, game.Prefs.Restarted().GetInt(Consts.PREFS_SHOWN_TUTORIAL, 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tutorial_left_halfway_is_not_saved_as_a_game_and_starts_again_from_its_first_step(bool byClosing)
    {
        var game = new GameHost().StartPlaying();
        var first = Targets(game);
        // Two steps are played so that the targets have moved on from the first step's; otherwise
        // a resumed tutorial would look the same as a restarted one.
        PlayStep(game);
        PlayStep(game);

        if (byClosing)
        {
            // Closing is played as a loss of focus followed by a new host on the restarted prefs;
            // the other branch goes home and back within the same host.
            game.Host.SetFocus(false);
            game = new GameHost(game.Prefs.Restarted()).StartPlaying();
        }
        else
        {
            game.Game.BackToHome(true, false);
            game.Host.RunFor(1f);
            Assert.False(Tutorial(game).m_TutorialLayout.activeSelf);
            game.Game.LoadClassicMode();
            game.StartPlaying();
        }

        // Neither the tutorial's board nor its score may reach the classic game's save, or the
        // next start could load them as a real game.
        Assert.Equal("", PrefsUtils.GetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, ""));
        Assert.Equal(0, PrefsUtils.GetInt(Consts.PREFS_LAST_SCORE_CLASSIC_MODE, 0));
        Assert.True(game.Game.isOnTutorialMode);
        Assert.Equal(first, Targets(game));
        Assert.Equal(0, FilledCount(game));
        Assert.Equal(0, game.Game.scoreController.currentScore);
    }
}
