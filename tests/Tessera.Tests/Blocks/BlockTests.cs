/*
 * Drives a Block through its whole handling in a headless world: press, drag, release, tap to
 * turn, greying, placing, scaling and return to the pool. A test spawns a piece at
 * PieceFixture.Slot, calls the Block methods a finger or the game would call, then advances the
 * host's clock before it checks, because movement, scale and colour change over frames. Selected
 * comes before Move wherever a held piece is meant, and the run after a call must be long enough
 * for its animation to end.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Presentation;
using Tessera.Services;
using Tessera.Resources;

namespace Tessera.Tests.Blocks;

public sealed class BlockTests
{
    /// <summary>
    /// It lies 3 across and 6 up from the slot, about 6.7 units away, so moving here is a real drag
    /// and not a tap.
    /// </summary>
    static readonly Vector3 Finger = new(1f, 0f, 0f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// host and its own piece.
    /// </summary>
    readonly PieceFixture m_Fixture = new();

    /// <summary>
    /// Scales are compared through X alone, so this does not notice a piece stretched unevenly.
    /// </summary>
    static void AssertScales(Block block, float blockScale, float childScale)
    {
        Assert.Equal(blockScale, block.transform.localScale.X, 0.001f);
        Assert.All(block.GetAllElementTransforms(), t => Assert.Equal(childScale, t.localScale.X, 0.001f));
    }

    static void AssertSortingOrder(Block block, int order) =>
        Assert.All(block.GetAllElementRenderers(), r => Assert.Equal(order, r.sortingOrder));

    /// <summary>
    /// The position is compared exactly, so a flight back has to be over, and to end on the slot
    /// itself, before this is called.
    /// </summary>
    static void AssertRestingInSlot(Block block)
    {
        Assert.Equal(PieceFixture.Slot, block.transform.position);
        AssertScales(block, Block.SLOT_SCALE, 1f);
        AssertSortingOrder(block, Block.SORTING_ORDER_NORMAL);
    }

    /// <summary>Pressed a little right of and above the piece's centre, then dragged to the finger point.</summary>
    static readonly Vector3 Press = PieceFixture.Slot + new Vector3(0.4f, 0.1f, 0f);

    /// <summary>
    /// Returns a piece that is still held: nothing releases it, and the 0.1 s run gives it time to
    /// reach its place above the finger. The press is 0.4 right of the centre, which is where the x
    /// offset of the drag comes from.
    /// </summary>
    Block PickUpAndDrag(int id)
    {
        var block = m_Fixture.Spawn(id);
        block.Selected(Press);
        block.Move(Finger);
        m_Fixture.host.RunFor(0.1f);
        return block;
    }

    [Fact]
    public void A_held_piece_follows_the_finger_above_it_and_a_release_sends_it_back_at_half_size()
    {
        // With the finger at (1, 0) and the press 0.4 right of centre, the piece must hang at
        // (0.6, 2.8); the 0.1 by which the press was above the centre plays no part.
        var block = PickUpAndDrag(3);

        // It keeps its x offset from the finger and floats 2.8 above it (a piece one square tall).
        Assert.Equal(new Vector3(Finger.X - 0.4f, Finger.Y + 2.8f, 0f), block.transform.position);
        AssertScales(block, 1f, Block.HELD_CHILD_SCALE);
        AssertSortingOrder(block, Block.SORTING_ORDER_SELECTED);

        block.MoveBackToOriginalPosition();
        m_Fixture.host.RunFor(0.2f);

        AssertRestingInSlot(block);
    }

    [Fact]
    public void Near_the_press_a_held_piece_only_rises_slowly_towards_its_held_place()
    {
        var block = m_Fixture.Spawn(1);
        block.Selected(PieceFixture.Slot);

        // The finger goes only 0.1 from the press. At half a unit a frame the whole rise would
        // take about six frames, so the check has to follow a single step.
        block.Move(PieceFixture.Slot + new Vector3(0.1f, 0f, 0f));
        m_Fixture.host.Step();

        // Speed 30: half a unit in one frame, well short of the 2.8 it has to rise.
        Assert.Equal(PieceFixture.Slot.Y + 0.5f, block.transform.position.Y, 0.01f);
    }

    /// <summary>
    /// With no stored type the height decides: shape 5 gets 2.8 at ANGLE_0 and 3.4 at ANGLE_90.
    /// Type 1 gives 2.8 even to the upright shape 5, while types 0 and 7 give 3.4 even to shape 1.
    /// </summary>
    [Theory]
    [InlineData(null, 5, BlockAngle.ANGLE_90, 3.4f)]
    [InlineData(null, 3, BlockAngle.ANGLE_90, 3.0f)]
    [InlineData(null, 2, BlockAngle.ANGLE_90, 2.8f)]
    [InlineData(null, 5, BlockAngle.ANGLE_0, 2.8f)]
    [InlineData(1, 5, BlockAngle.ANGLE_90, 2.8f)]
    [InlineData(0, 1, BlockAngle.ANGLE_0, 3.4f)]
    [InlineData(7, 1, BlockAngle.ANGLE_0, 3.4f)]
    public void A_held_piece_floats_by_the_offset_type_and_the_height_it_was_set_up_with(int? type, int id, BlockAngle angle, float expected)
    {
        // Stored before the spawn, so that the piece is set up with this type.
        if (type.HasValue) PrefsUtils.SetInt(Consts.PREFS_BLOCK_MOVING_OFFSET_TYPE, type.Value);
        var block = m_Fixture.Spawn(id, angle);

        Assert.Equal(expected, block.movingOffsetY);
        // A turn must not recompute the offset: shape 5 spawned at ANGLE_0 keeps 2.8 after a
        // quarter turn, although the same shape spawned at ANGLE_90 gets 3.4.
        block.Rotate90Degree();
        Assert.Equal(expected, block.movingOffsetY);
    }

    [Fact]
    public void A_tap_in_rotate_mode_turns_the_piece_clockwise_and_leaves_it_in_its_slot()
    {
        var block = m_Fixture.Spawn(8);
        var turned = m_Fixture.setting.GetBlockById(8).GetChildrenCoordinatesByAngle(BlockAngle.ANGLE_90);
        block.TurnRotateMode(true);

        block.Selected(PieceFixture.Slot);
        // A move of 0.05 still counts as a tap, so the release on the next line leaves the piece
        // turned by 90 degrees.
        block.Move(PieceFixture.Slot + new Vector3(0.05f, 0f, 0f));
        block.MoveBackToOriginalPosition();
        m_Fixture.host.RunFor(0.3f);

        Assert.Equal(BlockAngle.ANGLE_90, block.blockAngle);
        Assert.Equal(turned, block.GetAllGridCoordinates());
        Assert.Equal(PieceFixture.Slot, block.transform.position);
        AssertScales(block, Block.SLOT_SCALE, 1f);
    }

    [Fact]
    public void A_drag_in_rotate_mode_lifts_the_piece_without_turning_it()
    {
        var block = m_Fixture.Spawn(8);
        block.TurnRotateMode(true);

        block.Selected(PieceFixture.Slot);
        block.Move(Finger);
        m_Fixture.host.RunFor(0.1f);
        // The held scales prove that the drag lifted the piece in rotate mode too; without this
        // check, a piece that ignored the finger would also pass the checks after the release.
        AssertScales(block, 1f, Block.HELD_CHILD_SCALE);
        block.MoveBackToOriginalPosition();
        m_Fixture.host.RunFor(0.3f);

        Assert.Equal(BlockAngle.ANGLE_0, block.blockAngle);
        AssertScales(block, Block.SLOT_SCALE, 1f);
    }

    [Fact]
    public void A_greyed_piece_turns_to_grey_tiles_and_does_not_follow_the_finger()
    {
        var block = m_Fixture.Spawn(4);

        block.DisableTouchAndMoveBack();
        // The colours below are compared exactly, so the run has to outlast the change to grey,
        // and the later one back to white.
        m_Fixture.host.RunFor(0.5f);
        block.Move(Finger);
        m_Fixture.host.RunFor(0.1f);

        Assert.False(block.CanMove());
        // Grey tiles whatever its colour: a darker tint of its own colour does not read as grey.
        Assert.All(block.GetAllElementRenderers(), r => Assert.Equal((SpriteKeys.Cell(GridElementType.Gray), Block.DISABLED_COLOR), (r.sprite.key, r.color)));
        Assert.Equal(PieceFixture.Slot, block.transform.position);

        block.EnableTouch();
        m_Fixture.host.RunFor(0.5f);
        Assert.True(block.CanMove());
        Assert.All(block.GetAllElementRenderers(), r => Assert.Equal((PieceFixture.Blue.icon.key, Color.white), (r.sprite.key, r.color)));
    }

    [Fact]
    public void Allowing_a_piece_that_can_already_move_does_not_touch_its_colour()
    {
        var block = m_Fixture.Spawn(4);

        block.EnableTouch();

        // Checked with no step in between, so a colour tween started by EnableTouch would still be
        // running and be found.
        Assert.All(block.GetAllElementRenderers(), r => Assert.False(Tweens.IsTweening(r)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_piece_greyed_in_the_hand_goes_back_to_its_slot_although_it_cannot_move(bool dragged)
    {
        var block = m_Fixture.Spawn(6);
        block.Selected(PieceFixture.Slot);
        // The two cases hold the piece either at the point of the press or far from its slot; both
        // must end in the same resting state.
        block.Move(dragged ? Finger : PieceFixture.Slot);
        m_Fixture.host.RunFor(0.1f);

        block.DisableTouchAndMoveBack();
        m_Fixture.host.RunFor(0.25f);

        AssertRestingInSlot(block);
    }

    [Fact]
    public void A_new_piece_flies_into_its_slot_even_while_it_cannot_be_touched()
    {
        var block = m_Fixture.Spawn(2);
        block.DisableTouchAndMoveBack();
        // Moved after the greying call, so the startup flight begins 3 units left of the slot.
        block.transform.position = PieceFixture.Slot + new Vector3(-3f, 0f, 0f);

        block.MoveToOriginalPositionOnStartup();
        m_Fixture.host.RunFor(0.3f);

        Assert.Equal(PieceFixture.Slot, block.transform.position);
    }

    [Fact]
    public void A_placed_piece_flies_to_its_cells_at_its_own_speed_and_reports_its_arrival_once()
    {
        var block = PickUpAndDrag(13);
        // The target is relative to where the piece hangs now, which fixes the flight at 1.5
        // units. No arrival by 0.38 s and one by 0.43 s bracket its duration.
        var target = block.transform.position + new Vector3(0f, -1.5f, 0f);
        int arrivals = 0;

        block.Place(target, () => arrivals++);
        // The sorting order drops as soon as the piece is placed, not on arrival.
        AssertSortingOrder(block, Block.SORTING_ORDER_NORMAL);
        m_Fixture.host.RunFor(0.38f);
        Assert.Equal(0, arrivals);
        m_Fixture.host.RunFor(0.05f);

        Assert.Equal(1, arrivals);
        Assert.Equal(target, block.transform.position);
    }

    [Fact]
    public void A_square_over_a_line_grows_alone_and_a_repeated_request_leaves_its_animation_alone()
    {
        var block = PickUpAndDrag(3);

        block.ScaleSingleChild(1, 1f);
        m_Fixture.host.Step(3);
        // Repeated three frames into the growth. The exact 1 expected after another 0.05 s shows
        // that the first animation ran on to its end; the neighbours, at indexes 0 and 2, keep the
        // held scale.
        block.ScaleSingleChild(1, 1f);
        m_Fixture.host.RunFor(0.05f);

        var scales = block.GetAllElementTransforms().Select(t => t.localScale.X).ToArray();
        Assert.Equal(new[] { Block.HELD_CHILD_SCALE, 1f, Block.HELD_CHILD_SCALE }, scales);
    }

    [Theory]
    [InlineData(1f, Block.SINGLE_CHILD_SCALE_TIME)]
    [InlineData(Block.HELD_CHILD_SCALE, Block.SINGLE_CHILD_SCALE_TIME)]
    [InlineData(1f, 0f)]
    public void A_square_scales_frame_by_frame_as_a_scale_tween_would(float target, float duration)
    {
        var block = PickUpAndDrag(3);
        var square = block.GetAllElementTransforms()[1];
        block.ScaleSingleChild(1, 1f);
        // Two frames leave the square partway through its growth, so the new request has to start
        // from an in-between scale, which the reference object copies.
        m_Fixture.host.Step(2);
        var reference = new GameObject("reference").transform;
        reference.localScale = square.localScale;

        // Asked in the same frame, between two frames, as a drag asks.
        block.ScaleWithChildren(1f, target, duration, null);
        reference.ScaleTo(target, duration);
        // Comparing before stepping checks the frame of the request as well, which matters for the
        // zero duration; after ten steps both must have reached the target.
        for (int frame = 0; frame < 10; frame++)
        {
            Assert.Equal(reference.localScale, square.localScale);
            m_Fixture.host.Step();
        }
        Assert.Equal(new Vector3(target), square.localScale);
    }

    [Fact]
    public void A_disposed_piece_goes_back_to_the_pool_with_its_animations_stopped()
    {
        // Rotate mode, greying and a quarter turn each leave something to undo, and with no step
        // before Dispose their animations have had no time to finish.
        var block = m_Fixture.Spawn(10);
        block.TurnRotateMode(true);
        block.DisableTouchAndMoveBack();
        block.Rotate90Degree();

        block.Dispose();

        Assert.False(block.gameObject.activeSelf);
        // The pool belongs to this test's own host and only one piece was spawned, so exactly one
        // free copy is expected.
        Assert.Equal(1, m_Fixture.host.Runtime.Pool.CountFree(m_Fixture.setting.GetBlockById(10).template));
        Assert.False(block.isRotateMode);
        Assert.False(Tweens.IsTweening(block.transform));
        Assert.All(block.GetAllElementRenderers(), r => Assert.False(Tweens.IsTweening(r)));
        Assert.Equal(0f, block.transform.localEulerZ);
    }
}
