/*
 * Checks how far and where the stage map's camera travels, by feeding pointer, wheel and key input
 * to a headless world and reading the camera's height after stepping it. Each test builds its own
 * MapTestBed and shows the map before sending input. Queued input and glides only take effect as
 * the host steps, so a test steps first and then settles before it compares a resting position.
 * Banner tests install BannerAdNetwork after building the bed, because the bed's constructor
 * resets the platform services. Comparisons with the panel are made in screen pixels, with Y
 * growing upwards.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Map;

namespace Tessera.Tests.Stages;

/// <summary>The map's scrolling: its limits, the wheel and keys of the desktop, and the bottom panel over a banner.</summary>
public sealed class CameraMapMovingTests
{
    [Fact]
    public void Dragged_or_flicked_past_either_end_the_camera_stops_at_the_limit()
    {
        var bed = new MapTestBed();
        bed.map.Show();
        var host = bed.host;
        var middle = new Vector2(270f, 480f);

        // Finger up: the camera goes down, to the lowest it may.
        host.Press(middle);
        // The finger travels 20 × 40 = 800 pixels, and the limit is checked at every move, so an
        // overshoot that later springs back would fail too.
        for (int i = 1; i <= 20; i++)
        {
            host.MoveTo(middle + new Vector2(0f, 40f * i));
            Assert.True(bed.cameraY >= bed.lowestCameraY - 1e-4f, $"camera at {bed.cameraY}");
        }
        host.ReleaseAt(middle + new Vector2(0f, 900f));
        // Motion left over after the release must respect the limit as well, hence the check at
        // each of the 60 steps.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            Assert.True(bed.cameraY >= bed.lowestCameraY - 1e-4f, $"camera at {bed.cameraY}");
        }
        Assert.Equal(bed.lowestCameraY, bed.cameraY, 4);

        // A hard flick towards the top, from just below it.
        bed.cameraMoving.Show(bed.generator.screenBoundMaxY - 2f);
        // Starting 2 units below the top, the finger goes down 60 pixels and is released 100
        // further on, which sends the camera up into its upper limit.
        host.Press(middle);
        host.MoveTo(middle - new Vector2(0f, 60f));
        host.ReleaseAt(middle - new Vector2(0f, 160f));
        for (int i = 0; i < 120; i++)
        {
            host.Step();
            Assert.True(bed.cameraY <= bed.generator.screenBoundMaxY + 1e-4f, $"camera at {bed.cameraY}");
        }
        Assert.Equal(bed.generator.screenBoundMaxY, bed.cameraY, 3);
    }

    /// <summary>
    /// Signed world distances: a notch is 1.8 units, so two give 3.6, and a page is 0.8 × 2 ×
    /// 9.422222, about 15.08. Positive values raise the camera.
    /// </summary>
    public static TheoryData<string, float> DesktopScrolls => new()
    {
        { "wheel up two notches", 3.6f },
        { "wheel down one notch", -1.8f },
        { "page up", 0.8f * 2f * 9.422222f },
        { "page down", -0.8f * 2f * 9.422222f },
    };

    [Theory]
    [MemberData(nameof(DesktopScrolls))]
    public void The_wheel_and_the_page_keys_glide_the_map_by_their_step(string input, float distance)
    {
        // The start must lie more than a page, about 15.08 units, from both limits, or the clamp
        // would cut the glide short.
        var bed = new MapTestBed(lastStage: 100);
        bed.map.Show();
        float start = bed.cameraY;
        var keys = bed.host.Runtime.Input;
        switch (input)
        {
            case "wheel up two notches": keys.QueueWheel(2f); break;
            case "wheel down one notch": keys.QueueWheel(-1f); break;
            case "page up": keys.QueueKeyDown(Key.PageUp); break;
            case "page down": keys.QueueKeyDown(Key.PageDown); break;
        }
        // The steps let the queued input start the glide; Settle returns at once while the camera
        // is not yet moving.
        bed.host.Step(2);
        Assert.NotEqual(start, bed.cameraY);
        bed.Settle();
        Assert.Equal(start + distance, bed.cameraY, 1);
    }

    /// <summary>
    /// The two stages lie far apart, once in each order, so Home has to work in both directions.
    /// </summary>
    [Theory]
    [InlineData(1, 400)]
    [InlineData(400, 1)]
    public void Home_brings_the_current_stage_into_view_above_the_panel(int current, int last)
    {
        var bed = new MapTestBed(current, last);
        bed.map.Show();
        bed.host.Runtime.Input.QueueKeyDown(Key.Home);
        bed.host.Step();
        bed.Settle();
        float y = bed.ViewOf(current).VTransform.position.Y;
        float size = bed.camera.orthographicSize;
        // The node must be at least 4 units above the view's lower edge, clear of the panel, and 1
        // below its upper edge.
        Assert.InRange(y, bed.cameraY - size + 4f, bed.cameraY + size - 1f);
    }

    [Fact]
    public void The_bottom_panel_stands_over_a_loaded_banner()
    {
        var bed = new MapTestBed();
        PlatformServices.ads = new BannerAdNetwork();
        var panel = bed.map.m_Display.m_BottomRectTrans;
        bed.map.Show();
        Assert.Equal(MapDisplay.PANEL_HEIGHT, panel.sizeDelta.Y);
        AdsManager.Instance.RequestBanner(null);
        // The banner's pixels in the panel's own units: at this window's 0.75 pixels a unit it
        // stands taller on the canvas than its pixel count.
        float banner = BannerAdNetwork.HEIGHT / bed.map.m_Display.m_Canvas.scaleFactor;
        // 90 pixels / 0.75 pixels a unit = 120 units.
        Assert.Equal(120f, banner, 3);
        Assert.Equal(banner + MapDisplay.PANEL_HEIGHT_OVER_BANNER, panel.sizeDelta.Y, 3);
    }

    public enum BannerArrival { None, BeforeTheMap, WhileOnTheMap }

    /// <summary>Half a node's face in world units: the lower edge is that far below its centre.</summary>
    const float NodeHalf = 0.75f;

    /// <summary>
    /// Opens the map at stage 1 with the banner requested before the map is shown, after it, or not
    /// at all. The network fills at once, so the request itself raises the load event.
    /// </summary>
    static MapTestBed NewPlayersMap(int width, int height, BannerArrival banner)
    {
        var bed = new MapTestBed(width: width, height: height);
        PlatformServices.ads = new BannerAdNetwork();
        if (banner == BannerArrival.BeforeTheMap) AdsManager.Instance.RequestBanner(null);
        bed.map.Show();
        bed.host.Step();
        if (banner == BannerArrival.WhileOnTheMap)
        {
            AdsManager.Instance.RequestBanner(null);
            bed.host.Step(2);
        }
        return bed;
    }

    static float PanelTop(MapTestBed bed) => bed.map.m_Display.m_BottomRectTrans.screenRect.yMax;

    /// <summary>
    /// The half node is subtracted in world units before projecting, so the result follows the
    /// camera's zoom. ViewOf throws if the stage has no laid-out view.
    /// </summary>
    static float NodeBottom(MapTestBed bed, int stage) =>
        bed.host.WorldToScreen(bed.ViewOf(stage).VTransform.position - new Vector3(0f, NodeHalf, 0f)).Y;

    [Theory]
    [InlineData(540, 960, BannerArrival.None)]
    [InlineData(540, 960, BannerArrival.BeforeTheMap)]
    [InlineData(540, 960, BannerArrival.WhileOnTheMap)]
    [InlineData(1400, 800, BannerArrival.BeforeTheMap)]
    [InlineData(1400, 800, BannerArrival.WhileOnTheMap)]
    public void A_new_players_map_shows_the_first_stage_whole_above_the_panel(int width, int height, BannerArrival banner)
    {
        var bed = NewPlayersMap(width, height, banner);
        Assert.True(NodeBottom(bed, 1) >= PanelTop(bed), $"stage 1 ends at {NodeBottom(bed, 1)} px, the panel's top is at {PanelTop(bed)} px");
        // Guards the other side: a map opened too high would also keep the node above the panel.
        Assert.True(bed.host.WorldToScreen(bed.ViewOf(1).VTransform.position).Y < height / 2f, "the map opened far above its first stage");

        // Dragged down to its lowest, the map's foot rests on the panel, not under it.
        var middle = new Vector2(width / 2f, height / 2f);
        bed.host.Press(middle);
        for (int i = 1; i <= 20; i++) bed.host.MoveTo(middle + new Vector2(0f, 40f * i));
        bed.host.ReleaseAt(middle + new Vector2(0f, 900f));
        bed.Settle();
        Assert.Equal(bed.lowestCameraY, bed.cameraY, 4);
        float foot = bed.host.WorldToScreen(new Vector3(0f, bed.generator.screenBoundMinY, 0f)).Y;
        // Zero decimals: the two edges are compared as whole pixels.
        Assert.Equal(PanelTop(bed), foot, 0);
    }

    [Fact]
    public void A_banner_coming_in_leaves_a_map_the_player_has_scrolled_where_it_is()
    {
        // The banner must be absent at first, so that its arrival is the only thing that could
        // move the camera after the scroll.
        var bed = NewPlayersMap(540, 960, BannerArrival.None);
        bed.host.Runtime.Input.QueueWheel(3f);
        bed.host.Step(2);
        bed.Settle();
        float scrolled = bed.cameraY;

        AdsManager.Instance.RequestBanner(null);
        bed.host.Step(2);
        Assert.Equal(scrolled, bed.cameraY, 4);
    }
}
