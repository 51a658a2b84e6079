using System.Numerics;
using Tessera.Boosters;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Presentation;
using Tessera.Screens;

namespace Tessera.Tests.Screens;

[Collection(HostCollection.Name)]
public sealed class TutorialOverlayTests
{
    [Fact]
    public void The_overlay_dims_everything_but_a_window_on_the_highlight()
    {
        var host = new HeadlessHost();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 9.422222f;
        var tutorial = new GameObject("Tutorial").AddComponent<TutorialController>();
        ScreensBuilder.Build(new GameObject("GameDisplay").AddComponent<GameDisplay>(), camera, tutorial: tutorial);
        Assert.False(tutorial.m_TutorialLayout.activeSelf);

        tutorial.Show(new Vector2(1f, 2f), new Vector2(0f, -6f), 200f, 100f);
        host.Step();

        var window = tutorial.m_HighlightRectTrans.canvasRect;
        Assert.Equal(200f, window.width, 2);
        Assert.Equal(100f, window.height, 2);
        var panes = tutorial.m_MaskRectTrans.GetComponent<TutorialMask>().m_Panes.Select(p => p.canvasRect).ToArray();
        var whole = tutorial.m_MaskRectTrans.canvasRect;
        Assert.Equal(window.yMin, panes[0].yMax, 2);
        Assert.Equal(window.yMax, panes[1].yMin, 2);
        Assert.Equal(window.xMin, panes[2].xMax, 2);
        Assert.Equal(window.xMax, panes[3].xMin, 2);
        Assert.Equal(whole.width * whole.height - window.width * window.height, panes.Sum(p => p.width * p.height), 0);
    }
}
