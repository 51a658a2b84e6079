using Tessera.Platform;

namespace Tessera.Services;

/// <summary>An analytics event waiting for the services to be ready.</summary>
public readonly struct CustomEventData
{
    public string eventName { get; }
    public AnalyticsParameter[] parameters { get; }

    public CustomEventData(string eventName, AnalyticsParameter[] parameters)
    {
        this.eventName = eventName;
        this.parameters = parameters;
    }
}
