using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Tests.Desktop;

public class UiPlacementTests
{
    // A rectangle from (-100, -50) to (100, 50) holding a block of two 20-unit lines.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, TextAlignment.Left, -100f, 50f)]
    [InlineData(TextAnchor.UpperRight, TextAlignment.Right, 100f, 50f)]
    [InlineData(TextAnchor.MiddleCenter, TextAlignment.Center, 0f, 20f)]
    [InlineData(TextAnchor.MiddleLeft, TextAlignment.Left, -100f, 20f)]
    [InlineData(TextAnchor.LowerCenter, TextAlignment.Center, 0f, -10f)]
    [InlineData(TextAnchor.LowerRight, TextAlignment.Right, 100f, -10f)]
    public void Text_blocks_sit_inside_their_rectangle_as_anchored(TextAnchor anchor, TextAlignment alignment, float anchorX, float top)
    {
        var placed = UiPass.Place(anchor, new Rect(-100f, -50f, 200f, 100f), 40f);
        Assert.Equal((alignment, anchorX, top), placed);
    }
}
