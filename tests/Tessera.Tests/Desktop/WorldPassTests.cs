/*
 * Checks which renderers the world pass collects and in what order, and how its view matrix turns
 * world points into window pixels. Each test starts a HeadlessHost first, since the objects made
 * afterwards are read back through Runtime.Current. The two collecting tests build a small scene,
 * step one frame and compare the names in the filled list. The pass is built with two nulls there
 * because Collect does its work without either argument.
 */
using System.Numerics;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Desktop;

public class WorldPassTests
{
    static SpriteRenderer Sprite(string name, int order, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        return r;
    }

    [Fact]
    public void Renderers_are_drawn_by_sorting_order_then_in_hierarchy_order()
    {
        var host = new HeadlessHost();
        var rootA = Sprite("A", 0);
        var late = Sprite("late child of A", 0, rootA.transform);
        var above = Sprite("above", 5);
        // Its own order of 0 counts, not the 5 of its parent, so it is drawn after A's children
        // and before B, while the parent comes near the end.
        var childOfAbove = Sprite("child of above", 0, above.transform);
        var rootB = Sprite("B", 0);
        var first = Sprite("first child of A", 0, rootA.transform);
        // Made last but moved to the front, so the expected list tells sibling order apart from
        // creation order.
        first.transform.SetAsFirstSibling();
        var text = new GameObject("text").AddComponent<WorldText>();
        text.sortingOrder = -1;
        var sparks = new GameObject("sparks").AddComponent<ParticleEmitter>();
        sparks.sortingOrder = 5;
        var hidden = Sprite("hidden", 0);
        // An inactive object and a disabled renderer must both be missing from the list.
        hidden.gameObject.SetActive(false);
        var disabled = Sprite("disabled", 0);
        disabled.enabled = false;
        host.Step();

        var drawn = new List<Renderer>();
        new WorldPass(null, null).Collect(Runtime.Current.Objects, drawn);

        Assert.Equal(new[] { "text", "A", "first child of A", "late child of A", "child of above", "B", "above", "sparks" },
            drawn.Select(r => r.name));
    }

    /// <summary>
    /// The lower bound is included and the upper one is not: 60 belongs to the band that starts at
    /// 60, and 66 is left out of the band from 60 to 66. Two bands that share a bound therefore
    /// draw each renderer once.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 60, new[] { "board", "piece at rest", "title" })]
    [InlineData(60, int.MaxValue, new[] { "spark", "score", "held piece" })]
    [InlineData(60, 66, new[] { "spark", "score" })]
    public void A_band_of_the_world_holds_the_renderers_of_its_sorting_orders_in_drawing_order(int from, int to, string[] names)
    {
        var host = new HeadlessHost();
        Sprite("held piece", 66);
        Sprite("board", 11);
        new GameObject("score").AddComponent<WorldText>().sortingOrder = 65;
        Sprite("piece at rest", 35);
        Sprite("spark", 60);
        new GameObject("title").AddComponent<WorldText>().sortingOrder = 45;
        host.Step();

        var drawn = new List<Renderer>();
        new WorldPass(null, null).Collect(Runtime.Current.Objects, drawn, from, to);

        Assert.Equal(names, drawn.Select(r => r.name));
    }

    /// <summary>
    /// Pixels per unit are the height divided by twice the orthographic size. In the last case that
    /// is 540 / 20 = 27, so the point (-1, -1) lands at 480 - 27 = 453 across and 270 + 27 = 297
    /// down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 5f, 540, 960, 0f, 0f, 270f, 480f)]      // the camera's centre is the window's centre
    [InlineData(0f, 0f, 5f, 540, 960, 0f, 5f, 270f, 0f)]        // the top of the view is the top row
    [InlineData(2f, 1f, 5f, 540, 960, 2f, 1f, 270f, 480f)]      // the view follows the camera
    [InlineData(0f, 0f, 10f, 960, 540, -1f, -1f, 453f, 297f)]   // 27 pixels per unit, y pointing down
    public void The_view_maps_the_world_to_window_pixels(float camX, float camY, float size, int width, int height, float wx, float wy, float px, float py)
    {
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.transform.position = new Vector3(camX, camY, -10f);
        camera.orthographicSize = size;
        var p = Vector2.Transform(new Vector2(wx, wy), WorldPass.ViewMatrix(camera, width, height));
        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
        // The same point the headless host presses at, once y is flipped.
        var screen = host.WorldToScreen(new Vector3(wx, wy, 0f));
        // The host's screen y grows upwards and the window's grows downwards, so the two add up to
        // the height.
        Assert.Equal(height - py, screen.Y, 3);
    }
}
