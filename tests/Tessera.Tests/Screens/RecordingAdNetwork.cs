using Tessera.Platform;

namespace Tessera.Tests.Screens;

/// <summary>An ad network whose interstitial is ready or not as the test says, and which counts the ones shown.</summary>
sealed class RecordingAdNetwork : IAdNetwork
{
    public bool interstitialLoaded;
    public int interstitialsShown;

    public bool IsInterstitialLoaded => interstitialLoaded;
    public int BannerHeightInPixels => 0;
    public void LoadInterstitial(Action<bool> onLoaded) => onLoaded?.Invoke(interstitialLoaded);
    public void ShowInterstitial(Action onClosed) => interstitialsShown++;
    public void LoadBanner(Action<bool> onLoaded) => onLoaded?.Invoke(false);
    public void ShowBanner(bool visible) { }
    public void DestroyBanner() { }
}
