namespace Tessera.Services;

/// <summary>One world's analytics state: whether its services are ready, and the events logged before they were.</summary>
public sealed class AnalyticsQueue
{
    public bool servicesReadyToUse;
    public readonly List<CustomEventData> events = new();
}
