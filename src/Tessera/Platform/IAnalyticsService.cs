namespace Tessera.Platform;

/// <summary>A named value sent with an analytics event: a 64-bit integer or a string.</summary>
public readonly struct AnalyticsParameter
{
    public string name { get; }
    public long? longValue { get; }
    public string stringValue { get; }

    public AnalyticsParameter(string name, long value)
    {
        this.name = name;
        longValue = value;
        stringValue = null;
    }

    public AnalyticsParameter(string name, string value)
    {
        this.name = name;
        longValue = null;
        stringValue = value ?? "";
    }

    public override string ToString() => $"{name}={(longValue.HasValue ? longValue.Value.ToString(CultureInfo.InvariantCulture) : stringValue)}";
}

/// <summary>The analytics service the game reports usage to.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, AnalyticsParameter[] parameters);
    void SetUserProperty(string name, string value);
}
