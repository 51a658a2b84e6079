using Tessera.Platform;

namespace Tessera.Screens;

/// <summary>A house interstitial: filled, it can be shown once, as the full-window tip card.</summary>
public sealed class HouseInterstitialAd : HouseAd, IInterstitialAd
{
    public HouseInterstitialAd(HouseAdNetwork network) : base(network) { }

    public void Load(AdRequest request) => StartLoad();

    public bool IsLoaded() => loaded;

    /// <summary>Nothing happens unless it is filled and no other card covers the game.</summary>
    public void Show()
    {
        if (!loaded || m_Network.shownCard != null) return;
        loaded = false;
        RaiseOpening();
        m_Network.interstitialCard.Open(m_Network.NextTip(), RaiseClosed);
    }
}
