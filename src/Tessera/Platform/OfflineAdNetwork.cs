namespace Tessera.Platform;

/// <summary>An ad network that never fills: every load fails and nothing is ever shown.</summary>
public sealed class OfflineAdNetwork : IAdNetwork
{
    public bool IsInterstitialLoaded => false;
    public int BannerHeightInPixels => 0;
    public void LoadInterstitial(Action<bool> onLoaded) => onLoaded?.Invoke(false);
    public void ShowInterstitial(Action onClosed) { }
    public void LoadBanner(Action<bool> onLoaded) => onLoaded?.Invoke(false);
    public void ShowBanner(bool visible) { }
    public void DestroyBanner() { }
}
