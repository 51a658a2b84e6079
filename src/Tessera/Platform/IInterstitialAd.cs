namespace Tessera.Platform;

/// <summary>A full-screen ad, good for one showing; a new one is made for the next.</summary>
public interface IInterstitialAd : IAd
{
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();
}
