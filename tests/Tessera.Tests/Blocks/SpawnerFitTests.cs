/*
 * Checks the search for the piece and place that complete the most lines, and how a fit turn uses
 * its result. The boards are built by FillLines, which fills whole rows and columns but for named
 * holes, so that the expected placement can be read off the holes. The search is called directly
 * for its ranking and its allocations, and through SpawnAllBlocks for its effect on the three
 * slots.
 */
using Tessera.Blocks;
using Tessera.Core;
using static Tessera.Tests.Blocks.SpawnerTestBed;

namespace Tessera.Tests.Blocks;

public sealed class SpawnerFitTests
{
    /// <summary>
    /// Fills whole lines but their holes: "r0:4,5" is row 0 without cells (4, 0) and (5, 0),
    /// "c9:0,1" column 9 without (9, 0) and (9, 1); lines are separated by '|'.
    /// </summary>
    static void FillLines(SpawnerTestBed bed, string lines)
    {
        // Empty entries are removed, so an empty text fills nothing and leaves the board empty.
        foreach (var line in lines.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split(':');
            int index = int.Parse(parts[0][1..], CultureInfo.InvariantCulture);
            var holes = parts[1].Split(',').Select(int.Parse).ToHashSet();
            for (int i = 0; i < Board.GRID_SIZE; i++)
            {
                if (holes.Contains(i)) continue;
                // The loop runs along the line: for a row i is x and the index is y, for a column
                // the other way round.
                var (x, y) = parts[0][0] == 'r' ? (i, index) : (index, i);
                bed.boardBed.Fill(GridElementType.Blue, (x, y));
            }
        }
    }

    // Shapes: 1 a single square, 2 a domino (0 and 90 degrees), 3 another single square.
    [Theory]
    [InlineData("r0:4,5", new[] { 1, 2 }, 2, 0, 4, 0, 1)]                  // only the domino completes the row
    [InlineData("r0:9|r1:9|c9:0,1", new[] { 1, 2 }, 2, 90, 9, 1, 3)]     // more lines beat fewer squares
    [InlineData("r0:1,2|r5:7", new[] { 1, 2 }, 1, 0, 7, 5, 1)]           // equal lines: fewer squares win over an earlier find
    [InlineData("r0:2|r5:7", new[] { 1, 3 }, 1, 0, 2, 0, 1)]             // ties: lower x
    [InlineData("r1:4|r6:4", new[] { 1 }, 1, 0, 4, 1, 1)]                // ties: lower y
    [InlineData("r0:2", new[] { 3, 1 }, 1, 0, 2, 0, 1)]                  // ties: table order, not fit-list order
    [InlineData("r0:4,5", new[] { 1 }, -1, 0, -1, -1, 0)]                // no fit shape completes a line
    [InlineData("", new[] { 1, 2, 3 }, -1, 0, -1, -1, 0)]                 // an empty board
    public void The_fit_search_takes_the_placement_that_clears_most(string lines, int[] fitIds,
        int id, int angle, int x, int y, int breakingLines)
    {
        var bed = new SpawnerTestBed(fitIds: fitIds.ToList());
        FillLines(bed, lines);

        bool found = bed.spawner.FindBlockForBestMatching(out int foundId, out var foundAngle, out int foundX, out int foundY, out int foundLines);

        Assert.Equal(id > 0, found);
        // When nothing is found, the out values are still checked: id -1, angle 0, x and y -1, no
        // lines. An upright piece is named by its cell with the highest y: the domino over (9, 0)
        // and (9, 1) is reported at (9, 1), where it completes rows 0 and 1 and column 9.
        Assert.Equal((id, (BlockAngle)angle, x, y, breakingLines), (foundId, foundAngle, foundX, foundY, foundLines));
    }

    [Fact]
    public void The_fit_search_allocates_nothing()
    {
        var bed = new SpawnerTestBed(shapes: null, fitIds: RemoteConfigureDefaults());
        FillLines(bed, "r0:3|r2:1,2,3|c7:4,5,6|r9:0,9|c0:5");
        // One search runs before the measuring, so that first-call costs are not counted in the
        // twenty below.
        bed.spawner.FindBlockForBestMatching(out _, out _, out _, out _, out _);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) bed.spawner.FindBlockForBestMatching(out _, out _, out _, out _, out _);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    static List<int> RemoteConfigureDefaults() =>
        Tessera.Services.RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING.Split(',').Select(int.Parse).ToList();

    [Fact]
    public void On_a_fit_turn_one_slot_gets_the_best_piece_beyond_the_rule_limits()
    {
        // The rule offers only shape 1 and limits shape 2 to 0, so a domino in a slot can only
        // have come from the fit search. With fitEvery 1 the first spawn is already a fit turn.
        var bed = new SpawnerTestBed(rules: new() { Rule(0, 100, fitEvery: 1, ids: new[] { 1 }, limits: (2, 0)) }, fitIds: new() { 2 });
        FillLines(bed, "r0:9|r1:9|c9:0,1");

        bed.spawner.SpawnAllBlocks();

        // The slot that gets the fit piece is not fixed, so it is looked for in all three.
        var slots = Enumerable.Range(0, 3).Select(bed.Slot).ToList();
        var fit = Assert.Single(slots, b => b.id == 2);
        Assert.Equal(BlockAngle.ANGLE_90, fit.blockAngle);
        Assert.All(slots.Where(b => b != fit), b => Assert.Equal(1, b.id));
    }

    [Fact]
    public void A_fit_turn_on_an_empty_board_spawns_ordinary_pieces()
    {
        // On an empty board no piece completes a line, so the search finds nothing and the rule's
        // shape 1 fills the slots, though the turn is a fit turn.
        var bed = new SpawnerTestBed(rules: new() { Rule(0, 100, fitEvery: 1, ids: new[] { 1 }) }, fitIds: new() { 2 });
        bed.spawner.SpawnAllBlocks();
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1, bed.Slot(i).id));
    }
}
