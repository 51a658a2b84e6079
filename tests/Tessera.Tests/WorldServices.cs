using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Tests;

/// <summary>
/// The service singletons the game's "Global" scene builds (the sound, the ads, the remote
/// configuration), for a test world that loads no scene: the game never makes one on first use.
/// </summary>
static class WorldServices
{
    public static void Build()
    {
        new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        new GameObject(nameof(RemoteConfigure)).AddComponent<RemoteConfigure>();
    }
}
