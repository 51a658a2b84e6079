using Tessera.Engine.UI;

namespace Tessera.Screens;

/// <summary>
/// The house interstitial: a tip about the game on a card over the whole window. Its close
/// button answers only once the card has been up for a second, so a tap meant for the game
/// cannot dismiss it unseen.
/// </summary>
public sealed partial class GUIHouseInterstitial : HouseAdCard
{
    public const float CLOSE_DELAY = 1f;

    public Button m_CloseButton;

    public override Button dismissButton => m_CloseButton;

    public void Open(HouseAdTip tip, Action onClosed)
    {
        m_CloseButton.interactable = false;
        OpenCard(tip, onClosed);
    }

    protected override bool isAtRest => !isShown || m_CloseButton.interactable || openSeconds < CLOSE_DELAY;

    protected override void Update()
    {
        if (isShown && !m_CloseButton.interactable && openSeconds >= CLOSE_DELAY) m_CloseButton.interactable = true;
    }

    void OnCloseClicked() => CloseCard();
}
