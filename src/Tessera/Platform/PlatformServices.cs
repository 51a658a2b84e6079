namespace Tessera.Platform;

/// <summary>
/// The outside services the game reaches, each behind its port. The desktop puts its local
/// stand-ins here at start-up; tests put recorders. The defaults behave like a device without
/// network: nothing fills, nothing is fetched, events stay local.
/// </summary>
public static class PlatformServices
{
    public static IAnalyticsService analytics { get; set; } = new MemoryAnalyticsService();
    public static ICloudServices cloud { get; set; } = new LocalCloudServices();
    public static IAdNetwork ads { get; set; } = new OfflineAdNetwork();
    public static IRemoteConfigService remoteConfig { get; set; } = new OfflineRemoteConfig();
    public static INotificationService notifications { get; set; } = new MemoryNotificationService();
    public static IPlatformBridge bridge { get; set; } = new MemoryPlatformBridge();

    /// <summary>Back to the defaults, for a fresh headless world.</summary>
    public static void Reset()
    {
        analytics = new MemoryAnalyticsService();
        cloud = new LocalCloudServices();
        ads = new OfflineAdNetwork();
        remoteConfig = new OfflineRemoteConfig();
        notifications = new MemoryNotificationService();
        bridge = new MemoryPlatformBridge();
    }
}
