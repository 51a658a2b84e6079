/*
 * Checks the plain geometry of the UI pass, with no window or font: where a text block starts in
 * its rectangle, and which part of a bar is drawn for a given fill. Coordinates grow upwards, so
 * the top of a text block is its largest y.
 */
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
        // The block is 40 high: centred on 0 its top is at 20, and resting on the lower edge its
        // top is at −50 + 40 = −10.
        var placed = UiPass.Place(anchor, new Rect(-100f, -50f, 200f, 100f), 40f);
        Assert.Equal((alignment, anchorX, top), placed);
    }

    // A bar from (0, 0) to (400, 40), filled along the given fraction of it.
    [Theory]
    [InlineData(true, false, 0f, 0.5f, 0f, 0f, 200f, 40f)]
    [InlineData(true, false, 0f, 0.02f, 0f, 0f, 40f, 40f)]      // a round cap, not a sliver
    [InlineData(true, true, 0.98f, 0.02f, 360f, 0f, 400f, 40f)]
    [InlineData(true, true, 0.75f, 0.25f, 300f, 0f, 400f, 40f)]
    [InlineData(false, false, 0f, 0.5f, 0f, 0f, 400f, 40f)]     // upwards: as tall as the bar is wide
    [InlineData(true, false, 0f, 1f, 0f, 0f, 400f, 40f)]
    public void A_filled_bar_grows_whole_and_never_shorter_than_it_is_thick(bool horizontal, bool fromFar, float start, float length, float minX, float minY, float maxX, float maxY)
    {
        var fraction = horizontal ? new Rect(start, 0f, length, 1f) : new Rect(0f, start, 1f, length);
        // A fill of 0.02 is 8 units of 400 and is raised to the thickness of 40; from the far end
        // it keeps its right edge at 400 and so starts at 360. The vertical case would be raised
        // to 400 but stops at the bar's height of 40.
        var (min, max) = UiPass.GrowingPart(new Rect(0f, 0f, 400f, 40f), fraction, horizontal, fromFar);
        Assert.Equal((new System.Numerics.Vector2(minX, minY), new System.Numerics.Vector2(maxX, maxY)), (min, max));
    }
}
