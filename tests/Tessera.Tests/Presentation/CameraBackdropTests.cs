/*
 * Resizes a headless window and checks that the backdrop's sprite and its collider still cover all
 * that the camera shows. The test wires camera, fitting component, renderer and collider by hand,
 * then changes the runtime's screen size and runs a single step, so one frame must be enough for
 * the refit.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Fitting;
using Tessera.Presentation;

namespace Tessera.Tests.Presentation;

public sealed class CameraBackdropTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 900)]
    [InlineData(300, 1000)]
    [InlineData(1600, 600)]
    public void The_backdrop_and_its_collider_cover_the_view_after_the_window_changes_shape(int width, int height)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<Camera>();
        go.AddComponent(new MultipleResolutionCamera { m_Camera = camera });
        var backdrop = new GameObject("Backdrop");
        backdrop.transform.SetParent(go.transform, false);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        var collider = backdrop.AddComponent<BoxCollider2D>();
        backdrop.AddComponent(new CameraBackdrop { m_Camera = camera, m_Renderer = renderer, m_Collider = collider });

        host.Runtime.ScreenWidth = width;
        host.Runtime.ScreenHeight = height;
        host.Step();

        // The orthographic size is half the view's height, and the aspect turns height into width.
        // With size 9.4222 and aspect 0.5625 the view is about 10.6 by 18.84 units.
        var view = new Vector2(2f * camera.orthographicSize * camera.aspect, 2f * camera.orthographicSize);
        Assert.True(renderer.size.X >= view.X && renderer.size.Y > view.Y, $"{renderer.size} does not cover {view}");
        Assert.Equal(renderer.size, collider.size);
    }
}
