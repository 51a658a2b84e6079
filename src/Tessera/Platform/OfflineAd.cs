namespace Tessera.Platform;

/// <summary>An ad of the offline network: its load fails at once, so it never opens, closes or rewards.</summary>
public sealed class OfflineAd : IBannerAd, IInterstitialAd, IRewardedVideoAd
{
    public const string NO_NETWORK = "Network unreachable";

    public event Action<string> onFailedToLoad;
    // Only a shown ad raises these, and this one is never shown.
    public event Action onLoaded { add { } remove { } }
    public event Action onOpening { add { } remove { } }
    public event Action onClosed { add { } remove { } }
    public event Action onLeavingApplication { add { } remove { } }
    public event Action onStarted { add { } remove { } }
    public event Action<string, double> onRewarded { add { } remove { } }

    public void Load(AdRequest request) => onFailedToLoad?.Invoke(NO_NETWORK);
    public void Load(AdRequest request, string unitId) => Load(request);
    public bool IsLoaded() => false;
    public void Show() { }
    public void Hide() { }
    public void Destroy() { }
    public float GetHeightInPixels() => 0f;
}
