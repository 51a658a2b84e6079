namespace Tessera.Platform;

/// <summary>
/// The ad network behind the advertising rules: loads report their result later; showing an
/// ad covers the game and takes the focus until it is closed.
/// </summary>
public interface IAdNetwork
{
    void LoadInterstitial(Action<bool> onLoaded);
    bool IsInterstitialLoaded { get; }
    /// <summary>Shows the loaded interstitial; onClosed runs when the player closes it.</summary>
    void ShowInterstitial(Action onClosed);
    void LoadBanner(Action<bool> onLoaded);
    void ShowBanner(bool visible);
    void DestroyBanner();
    int BannerHeightInPixels { get; }
}
