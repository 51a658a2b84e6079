/*
 * Checks the shape table in two ways: small tables built by hand show how lookup and generation
 * behave, and the table from BlockSetting.Load is held to the limits other code builds on. A
 * hand-built shape has only a template and its angles; GenerateBlockDatas gives it its id and one
 * offset list per listed angle, so it has to run before either is read. Errors are observed
 * through a LogCapture opened before the call under test.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Pooling;
using Tessera.Services;

namespace Tessera.Tests.Blocks;

public sealed class BlockSettingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each case starts with its
    /// own host.
    /// </summary>
    readonly HeadlessHost m_Host = new();

    static BlockData Shape(Template template, params BlockAngle[] angles) =>
        new() { template = template, availableAngles = angles.ToList() };

    /// <summary>
    /// Two squares are enough to see a turn: the first stays at the origin, while (1, 0) goes to
    /// (0, -1) at 90 and to (-1, 0) at 180.
    /// </summary>
    static Template Domino => BlockTemplates.Create("domino", new[] { new Vector2(0, 0), new Vector2(1, 0) });

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(-1, 1)]
    public void A_shape_is_found_by_its_id_and_an_unknown_id_gives_the_first_shape(int asked, int expected)
    {
        var setting = new BlockSetting();
        for (int i = 0; i < 3; i++) setting.blocks.Add(new BlockData { id = i + 1 });

        Assert.Equal(expected, setting.GetBlockById(asked).id);
    }

    [Fact]
    public void An_empty_table_gives_no_shape()
    {
        // The fallback to the first shape has nothing to return here, and the answer is null
        // rather than an exception.
        Assert.Null(new BlockSetting().GetBlockById(1));
    }

    [Fact]
    public void Generating_numbers_the_shapes_and_turns_their_offsets_for_each_listed_angle()
    {
        var setting = new BlockSetting();
        // ANGLE_90 is listed twice on purpose: generation keeps one entry per listing, in list
        // order, and does not merge duplicates.
        setting.blocks.Add(Shape(Domino, BlockAngle.ANGLE_90, BlockAngle.ANGLE_90, BlockAngle.ANGLE_180));

        setting.GenerateBlockDatas();

        var data = setting.blocks[0];
        Assert.Equal(1, data.id);
        Assert.Equal(new[] { BlockAngle.ANGLE_90, BlockAngle.ANGLE_90, BlockAngle.ANGLE_180 }, data.childrenCoordinateByAngleList.Select(e => e.angle));
        Assert.Equal(new[] { new GridCoordinate(0, 0), new GridCoordinate(0, -1) }, data.childrenCoordinateByAngleList[0].childrenCoordinate);
        Assert.Equal(data.childrenCoordinateByAngleList[0].childrenCoordinate, data.childrenCoordinateByAngleList[1].childrenCoordinate);
        Assert.Equal(new[] { new GridCoordinate(0, 0), new GridCoordinate(-1, 0) }, data.GetChildrenCoordinatesByAngle(BlockAngle.ANGLE_180));
        // An angle that was not listed gives an empty list, not null and not the unturned offsets.
        Assert.Empty(data.GetChildrenCoordinatesByAngle(BlockAngle.ANGLE_0));
    }

    [Fact]
    public void A_shape_whose_template_makes_no_piece_is_reported_and_the_next_shapes_are_still_generated()
    {
        var setting = new BlockSetting();
        setting.blocks.Add(Shape(Domino, BlockAngle.ANGLE_0));
        // The broken shape stands between two good ones, and its two angles must still give only
        // one error message.
        setting.blocks.Add(Shape(new Template("not a piece", () => new GameObject("empty")), BlockAngle.ANGLE_0, BlockAngle.ANGLE_90));
        setting.blocks.Add(Shape(Domino, BlockAngle.ANGLE_0, BlockAngle.ANGLE_90));
        using var log = new LogCapture();

        setting.GenerateBlockDatas();

        Assert.Equal(new[] { "Generate Block Data Error!!! " }, log.errors);
        // The failed shape keeps its number 2, so an id stays equal to the position in the list
        // plus one.
        Assert.Equal(new[] { 1, 2, 3 }, setting.blocks.Select(b => b.id));
        Assert.Empty(setting.blocks[1].childrenCoordinateByAngleList);
        Assert.Equal(2, setting.blocks[2].childrenCoordinateByAngleList.Count);
    }

    [Fact]
    public void Generating_leaves_no_throwaway_piece_in_the_world()
    {
        // Counted first, because the test asks only that loading adds nothing, not that the world
        // is empty.
        int before = m_Host.Runtime.Objects.Count;

        BlockSetting.Load();

        Assert.Equal(before, m_Host.Runtime.Objects.Count);
    }

    [Fact]
    public void The_shipped_table_keeps_the_limits_the_game_relies_on()
    {
        using var log = new LogCapture();
        var setting = BlockSetting.Load();

        Assert.Empty(log.errors);
        // BlockRotationTests runs over ids 1 to 18 and relies on this minimum.
        Assert.True(setting.blocks.Count >= 18);
        Assert.Equal(Enumerable.Range(1, setting.blocks.Count), setting.blocks.Select(b => b.id));
        Assert.Equal(new[] { new GridCoordinate(0, 0) }, setting.GetBlockById(1).GetChildrenCoordinatesByAngle(BlockAngle.ANGLE_0));
        foreach (var data in setting.blocks)
        {
            Assert.NotEmpty(data.availableAngles);
            // Generation would copy a repeated angle into a second entry, so uniqueness has to
            // hold in the shipped data itself.
            Assert.Equal(data.availableAngles.Distinct().Count(), data.availableAngles.Count);
            Assert.Equal(data.availableAngles, data.childrenCoordinateByAngleList.Select(e => e.angle));
            foreach (var entry in data.childrenCoordinateByAngleList)
            {
                Assert.InRange(entry.childrenCoordinate.Count, 1, 10);
                // The first square sits at the origin, which no turn moves, so it is the fixed
                // point of the shape at every angle.
                Assert.Equal(new GridCoordinate(0, 0), entry.childrenCoordinate[0]);
                Assert.Equal(entry.childrenCoordinate.Count, entry.childrenCoordinate.Distinct().Count());
            }
        }
    }

    [Fact]
    public void The_default_fit_list_names_shapes_of_the_table()
    {
        var setting = BlockSetting.Load();
        var ids = RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING.Split(',').Select(int.Parse);

        // Comparing ids is what finds a missing shape, since an unknown id returns shape 1 instead
        // of null.
        Assert.All(ids, id => Assert.Equal(id, setting.GetBlockById(id).id));
    }
}
