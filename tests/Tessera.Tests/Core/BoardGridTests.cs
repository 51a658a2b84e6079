/*
 * Tests the board's grid on a BoardTestBed: building the cells over several frames, finding a cell
 * by coordinate or world point, and counting colours. The build test makes a second, empty board
 * beside the bed's own and steps the bed's host to move it along; the others use the board the bed
 * provides.
 */
using System.Numerics;
using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Tests.Core;

public class BoardGridTests
{
    [Fact]
    public void Initialize_builds_one_column_per_frame_and_takes_ten_frames()
    {
        var bed = new BoardTestBed();
        var board = new GameObject("Second board").AddComponent<Board>();
        board.m_Container = new GameObject("Second container").transform;
        board.m_GridElementTemplate = CellTemplates.CreateCellTemplate();
        board.m_Host = bed.gameManager;

        var building = board.Initialize();
        int frames = 0;
        // The cap of 20 turns a build that never completes into a failed count below instead of an
        // endless loop.
        while (!building.IsCompleted && frames < 20)
        {
            // The first column is there before any step, so after n steps n + 1 columns stand.
            // Checking at the top of the loop catches a frame that builds none or two.
            Assert.Equal(frames + 1, board.m_Container.childCount / Board.GRID_SIZE);
            bed.host.Step();
            frames++;
        }

        Assert.Equal(10, frames);
        Assert.Equal(Board.GRID_IN_ROW_SIZE, board.m_Container.childCount);
        var cell = board.GetElement(3, 7);
        Assert.Equal(new GridCoordinate(3, 7), cell.coordinate);
        // Cells are centred on the container: 3 - 4.5 gives -1.5 and 7 - 4.5 gives 2.5.
        Assert.Equal(new Vector3(-1.5f, 2.5f, 0f), cell.VTransform.localPosition);
        Assert.Equal(CellStates.Empty, cell.currentState);
        Assert.Equal(-1f, cell.breakingTime);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(3, -1)]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    public void GetElement_off_the_board_gives_no_cell(int x, int y)
    {
        var bed = new BoardTestBed();
        Assert.Null(bed.board.GetElement(x, y));
    }

    /// <summary>
    /// Each cell owns its lower and left edges but not its upper and right ones: -5 falls in cell
    /// 0, while 5 is already off the board. The -1 pairs mean that no cell is expected.
    /// </summary>
    [Theory]
    [InlineData(4.99f, -5f, 9, 0)]
    [InlineData(-5f, -5f, 0, 0)]
    [InlineData(-4.5f, 4.5f, 0, 9)]
    [InlineData(0f, 0f, 5, 5)]
    [InlineData(-0.01f, -0.01f, 4, 4)]
    [InlineData(5f, 0f, -1, -1)]
    [InlineData(0f, 5f, -1, -1)]
    [InlineData(-5.01f, 0f, -1, -1)]
    [InlineData(0f, -5.01f, -1, -1)]
    public void World_point_maps_to_the_cell_under_it_in_the_container_space(float localX, float localY, int x, int y)
    {
        // A moved and scaled container: the mapping must go through the container's space.
        var bed = new BoardTestBed(containerPosition: new Vector3(0.5f, 1.25f, 0f), containerScale: 0.8f);
        // The z of 3 must make no difference to the cell found.
        var world = bed.board.m_Container.TransformPoint(new Vector3(localX, localY, 3f));

        var cell = bed.board.GetElementByWorldPosition(world);

        if (x < 0) Assert.Null(cell);
        else Assert.Equal(new GridCoordinate(x, y), cell.coordinate);
    }

    [Fact]
    public void Colour_counts_follow_the_board_when_recounted_and_drop_to_zero_when_cleared()
    {
        var bed = new BoardTestBed();
        for (int y = 0; y < 7; y++) bed.Fill(GridElementType.Blue, (0, y));
        bed.Fill(GridElementType.Red, (5, 5), (6, 6), (7, 7));

        bed.board.ConfigureTypeCountCollection();
        Assert.Equal(7, bed.board.typeCountDictionary[GridElementType.Blue]);
        Assert.Equal(3, bed.board.typeCountDictionary[GridElementType.Red]);
        // A colour with no cells still has an entry, at zero, so the dictionary's size equals the
        // number of block types.
        Assert.Equal(0, bed.board.typeCountDictionary[GridElementType.Orange]);
        Assert.Equal(bed.colours.GetBlockTypeCount(), bed.board.typeCountDictionary.Count);

        // Clearing must bring the counts to zero by itself; no recount is asked for here.
        bed.board.ClearElements();
        Assert.All(bed.board.typeCountDictionary.Values, count => Assert.Equal(0, count));
        Assert.All(bed.AllCells(), cell => Assert.False(cell.isFilled));
    }
}
