using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Scenes;

/// <summary>
/// Builds the "Global" scene: the service singletons, configured here so that the game finds
/// them by type instead of making empty ones.
/// </summary>
public static class GlobalScene
{
    public static void Build()
    {
        new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        new GameObject(nameof(RemoteConfigure)).AddComponent<RemoteConfigure>();
        new GameObject(nameof(NotificationManager)).AddComponent<NotificationManager>();
    }
}
