/*
 * Holds rotation to the same result at three levels: the offset function, the local position of
 * one square, and a spawned piece turned step by step. Each test that needs a piece makes its own
 * PieceFixture, spawns by shape id and takes its expected offsets from the fixture's shape table.
 * Turning changes the offsets at once while the visible swing takes time, so only the swing test
 * has to run the fixture's host.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;

namespace Tessera.Tests.Blocks;

public sealed class BlockRotationTests
{
    /// <summary>
    /// An id missing from the table would not fail by itself: GetBlockById answers with the first
    /// shape, and that case would test shape 1 again.
    /// </summary>
    public static TheoryData<int> ShapeIds
    {
        get
        {
            var ids = new TheoryData<int>();
            for (int id = 1; id <= 18; id++) ids.Add(id);
            return ids;
        }
    }

    /// <summary>
    /// A clockwise quarter turn maps (x, y) to (y, -x), so (1, 2) goes through (2, -1), (-1, -2)
    /// and (-2, 1).
    /// </summary>
    [Theory]
    [InlineData(BlockAngle.ANGLE_0, 1, 2)]
    [InlineData(BlockAngle.ANGLE_90, 2, -1)]
    [InlineData(BlockAngle.ANGLE_180, -1, -2)]
    [InlineData(BlockAngle.ANGLE_270, -2, 1)]
    [InlineData((BlockAngle)45, 1, 2)]
    public void An_offset_turns_clockwise_by_quarter_turns_and_other_values_leave_it(BlockAngle angle, int x, int y)
    {
        Assert.Equal(new GridCoordinate(x, y), BlockUtils.Rotate(new GridCoordinate(1, 2), angle));
        Assert.Equal(new GridCoordinate(0, 0), BlockUtils.Rotate(new GridCoordinate(0, 0), angle));
    }

    /// <summary>
    /// From 90 to 0 the difference is -90, which becomes 270; that turn maps (x, y) to (-y, x), so
    /// (1.5, -0.5) lands on (0.5, 1.5).
    /// </summary>
    [Theory]
    [InlineData(BlockAngle.ANGLE_90, BlockAngle.ANGLE_0, 1.5f, -0.5f, 0.5f, 1.5f)]
    [InlineData(BlockAngle.ANGLE_270, BlockAngle.ANGLE_90, 1.5f, -0.5f, -1.5f, 0.5f)]
    [InlineData(BlockAngle.ANGLE_0, BlockAngle.ANGLE_270, 1.5f, -0.5f, 0.5f, 1.5f)]
    public void A_square_turns_by_the_difference_of_the_angles_plus_a_full_turn_when_negative(
        BlockAngle from, BlockAngle to, float x, float y, float expectedX, float expectedY)
    {
        var fixture = new PieceFixture();
        var block = fixture.Spawn(1);
        Assert.Equal(new Vector2(expectedX, expectedY), block.GetChildLocalPositionByAngle(from, to, new Vector2(x, y)));
    }

    [Theory]
    [MemberData(nameof(ShapeIds))]
    public void Four_quarter_turns_bring_a_piece_back_and_each_turn_matches_the_table(int id)
    {
        var fixture = new PieceFixture();
        var data = fixture.setting.GetBlockById(id);
        var block = fixture.Spawn(id);
        // Copied with ToList, so the starting values survive even if the piece turns its lists in
        // place.
        var firstOffsets = block.GetAllGridCoordinates().ToList();
        var firstPositions = block.GetAllElementTransforms().Select(t => t.localPosition).ToList();

        for (int turn = 1; turn <= 4; turn++)
        {
            block.Rotate90Degree();
            // The remainder brings the fourth turn, 360, back to ANGLE_0.
            var angle = (BlockAngle)(turn * 90 % 360);
            Assert.Equal(angle, block.blockAngle);
            Assert.Equal(fixture.setting.GetBlockCoordinatesWithAngles(firstOffsets, angle), block.GetAllGridCoordinates());
            // An angle the shape does not list has no offsets in the table, so there is nothing to
            // compare with.
            if (data.availableAngles.Contains(angle))
                Assert.Equal(data.GetChildrenCoordinatesByAngle(angle), block.GetAllGridCoordinates());
        }

        Assert.Equal(firstOffsets, block.GetAllGridCoordinates());
        Assert.Equal(firstPositions, block.GetAllElementTransforms().Select(t => t.localPosition).ToList());
    }

    [Fact]
    public void A_quarter_turn_swings_the_piece_into_its_new_angle_over_a_fifth_of_a_second()
    {
        var fixture = new PieceFixture();
        var block = fixture.Spawn(7);

        block.Rotate90Degree();
        // The offsets have already turned clockwise; tilting the piece by +90 hides that at first,
        // and the swing then brings the tilt down to 0.
        Assert.Equal(90f, block.transform.localEulerZ);
        fixture.host.RunFor(0.1f);
        Assert.InRange(block.transform.localEulerZ, 1f, 89f);
        fixture.host.RunFor(0.11f);

        Assert.Equal(0f, block.transform.localEulerZ);
    }

    [Theory]
    [InlineData(BlockAngle.ANGLE_90, BlockAngle.ANGLE_270)]
    [InlineData(BlockAngle.ANGLE_270, BlockAngle.ANGLE_0)]
    [InlineData(BlockAngle.ANGLE_180, BlockAngle.ANGLE_90)]
    public void A_pooled_piece_set_up_again_turns_from_the_angle_it_had(BlockAngle first, BlockAngle second)
    {
        var fixture = new PieceFixture();
        var data = fixture.setting.GetBlockById(8);
        var block = fixture.Spawn(8, first);
        Assert.Equal(data.GetChildrenCoordinatesByAngle(first), block.GetAllGridCoordinates());
        block.Dispose();

        var again = fixture.Spawn(8, second);

        // Without the same instance coming back from the pool, the checks below would pass on a
        // fresh piece and prove nothing about leftover rotation.
        Assert.Same(block, again);
        Assert.Equal(data.GetChildrenCoordinatesByAngle(second), again.GetAllGridCoordinates());
        Assert.Equal(second, again.blockAngle);
    }
}
