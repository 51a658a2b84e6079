using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tessera.Desktop.Rendering;

namespace Tessera.Bench;

/// <summary>
/// What a line of text costs to record: a Latin one letter by letter, an Arabic one of the same
/// message from its shaped layout (kept once made), and that layout made afresh (the shaping by
/// HarfBuzz and the right-to-left order), which a text pays the first time it is shown.
/// </summary>
[MemoryDiagnoser]
public class TextBenchmarks
{
    const string ENGLISH = "Right-click puts a dragged piece back.";
    const string ARABIC = "النقر بالزر الأيمن يعيد القطعة المسحوبة.";
    const string MIXED = "تحدي Tessera اليومي 2027-01-03 · 12,345 نقطة · 11 خطًا";

    GameFont m_Font;
    ArabicFace m_Arabic;
    readonly DrawList m_List = new();
    readonly List<ArabicFace.Shaped> m_Shaped = new();
    int m_Fresh;

    [GlobalSetup]
    public void SetUp()
    {
        var bank = new TextureBank();
        m_Arabic = ArabicFace.Load(FontSet.ArabicPath);
        m_Font = new GameFont(FontFace.Rasterise(FontSet.RegularPath), bank, null, m_Arabic);
        m_List.Begin(1400, 800, default);
    }

    float Record(string text)
    {
        m_List.Begin(1400, 800, default);
        m_Font.Draw(m_List, text, 36f, 700f, 400f, TextAlignment.Center, Matrix3x2.Identity, default);
        return m_List.Count;
    }

    [Benchmark(Baseline = true, Description = "Latin line recorded")]
    public float Latin() => Record(ENGLISH);

    [Benchmark(Description = "Arabic line recorded (shaped once)")]
    public float Arabic() => Record(ARABIC);

    [Benchmark(Description = "Arabic line with Latin and numbers recorded (shaped once)")]
    public float Mixed() => Record(MIXED);

    [Benchmark(Description = "Arabic line shaped by HarfBuzz")]
    public int Shape()
    {
        m_Arabic.Shape(ARABIC, 0, ARABIC.Length, m_Shaped);
        return m_Shaped.Count;
    }

    [Benchmark(Description = "Arabic line laid out afresh (bidi and shaping)")]
    public float LayOutAfresh() => m_Font.MeasureLine(ARABIC + (m_Fresh++ & 1023), 0, 36f);
}
