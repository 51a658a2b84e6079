namespace Tessera.Platform;

/// <summary>A device without network: nothing can be reached, every load fails and nothing is ever shown.</summary>
public sealed class OfflineAdNetwork : IAdNetwork
{
    public bool isNetworkReachable => false;
    public IRewardedVideoAd rewardedVideo { get; } = new OfflineAd();

    public void Initialize(Action onInitialized) => onInitialized?.Invoke();
    public IBannerAd CreateBanner(string unitId, bool adaptiveSize) => new OfflineAd();
    public IInterstitialAd CreateInterstitial(string unitId) => new OfflineAd();
}
