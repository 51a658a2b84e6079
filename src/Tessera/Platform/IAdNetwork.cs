namespace Tessera.Platform;

/// <summary>
/// The ad network behind the advertising rules. Loads answer later through the ads' events, on
/// the main thread; showing a full-screen ad covers the game and takes its focus until the
/// player closes it.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; the callback says it is ready, and nothing waits for it.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Whether loads can reach the network at all.</summary>
    bool isNetworkReachable { get; }

    /// <summary>A banner at the bottom of the screen: the full-width adaptive size, or the standard size.</summary>
    IBannerAd CreateBanner(string unitId, bool adaptiveSize);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The one rewarded-video object the network shares with every caller.</summary>
    IRewardedVideoAd rewardedVideo { get; }
}
