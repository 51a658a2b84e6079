using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tessera.Desktop.Rendering;
using Tessera.Engine;
using Tessera.Engine.UI;

namespace Tessera.Bench;

/// <summary>
/// What the window asks of the engine to draw one frame of a running classic game, without
/// the drawing itself: the world's renderers in order with their world matrices, the
/// canvases' graphics in order with their colours and screen matrices, and the whole frame
/// recorded as the quads the window would draw, compared with the frame before (as the window
/// tells whether a frame needs drawing at all).
/// </summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    readonly List<Renderer> m_Renderers = new(1024);
    readonly List<Canvas> m_Canvases = new(16);
    readonly List<Graphic> m_Graphics = new(256);
    BenchGame m_Game;
    WorldPass m_WorldPass;
    FrameRecorder m_Recorder;
    DrawList m_Recorded = new();
    DrawList m_Shown = new();

    [GlobalSetup]
    public void SetUp()
    {
        m_Game = new BenchGame();
        // Ordering the renderers needs neither the atlas nor the fonts.
        m_WorldPass = new WorldPass(null, null);
        // A recording needs the pictures' sizes and the letters' places, not their pixels.
        var bank = new TextureBank();
        var fonts = new FontSet(new GameFont(FontFace.Rasterise(FontSet.RegularPath), bank), new GameFont(FontFace.Rasterise(FontSet.BoldPath), bank));
        m_Recorder = new FrameRecorder(new SpriteAtlas(bank, _ => ReadOnlyMemory<byte>.Empty), fonts);
        m_Recorder.Record(m_Shown, m_Game.Host.Runtime);
    }

    [Benchmark(Description = "world renderers in drawing order")]
    public float World()
    {
        m_WorldPass.Collect(m_Game.Host.Runtime.Objects, m_Renderers);
        float sum = 0f;
        foreach (var renderer in m_Renderers) sum += renderer.transform.localToWorldMatrix.M31 + renderer.color.a;
        return sum;
    }

    [Benchmark(Description = "frame recorded as quads and compared with the one shown")]
    public bool Record()
    {
        m_Recorder.Record(m_Recorded, m_Game.Host.Runtime);
        return m_Recorded.SameAs(m_Shown);
    }

    [Benchmark(Description = "screen graphics in drawing order")]
    public float Screens()
    {
        float sum = 0f;
        Canvas.GetDrawOrder(m_Canvases);
        foreach (var canvas in m_Canvases)
        {
            canvas.GetGraphics(m_Graphics);
            foreach (var graphic in m_Graphics)
                sum += graphic.drawColor.a + graphic.rectTransform.localToScreenMatrix.M31 + graphic.rectTransform.rect.width;
        }
        return sum;
    }
}
