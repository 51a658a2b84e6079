using Tessera.Platform;

namespace Tessera.Tests.Stages;

/// <summary>An ad network whose banner always fills at once; nothing else ever fills.</summary>
sealed class BannerAdNetwork : IAdNetwork
{
    public const int HEIGHT = 90;

    public bool isNetworkReachable => true;
    public IRewardedVideoAd rewardedVideo { get; } = new OfflineAd();
    public void Initialize(Action onInitialized) => onInitialized?.Invoke();
    public IBannerAd CreateBanner(string unitId, bool adaptiveSize) => new Banner();
    public IInterstitialAd CreateInterstitial(string unitId) => new OfflineAd();

    sealed class Banner : IBannerAd
    {
        public event Action onLoaded;
        // Filled at once and never opened, so only the load is ever announced.
        public event Action<string> onFailedToLoad { add { } remove { } }
        public event Action onOpening { add { } remove { } }
        public event Action onClosed { add { } remove { } }
        public event Action onLeavingApplication { add { } remove { } }

        public void Load(AdRequest request) => onLoaded?.Invoke();
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
        public float GetHeightInPixels() => HEIGHT;
    }
}
