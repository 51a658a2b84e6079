using Tessera.Platform;

namespace Tessera.Tests.Stages;

/// <summary>An ad network whose banner always fills at once.</summary>
sealed class BannerAdNetwork : IAdNetwork
{
    public const int HEIGHT = 90;
    public bool IsInterstitialLoaded => false;
    public int BannerHeightInPixels => HEIGHT;
    public void LoadInterstitial(Action<bool> onLoaded) => onLoaded?.Invoke(false);
    public void ShowInterstitial(Action onClosed) { }
    public void LoadBanner(Action<bool> onLoaded) => onLoaded?.Invoke(true);
    public void ShowBanner(bool visible) { }
    public void DestroyBanner() { }
}
