using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Services;

/// <summary>
/// The only way events reach the analytics service. Events logged before the services are
/// ready wait in a queue; user properties set before then are dropped. The queue and the ready
/// flag are the calling thread's world's.
/// </summary>
public static class AnalyticsHelper
{
    public const string PR_SPAWN_ROADMAP = "pr_spawn_roadmap";
    public const string PR_HIGH_SCORE = "pr_high_score";

    static AnalyticsQueue Queue => Runtime.Current.Local<AnalyticsQueue>();

    public static bool servicesReadyToUse
    {
        get => Queue.servicesReadyToUse;
        set => Queue.servicesReadyToUse = value;
    }

    static List<CustomEventData> m_CustomEventQueue => Queue.events;

    public static IReadOnlyList<CustomEventData> queuedEvents => m_CustomEventQueue;

    /// <summary>Forgets the queue and the ready flag, for a fresh headless world.</summary>
    public static void Reset()
    {
        servicesReadyToUse = false;
        m_CustomEventQueue.Clear();
    }

    public static void LogEvent(string eventName, params AnalyticsParameter[] parameters)
    {
        if (parameters != null && parameters.Length == 0) parameters = null;
        if (!servicesReadyToUse)
        {
            m_CustomEventQueue.Add(new CustomEventData(eventName, parameters));
            return;
        }
        Send(eventName, parameters);
    }

    public static void LogQueuedEvents()
    {
        Logger.d("Log queued events! Count: ", m_CustomEventQueue.Count);
        if (m_CustomEventQueue.Count == 0) return;
        foreach (var e in m_CustomEventQueue) Send(e.eventName, e.parameters);
        m_CustomEventQueue.Clear();
    }

    public static void SetUserProperty(string name, string value)
    {
        if (servicesReadyToUse) PlatformServices.analytics.SetUserProperty(name, value);
    }

    static void Send(string eventName, AnalyticsParameter[] parameters)
    {
        PlatformServices.analytics.LogEvent(eventName, parameters);
        Logger.d("AnalyticsHelper | Log Event:", eventName);
    }
}
