using System.Globalization;

namespace Tessera.Screens;

/// <summary>
/// One tuning value of the debug panel: read and written live through its accessors, stepped
/// by a factor (speeds and times) or by an amount (a scale), within its bounds.
/// </summary>
public sealed class TuningValue
{
    readonly Func<float> m_Get;
    readonly Action<float> m_Set;
    readonly float m_Default;
    readonly float m_Factor;
    readonly float m_Amount;
    readonly float m_Min;
    readonly float m_Max;

    public string name { get; }
    public float value => m_Get();

    TuningValue(string name, Func<float> get, Action<float> set, float factor, float amount, float min, float max)
    {
        this.name = name;
        m_Get = get;
        m_Set = set;
        m_Default = get();
        m_Factor = factor;
        m_Amount = amount;
        m_Min = min;
        m_Max = max;
    }

    /// <summary>A speed or a time: each step multiplies or divides it by 1.25.</summary>
    public static TuningValue Scaled(string name, Func<float> get, Action<float> set) =>
        new(name, get, set, 1.25f, 0f, 0.001f, 100000f);

    /// <summary>A value between 0 and 1, stepped by 0.1.</summary>
    public static TuningValue Fraction(string name, Func<float> get, Action<float> set) =>
        new(name, get, set, 1f, 0.1f, 0f, 1f);

    public void Step(int direction)
    {
        float next = m_Amount > 0f ? m_Get() + direction * m_Amount : m_Get() * MathF.Pow(m_Factor, direction);
        m_Set(Math.Clamp(MathF.Round(next, 4), m_Min, m_Max));
    }

    public void Reset() => m_Set(m_Default);

    public string Shown() => m_Get().ToString("0.###", CultureInfo.InvariantCulture);
}
