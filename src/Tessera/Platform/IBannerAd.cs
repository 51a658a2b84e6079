namespace Tessera.Platform;

/// <summary>A banner at the bottom of the screen; a loaded banner is displayed until hidden or destroyed.</summary>
public interface IBannerAd : IAd
{
    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
    float GetHeightInPixels();
}
