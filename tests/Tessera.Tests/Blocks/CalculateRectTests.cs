/*
 * Checks BlockUtils.CalculateRect on cells placed in a headless world: none, one, a row of ten and
 * a scattered three.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Blocks;

public sealed class CalculateRectTests
{
    public CalculateRectTests() => new HeadlessHost();

    static List<GridCell> Cells(params (float x, float y)[] positions)
    {
        var cells = new List<GridCell>();
        foreach (var (x, y) in positions)
        {
            var cell = new GameObject("cell").AddComponent<GridCell>();
            cell.transform.position = new Vector3(x, y, 0f);
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>
    /// x and y of the expected Rect are the centre, not a corner. In the last case x runs from -1
    /// to 3 and y from -2 to 4, giving centre (1, 1), width 4 and height 6. Ten cells in a row span
    /// 9, since cell size is not added, and no cells give all zeros.
    /// </summary>
    public static TheoryData<(float, float)[], Rect> Cases => new()
    {
        { Array.Empty<(float, float)>(), new Rect(0, 0, 0, 0) },
        { new[] { (2.5f, -1.5f) }, new Rect(2.5f, -1.5f, 0, 0) },
        { Enumerable.Range(0, 10).Select(i => (i - 4.5f, 1.5f)).ToArray(), new Rect(0f, 1.5f, 9, 0) },
        { new[] { (3f, 1f), (-1f, 4f), (0f, -2f) }, new Rect(1f, 1f, 4, 6) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rectangle_holds_the_centre_of_the_cells_and_the_span_between_their_centres((float, float)[] positions, Rect expected)
    {
        var rect = BlockUtils.CalculateRect(Cells(positions), static cell => cell.transform.position);
        Assert.Equal((expected.x, expected.y, expected.width, expected.height), (rect.x, rect.y, rect.width, rect.height));
    }
}
