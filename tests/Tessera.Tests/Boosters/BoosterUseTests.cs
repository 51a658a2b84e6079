/*
 * Plays the three boosters through their buttons in a running stage game: tried, cancelled by a
 * second tap, or spent by a drop. While a booster is tried, the old pieces wait in the spawner's
 * backup slots and substitutes lie in their place. A cancel brings the old ones back; a drop
 * settles the matter, takes one from the stock unless the stage gives the booster free, and
 * empties the backup. A drop runs on over several frames, so tests wait for isPlacingBlock to
 * clear and step on before they look at the result.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Game;

namespace Tessera.Tests.Boosters;

/// <summary>Trying a booster through its button, cancelling it, and spending it with the next drop.</summary>
public sealed class BoosterUseTests
{
    /// <summary>
    /// Stages come in pairs: on 5, 11 and 16 the booster is free and the stock stays 3, one stage
    /// later the same use leaves 2.
    /// </summary>
    [Theory]
    [InlineData(5, BoosterType.ROTATE, 3)]
    [InlineData(6, BoosterType.ROTATE, 2)]
    [InlineData(11, BoosterType.MAGIC, 3)]
    [InlineData(12, BoosterType.MAGIC, 2)]
    [InlineData(16, BoosterType.BOMB, 3)]
    [InlineData(17, BoosterType.BOMB, 2)]
    public void A_booster_is_free_on_the_stage_that_unlocks_it_and_costs_one_after_it(int stage, BoosterType type, int stockAfter)
    {
        var s = BoosterStage.Open(stage);
        s.Offer(13, 13, 13);
        s.Tap(type);
        Assert.Equal(type, s.Boosters.triedBooster);
        // Choosing a booster costs nothing yet; the stock changes only with the drop.
        Assert.Equal(3, s.Stock(type));

        // The bomb lies in a slot of its own and has to be dragged from there; for the other two
        // any of the pieces will do, here the one in slot 0.
        if (type == BoosterType.BOMB) DropBomb(s, 4, 4);
        else s.game.Drop(0, 4, 4);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.Step(2);

        Assert.Null(s.Boosters.triedBooster);
        Assert.Equal(stockAfter, s.Stock(type));
        // A stock spent is on disk at once: a kill before the next save does not give it back.
        Assert.Equal(stockAfter, s.SavedStock(type));
        Assert.True(s.game.Host.RunUntil(() => !s.Boosters.m_InfoPopup.isShown, 1f));
        Assert.DoesNotContain("tried", s.Looks());
    }

    [Fact]
    public void The_stock_never_goes_below_zero_and_an_empty_stock_offers_a_video_instead()
    {
        // A stock of 1 is used up by a single drop, so the next tap meets an empty stock. Magic
        // and bomb are still locked on stage 6.
        var s = BoosterStage.Open(6, stock: 1);
        s.Offer(13, 13, 13);
        s.Tap(BoosterType.ROTATE);
        s.game.Drop(0, 4, 4);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.Step(2);
        Assert.Equal(0, s.Stock(BoosterType.ROTATE));
        Assert.Equal("video,locked,locked", s.Looks());

        // No video is loaded here: the tap does nothing at all.
        s.Tap(BoosterType.ROTATE);
        Assert.Null(s.Boosters.triedBooster);
        Assert.Equal(0, s.Stock(BoosterType.ROTATE));
    }

    /// <summary>
    /// What the slots 13/0, empty and 8/90 turn into: rotate puts copies with the same shape and
    /// angle there, magic fills all three with single squares, even the empty one, and the bomb
    /// lies alone in the middle.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.ROTATE, "13/0,-,8/90")]
    [InlineData(BoosterType.MAGIC, "1/0,1/0,1/0")]
    [InlineData(BoosterType.BOMB, "-,bomb,-")]
    public void Tapping_a_tried_booster_again_cancels_it_and_brings_the_same_pieces_back(BoosterType type, string tried)
    {
        var s = BoosterStage.Open(16);
        // The offer has an empty slot and a piece that is then turned by hand, so that a cancel
        // has to restore a gap and an angle as well as shapes.
        s.Offer(13, 0, 8);
        ((Block)s.Spawner.GetBlock(2)).Rotate90Degree();
        s.game.Host.RunFor(0.5f);
        var before = Enumerable.Range(0, 3).Select(s.Spawner.GetBlock).ToArray();
        Assert.Equal("13/0,-,8/90", s.Slots());

        s.Tap(type);
        Assert.Equal(tried, s.Slots());
        // The old pieces are not destroyed but shrunk to nothing, which is what lets a cancel show
        // them again.
        Assert.All(before.OfType<Block>(), b => Assert.Equal(0f, b.GetCachedTransform().localScale.X));
        Assert.True(s.Boosters.m_InfoPopup.isShown);
        int index = BoosterController.GetBoosterIndex(type);
        // Buttons stand in the order rotate, magic, bomb. With magic tried the looks are "greyed
        // X3", "tried", "greyed free", since stage 16 gives the bomb free.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == index ? "tried" : i < 2 ? "greyed X3" : "greyed free"), s.Looks().Split(','));
        // Turns the copy before the cancel: the first slot must still come back as 13/0.
        if (type == BoosterType.ROTATE) s.TapPiece(0);

        s.Tap(type);
        Assert.Null(s.Boosters.triedBooster);
        // Compares the pieces themselves with those held before the first tap, not only their
        // shapes and angles.
        Assert.Equal(before, Enumerable.Range(0, 3).Select(s.Spawner.GetBlock));
        Assert.Equal("13/0,-,8/90", s.Slots());
        Assert.All(before.OfType<Block>(), b => Assert.Equal(Block.SLOT_SCALE, b.GetCachedTransform().localScale.X));
        Assert.Equal("X3,X3,free", s.Looks());
        Assert.Empty(s.Boosters.rotateAnimations);
        Assert.True(s.game.Host.RunUntil(() => !s.Boosters.m_InfoPopup.isShown, 1f));
        Assert.Equal(3, s.Stock(type));
    }

    [Fact]
    public void While_one_booster_is_tried_the_others_do_not_answer()
    {
        // All three boosters are unlocked on stage 16, so the later taps fail to act only because
        // rotate is already being tried.
        var s = BoosterStage.Open(16);
        s.Offer(13, 13, 13);
        s.Tap(BoosterType.ROTATE);
        s.Tap(BoosterType.MAGIC);
        s.Tap(BoosterType.BOMB);

        Assert.Equal(BoosterType.ROTATE, s.Boosters.triedBooster);
        Assert.Equal("13/0,13/0,13/0", s.Slots());
        Assert.Equal("tried,greyed X3,greyed free", s.Looks());
    }

    [Fact]
    public void Under_rotate_a_tap_turns_only_the_copy_and_the_turned_copies_stay_once_a_piece_is_dropped()
    {
        var s = BoosterStage.Open(6);
        s.Offer(8, 4, 13);
        var originals = Enumerable.Range(0, 3).Select(s.Spawner.GetBlock).ToArray();

        s.Tap(BoosterType.ROTATE);
        // One ring animation for each of the three pieces.
        Assert.Equal(3, s.Boosters.rotateAnimations.Count);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(((Block)s.Spawner.GetBlock(i)).isRotateMode));
        s.TapPiece(0);
        s.TapPiece(0);
        s.TapPiece(1);
        // Two taps make 180 degrees and one makes 90, while the piece that was not tapped keeps
        // its 0. The piece in the backup has not turned with its copy.
        Assert.Equal("8/180,4/90,13/0", s.Slots());
        Assert.Equal(BlockAngle.ANGLE_0, ((Block)s.Spawner.backupBlocks[0]).blockAngle);
        // A tap leaves the piece resting in its slot at the slot's size.
        Assert.Equal(s.Spawner.spawningPositions[1].position, s.Spawner.GetBlock(1).GetCachedTransform().position);
        Assert.Equal(Block.SLOT_SCALE, s.Spawner.GetBlock(1).GetCachedTransform().localScale.X);

        // The bar of four, turned upright, fits along column 0.
        s.game.Drop(1, 0, 3);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.Step(2);

        // The drop was aimed at (0, 3), the cell of the upright bar with the highest y, so it
        // covers y 0 to 3.
        Assert.True(new[] { 0, 1, 2, 3 }.All(y => s.game.Board.GetElement(0, y).isFilled));
        Assert.Equal("8/180,-,13/0", s.Slots());
        Assert.All(new[] { 0, 2 }, i => Assert.False(((Block)s.Spawner.GetBlock(i)).isRotateMode));
        Assert.All(s.Spawner.backupBlocks, Assert.Null);
        // The piece left in slot 0 is the turned copy; a drop keeps the copies and gives up the
        // originals.
        Assert.DoesNotContain(s.Spawner.GetBlock(0), originals);
        Assert.Empty(s.Boosters.rotateAnimations);
    }

    [Fact]
    public void Under_rotate_only_a_tap_turns_a_piece_and_the_game_taking_its_pieces_home_turns_none()
    {
        var s = BoosterStage.Open(6);
        s.Offer(8, 4, 7);
        s.Tap(BoosterType.ROTATE);

        // Focus goes and comes back: every piece is sent home, none of them tapped.
        s.game.Host.SetFocus(false);
        // Frames must pass after each change of focus, so that the game can take notice of it.
        s.game.Host.Step(2);
        s.game.Host.SetFocus(true);
        s.game.Host.Step(2);
        // The waiting display has to be gone before the pieces are looked at and tapped.
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.display.m_Waiting.isShown, 4f));

        Assert.Equal("8/0,4/0,7/0", s.Slots());
        // A real tap still turns a piece afterwards, so the unchanged angles above do not come
        // from rotate having been switched off.
        s.TapPiece(2);
        Assert.Equal("8/0,4/0,7/90", s.Slots());
    }

    [Fact]
    public void Under_magic_every_slot_gets_a_single_square_and_the_other_two_stay_after_a_drop()
    {
        var s = BoosterStage.Open(12);
        // Two slots are empty and one holds a piece, which shows that magic fills gaps too.
        s.Offer(0, 0, 14);
        var last = (Block)s.Spawner.GetBlock(2);

        s.Tap(BoosterType.MAGIC);
        Assert.Equal("1/0,1/0,1/0", s.Slots());
        // The square that stands in for a piece takes over its colour type.
        Assert.Equal(last.typeData.type, ((Block)s.Spawner.GetBlock(2)).typeData.type);

        s.game.Drop(2, 9, 9);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f));
        s.game.Host.Step(2);

        Assert.True(s.game.Board.GetElement(9, 9).isFilled);
        // Only the one square dropped lies on the board.
        Assert.Equal(1, s.FilledCount());
        Assert.Equal("1/0,1/0,-", s.Slots());
        Assert.All(s.Spawner.backupBlocks, Assert.Null);
        Assert.Equal(2, s.Stock(BoosterType.MAGIC));
    }

    // Without the guard the magic squares' drop handed the old pieces back unspent, and a
    // bomb taken from under its own flight never landed, so the game waited for it for ever.
    [Theory]
    [InlineData(BoosterType.MAGIC, "-,1/0,1/0")]
    [InlineData(BoosterType.BOMB, "13/0,13/0,13/0")]
    public void A_tap_on_the_tried_booster_while_its_drop_is_under_way_changes_nothing(BoosterType type, string slotsAfter)
    {
        // Stage 17 comes after all the unlocking stages, so either booster costs one from its
        // stock of 3.
        var s = BoosterStage.Open(17);
        s.Offer(13, 13, 13);
        s.Tap(type);
        // Let go off the cell's middle, so that the bomb still has a way to fly.
        if (type == BoosterType.BOMB) DropBomb(s, 9, 9, new Vector3(-0.45f, 0.45f, 0f));
        else s.game.Drop(0, 9, 9);
        // A single frame is enough to start the drop but not to finish it; the check below makes
        // sure that the tap falls inside it.
        s.game.Host.Step(1);
        Assert.True(s.game.Game.isPlacingBlock);

        s.Tap(type);
        Assert.True(s.game.Host.RunUntil(() => !s.game.Game.isPlacingBlock, 3f), "the drop never ended");
        s.game.Host.Step(2);

        // After magic the slot dropped from is empty and the other squares stay. After the bomb
        // the three old pieces are back, because it is spent without using any of them. The stock
        // falls by one only, in spite of the second tap.
        Assert.Equal(slotsAfter, s.Slots());
        Assert.All(s.Spawner.backupBlocks, Assert.Null);
        Assert.Equal(2, s.Stock(type));
    }

    [Fact]
    public void Leaving_a_stage_while_a_booster_is_tried_leaves_neither_its_banner_nor_its_rings_behind_and_spends_nothing()
    {
        var s = BoosterStage.Open(6);
        s.Offer(13, 13, 13);
        s.Tap(BoosterType.ROTATE);
        Assert.True(s.Boosters.m_InfoPopup.isShown);

        // Goes back to the map with rotate chosen but nothing dropped, so the stock must still be
        // 3.
        s.game.Game.BackToMap(false, false);
        Assert.True(s.game.Host.RunUntil(() => s.game.Game.state == GameState.Map, 1f));
        s.game.Host.RunFor(1f);

        Assert.False(s.Boosters.m_InfoPopup.isShown);
        Assert.Empty(s.Boosters.rotateAnimations);
        Assert.Null(s.Boosters.triedBooster);
        Assert.Equal(3, s.Stock(BoosterType.ROTATE));
    }

    /// <summary>
    /// Carries the bomb to a cell, moved by the offset, and lets go. It returns right after the
    /// release, so the caller has to wait for the blast.
    /// </summary>
    static void DropBomb(BoosterStage s, int x, int y, Vector3 offset = default)
    {
        var bomb = (BlockBomb)s.Spawner.GetBlock(BlockSpawner.BOMB_SLOT);
        s.game.Host.PressWorld(bomb.GetCachedTransform().position);
        // The drag may start only once the game has taken the press as picking up a piece.
        Assert.True(s.game.Host.RunUntil(() => s.game.Game.input.hasSelectedBlock, 0.5f));
        s.game.Host.DragToWorld(s.game.Board.GetElement(x, y).transform.position + offset, 20);
        s.game.Host.Step(10);
        s.game.Host.Release();
    }
}
