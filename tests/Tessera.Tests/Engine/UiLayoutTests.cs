/*
 * Checks how a RectTransform turns anchors, pivot, anchored position, size and scale into a rect,
 * and how a canvas maps its own units to screen pixels. A test first builds a HeadlessHost,
 * because the canvas and rects it creates next live in the world that host binds to the calling
 * thread. It then sets layout properties and reads back canvasRect, screenRect or converted
 * points. On the default 540 × 960 screen the canvas is 720 × 1280, so one unit is 0.75 pixel.
 * Rects go through AssertRect, which allows for rounding, while positions that were set are
 * expected back exactly.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;

namespace Tessera.Tests.Engine;

public class UiLayoutTests
{
    // A 720 × 1280 canvas on a 540 × 960 screen; the parent panel is 400 × 200, centred.
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Rects => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → canvas rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(310, 615, 100, 50) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0f), new(10, 20), new(100, 50), new Rect(370, 660, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(40, 40), new Rect(160, 540, 40, 40) },
        { Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(40, 40), new Rect(520, 700, 40, 40) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(160, 540, 400, 200) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -20), new Rect(170, 550, 380, 180) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0, -10), new(0, 30), new Rect(160, 700, 400, 30) },
        { new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(-5, 0), new(50, 0), new Rect(505, 540, 50, 200) },
    };

    /// <summary>
    /// The panel spans 160 to 560 across and 540 to 740 up, and the expected rects follow from
    /// that. In the last row both x anchors sit on the right edge, 560; the position moves the
    /// pivot to 555, and a pivot x of 1 puts the 50 wide item at 505. Its y anchors span the
    /// parent, so a sizeDelta of 0 there means the full height of 200.
    /// </summary>
    [Theory, MemberData(nameof(Rects))]
    public void Anchors_pivot_position_and_size_place_the_rect_inside_its_parent(
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expected)
    {
        // The host is not kept: constructing it is what gives this thread a world for the canvas
        // to be created in.
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var panel = RectTransform.Create("panel", canvas.transform);
        panel.sizeDelta = new Vector2(400, 200);
        var rt = RectTransform.Create("item", panel);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = anchored;
        rt.sizeDelta = sizeDelta;

        AssertRect(expected, rt.canvasRect);
        // Size is set after position, so this also shows that resizing leaves the anchored
        // position alone.
        Assert.Equal(anchored, rt.anchoredPosition);
    }

    /// <summary>
    /// On a stretched rect the offsets are the distances of the lower left and upper right corners
    /// from the parent's. The width is 720 - 10 - 30 = 680 and the height 1280 - 20 - 40 = 1220.
    /// Reading offsetMin back after offsetMax was set shows that moving one corner leaves the other
    /// in place.
    /// </summary>
    [Fact]
    public void Offsets_move_the_corners_and_keep_the_other_corner()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var rt = RectTransform.Create("item", canvas.transform);
        rt.StretchToParent();
        rt.offsetMin = new Vector2(10, 20);
        rt.offsetMax = new Vector2(-30, -40);
        AssertRect(new Rect(10, 20, 720 - 40, 1280 - 60), rt.canvasRect);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
    }

    /// <summary>
    /// The panel's centre stays at (360, 640) while its 100 units become 200, hence 260 and 540.
    /// The child's offset is scaled as well as its size: 20 becomes 40, its centre lands at (400,
    /// 640), and its 20 wide rect starts at (390, 630).
    /// </summary>
    [Fact]
    public void Scale_and_feedback_scale_grow_the_rect_about_its_pivot_and_reach_the_children()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var panel = RectTransform.Create("panel", canvas.transform);
        panel.sizeDelta = new Vector2(100, 100);
        var child = RectTransform.Create("child", panel);
        child.sizeDelta = new Vector2(10, 10);
        child.anchoredPosition = new Vector2(20, 0);
        panel.localScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(260, 540, 200, 200), panel.canvasRect);
        AssertRect(new Rect(390, 630, 20, 20), child.canvasRect);
    }

    /// <summary>
    /// The scale is the screen width over 720, and the canvas height is the screen height divided
    /// by that scale. A square screen of 1000 pixels thus gives a square canvas of 720 units.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 720, 1280, 0.75f)]
    [InlineData(1080, 1920, 720, 1280, 1.5f)]
    [InlineData(1000, 1000, 720, 720, 1000f / 720f)]
    public void A_canvas_is_720_units_wide_whatever_the_screen(int width, int height, float canvasWidth, float canvasHeight, float scale)
    {
        new HeadlessHost(screenWidth: width, screenHeight: height);
        var canvas = Canvas.Create("canvas");
        Assert.Equal(canvasWidth, canvas.size.X, 3);
        Assert.Equal(canvasHeight, canvas.size.Y, 3);
        Assert.Equal(scale, canvas.scaleFactor, 4);
        AssertRect(new Rect(0, 0, width, height), canvas.rectTransform.screenRect);
    }

    [Fact]
    public void A_scaler_matching_the_height_follows_the_reference_height()
    {
        new HeadlessHost(screenWidth: 1536, screenHeight: 2048);
        var canvas = Canvas.Create("canvas");
        var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(720, 1280);
        scaler.matchWidthOrHeight = 1f;
        // 2048 / 1280 = 1.6. Matching the width would give 1536 / 720, about 2.13, so the two
        // modes cannot be mistaken for each other here.
        Assert.Equal(1.6f, canvas.scaleFactor, 4);
        Assert.Equal(1280f, canvas.size.Y, 3);
    }

    [Fact]
    public void When_the_screen_changes_shape_children_keep_their_anchored_places()
    {
        var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        var canvas = Canvas.Create("canvas");
        var top = RectTransform.Create("top", canvas.transform);
        top.anchorMin = new Vector2(0, 1);
        top.anchorMax = new Vector2(1, 1);
        top.pivot = new Vector2(0.5f, 1);
        top.sizeDelta = new Vector2(0, 100);
        var icon = RectTransform.Create("icon", top);
        icon.anchorMin = icon.anchorMax = new Vector2(1, 0.5f);
        icon.sizeDelta = new Vector2(50, 50);
        icon.anchoredPosition = new Vector2(-40, 0);

        // Only the height changes, so the scale stays 0.75 and the canvas grows from 1280 to 1600
        // units. The bar hangs from the top edge at 1500; the icon's centre is 40 left of the
        // bar's right end, at (680, 1550). One frame is stepped before the rects are read.
        host.Runtime.ScreenWidth = 540;
        host.Runtime.ScreenHeight = 1200;
        host.Step();

        AssertRect(new Rect(0, 1500, 720, 100), top.canvasRect);
        AssertRect(new Rect(655, 1525, 50, 50), icon.canvasRect);
        Assert.Equal(new Vector2(-40, 0), icon.anchoredPosition);
    }

    [Fact]
    public void Screen_and_canvas_points_convert_both_ways_and_world_points_of_ui_are_pixels()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var rt = RectTransform.Create("item", canvas.transform);
        rt.anchoredPosition = new Vector2(100, 0);
        Assert.Equal(new Vector2(360, 640), canvas.ScreenToCanvasPoint(new Vector2(270, 480)));
        Assert.Equal(new Vector2(270, 480), canvas.CanvasToScreenPoint(new Vector2(360, 640)));
        // 100 canvas units to the right are 75 pixels. The item is 100 units wide by default, so
        // on screen it runs from 307.5 to 382.5, and the screen's centre at 270 falls outside it.
        Assert.Equal(new Vector2(270 + 75, 480), new Vector2(rt.position.X, rt.position.Y));
        Assert.True(rt.ContainsScreenPoint(new Vector2(345, 480)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(270, 480)));
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_place_keeps_the_anchored_position()
    {
        new HeadlessHost();
        var canvas = Canvas.Create("canvas");
        var rt = RectTransform.Create("item");
        rt.anchorMin = rt.anchorMax = Vector2.One;
        rt.pivot = Vector2.One;
        rt.anchoredPosition = new Vector2(-10, -10);
        // The anchors and position are set while the item has no parent, and take effect against
        // the canvas only here. Its upper right corner lands at (710, 1270), and the default 100 ×
        // 100 size puts the origin at (610, 1170).
        rt.SetParent(canvas.transform, false);
        Assert.Equal(new Vector2(-10, -10), rt.anchoredPosition);
        AssertRect(new Rect(610, 1170, 100, 100), rt.canvasRect);
    }

    /// <summary>
    /// Compares field by field to two decimals, since scaling by fractions such as 0.75 or 1.3889
    /// leaves float rounding that an exact comparison of rects would trip over.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
