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
}
