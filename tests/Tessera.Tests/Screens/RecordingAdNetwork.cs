using Tessera.Platform;

namespace Tessera.Tests.Screens;

/// <summary>An ad network whose interstitial is ready or not as the test says, and which counts the ones shown.</summary>
sealed class RecordingAdNetwork : IAdNetwork
{
    public bool interstitialLoaded;
    public int interstitialsShown;

    public bool isNetworkReachable => true;
    public IRewardedVideoAd rewardedVideo { get; } = new OfflineAd();
    public void Initialize(Action onInitialized) => onInitialized?.Invoke();
    public IBannerAd CreateBanner(string unitId, bool adaptiveSize) => new OfflineAd();
    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(this);

    sealed class Interstitial(RecordingAdNetwork network) : IInterstitialAd
    {
        // Its readiness is the network's word, so nothing is ever announced.
        public event Action onLoaded { add { } remove { } }
        public event Action<string> onFailedToLoad { add { } remove { } }
        public event Action onOpening { add { } remove { } }
        public event Action onClosed { add { } remove { } }
        public event Action onLeavingApplication { add { } remove { } }

        public void Load(AdRequest request) { }
        public bool IsLoaded() => network.interstitialLoaded;
        public void Show() => network.interstitialsShown++;
        public void Destroy() { }
    }
}
