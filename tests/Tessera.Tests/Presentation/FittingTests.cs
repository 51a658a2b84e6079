/*
 * Checks the rules that fit canvas, safe area, camera and authored positions to the screen's
 * shape. Most tests call the static calculations directly; the last one puts the components in a
 * headless host, resizes the window and steps a frame to see them applied. MatchFor takes height
 * over width, while the camera and screen type rules take width over height.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Fitting;

namespace Tessera.Tests.Presentation;

public sealed class FittingTests
{
    /// <summary>
    /// A match of 0 follows the width and 1 the height. 1920 / 1080 is 1.78 and gives 0; 2048 /
    /// 1536 is 1.33 and gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1536, 2048, 1f)]
    [InlineData(540, 960, 0f)]
    [InlineData(900, 700, 1f)]
    [InlineData(360, 640, 0f)]
    public void The_canvas_follows_the_width_on_tall_screens_and_the_height_on_others(int width, int height, float match) =>
        Assert.Equal(match, CanvasResize.MatchFor(height / (float)width));

    /// <summary>
    /// In the second row the bottom edge goes from 60 to 85 pixels, and the top from 1860 to 1885,
    /// so the height stays 1800. Divided by 2000 the anchors are 0.0425 and 0.9425. An area
    /// starting at 0 is not raised.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(60f, 85f / 2000f, 85f / 2000f, (85f + 1800f) / 2000f)]
    public void A_safe_area_above_the_bottom_edge_is_raised_by_25_pixels_and_keeps_its_height(float y, float expectedMinY, float _, float expectedMaxY)
    {
        var (min, max) = CanvasResize.SafeAnchors(new Rect(0f, y, 1000f, y == 0f ? 2000f : 1800f), 1000f, 2000f);
        Assert.Equal(expectedMinY, min.Y, 4);
        Assert.Equal(expectedMaxY, max.Y, 4);
        Assert.Equal(0f, min.X);
        Assert.Equal(1f, max.X);
    }

    /// <summary>
    /// Up to aspect 0.5625 the size is 5.3 / aspect, which keeps half the width at 5.3 units: 5.3 /
    /// 0.5 is 10.6. Wider screens keep 9.4222 and see more at the sides.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 9.422222f)]
    [InlineData(0.75f, 9.422222f)]
    [InlineData(0.5f, 10.6f)]
    [InlineData(0.375f, 14.1333f)]
    public void The_camera_keeps_the_playfield_width_on_narrow_screens(float aspect, float size) =>
        Assert.Equal(size, MultipleResolutionCamera.OrthographicSizeFor(aspect), 3);

    /// <summary>
    /// An aspect need only be near a shape's own: 1080 / 2280 is 0.474, yet 0.48 still selects it.
    /// Aspects near none of the tall shapes, such as 0.43 and 1.29, fall back to SCREEN_9x16.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, MultipleScreenType.SCREEN_9x16)]
    [InlineData(0.48f, MultipleScreenType.SCREEN_1080x2280)]
    [InlineData(0.462f, MultipleScreenType.SCREEN_720x1560)]
    [InlineData(0.45f, MultipleScreenType.SCREEN_1080x2400)]
    [InlineData(0.43f, MultipleScreenType.SCREEN_9x16)]
    [InlineData(1.29f, MultipleScreenType.SCREEN_9x16)]
    public void The_screen_shape_is_chosen_by_the_aspect(float aspect, MultipleScreenType type) =>
        Assert.Equal(type, PositionByMultipleScreen.ScreenTypeFor(aspect));

    [Fact]
    public void The_last_position_authored_for_a_shape_wins_and_an_unlisted_shape_stands_at_the_origin()
    {
        var positions = new List<PositionByScreenType>
        {
            new(MultipleScreenType.SCREEN_1080x2280, new Vector3(1f, 0f, 0f)),
            new(MultipleScreenType.SCREEN_1080x2280, new Vector3(2f, 0f, 0f)),
        };
        Assert.Equal(new Vector3(2f, 0f, 0f), PositionByMultipleScreen.PositionFor(positions, MultipleScreenType.SCREEN_1080x2280));
        Assert.Equal(Vector3.Zero, PositionByMultipleScreen.PositionFor(positions, MultipleScreenType.SCREEN_9x16));
    }

    [Fact]
    public void A_resized_window_refits_the_canvas_the_safe_area_and_the_positions()
    {
        var host = new Tessera.Engine.Hosting.HeadlessHost(screenWidth: 540, screenHeight: 960);
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = Canvas.Create("Screen");
        var safe = RectTransform.Create(CanvasResize.SAFE_AREA_NAME, canvas.transform);
        var resize = canvas.gameObject.AddComponent<CanvasResize>();
        var title = RectTransform.Create("Title", canvas.transform);
        title.gameObject.AddComponent(new PositionByMultipleScreen
        {
            m_IsUIObject = true,
            m_AnchoredPositions = [new(MultipleScreenType.SCREEN_9x16, new Vector3(0f, 120f, 0f)), new(MultipleScreenType.SCREEN_1080x2400, new Vector3(0f, 200f, 0f))],
        });
        host.Step();
        Assert.Equal(0f, canvas.GetComponent<CanvasScaler>().matchWidthOrHeight);
        Assert.Equal(120f, title.anchoredPosition.Y);

        // 700 / 900 is 0.78, so the match turns to the height. The safe area must be worked out
        // anew from the new size to end at anchor 1.
        host.Runtime.ScreenWidth = 900;
        host.Runtime.ScreenHeight = 700;
        host.Step();
        Assert.Equal(1f, canvas.GetComponent<CanvasScaler>().matchWidthOrHeight);
        Assert.Equal(Vector2.One, safe.anchorMax);

        // 450 / 1000 is 0.45, which selects SCREEN_1080x2400 and so the title's second authored
        // position.
        host.Runtime.ScreenWidth = 450;
        host.Runtime.ScreenHeight = 1000;
        host.Step();
        Assert.Equal(200f, title.anchoredPosition.Y);
        Assert.NotNull(resize);
    }
}
