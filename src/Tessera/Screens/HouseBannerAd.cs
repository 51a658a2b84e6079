/*
 * Draws a tip when a load fills and puts it on the network's banner strip, which its other banner
 * ads share.
 */
using Tessera.Platform;

namespace Tessera.Screens;

/// <summary>A house banner: once filled, the strip at the bottom of the window shows its tip.</summary>
public sealed class HouseBannerAd : HouseAd, IBannerAd
{
    readonly bool m_AdaptiveSize;
    Screens.HouseAdTip m_Tip;

    public HouseBannerAd(HouseAdNetwork network, bool adaptiveSize) : base(network) => m_AdaptiveSize = adaptiveSize;

    public void Load(AdRequest request) => StartLoad();

    protected override void OnFilled()
    {
        // Drawn once per fill, so hiding and showing again repeats the same tip.
        m_Tip = m_Network.NextTip();
        Show();
    }

    public void Show()
    {
        if (loaded) m_Network.bannerView.Show(m_Tip, m_AdaptiveSize);
    }

    public void Hide() => m_Network.bannerView.Hide();

    public override void Destroy()
    {
        base.Destroy();
        Hide();
    }

    /// <summary>
    /// Needs no filled load: reading bannerView builds the strip when none is alive.
    /// </summary>
    public float GetHeightInPixels() => m_Network.bannerView.HeightInPixels(m_AdaptiveSize);
}
