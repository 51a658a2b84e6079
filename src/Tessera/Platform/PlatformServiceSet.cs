namespace Tessera.Platform;

/// <summary>
/// One world's outside services, each behind its port, reached through <see cref="PlatformServices"/>.
/// The defaults behave like a device without network: nothing fills, nothing is fetched, events stay local.
/// </summary>
public sealed class PlatformServiceSet
{
    public IAnalyticsService analytics { get; set; } = new MemoryAnalyticsService();
    public ICloudServices cloud { get; set; } = new LocalCloudServices();
    public IAdNetwork ads { get; set; } = new OfflineAdNetwork();
    public IRemoteConfigService remoteConfig { get; set; } = new OfflineRemoteConfig();
    public INotificationService notifications { get; set; } = new MemoryNotificationService();
    public IPlatformBridge bridge { get; set; } = new MemoryPlatformBridge();
    public ISpeechService speech { get; set; } = new SilentSpeech();
    /// <summary>Where finished games are recorded: nowhere by default, as in the worlds that only show games.</summary>
    public Services.History.IGameHistory history { get; set; } = Services.History.UnkeptHistory.Instance;
    /// <summary>The day the daily challenge plays; null is the local date.</summary>
    public DateOnly? day { get; set; }
}
