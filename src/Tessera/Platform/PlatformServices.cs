using Tessera.Engine;

namespace Tessera.Platform;

/// <summary>
/// The outside services the game reaches, each behind its port. They are the calling thread's
/// world's: the desktop puts its local stand-ins into its world at start-up, tests put
/// recorders into theirs, and every fresh world starts with the defaults, which behave like a
/// device without network: nothing fills, nothing is fetched, events stay local.
/// </summary>
public static class PlatformServices
{
    static PlatformServiceSet Current => Runtime.Current.Local<PlatformServiceSet>();

    public static IAnalyticsService analytics { get => Current.analytics; set => Current.analytics = value; }
    public static ICloudServices cloud { get => Current.cloud; set => Current.cloud = value; }
    public static IAdNetwork ads { get => Current.ads; set => Current.ads = value; }
    public static IRemoteConfigService remoteConfig { get => Current.remoteConfig; set => Current.remoteConfig = value; }
    public static INotificationService notifications { get => Current.notifications; set => Current.notifications = value; }
    public static IPlatformBridge bridge { get => Current.bridge; set => Current.bridge = value; }
    public static ISpeechService speech { get => Current.speech; set => Current.speech = value; }

    /// <summary>Puts the given services into the calling thread's world, as a program does into each world it makes.</summary>
    public static void Use(PlatformServiceSet services) => Runtime.Current.SetLocal(services);

    /// <summary>Back to the defaults in the calling thread's world.</summary>
    public static void Reset() => Use(new PlatformServiceSet());
}
