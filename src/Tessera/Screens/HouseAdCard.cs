using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Screens;

/// <summary>
/// A full-window card of the house ad network, labelled as the game's own tip. While it is up it covers the whole game and
/// holds the focus, as a phone's ad screen does: the game hears it lose the focus when the card
/// opens and get it back when the card closes. Its clocks run on real time, whatever the game's
/// own time does.
/// </summary>
public abstract partial class HouseAdCard : BaseBehaviour
{
    /// <summary>Over everything the game draws, the house banner included.</summary>
    public const int SORTING_ORDER = GUIHouseBanner.SORTING_ORDER + 10;

    const float SHADOW_ALPHA = 0.86f;
    const float SHADOW_TIME = 0.15f;
    const float POP_SCALE = 0.9f;
    const float POP_TIME = 0.25f;

    public Canvas m_Canvas;
    public Image m_ShadowImage;
    public RectTransform m_CardRectTrans;
    public Text m_TitleText;
    public Text m_BodyText;
    Action m_OnClosed;
    float m_OpenedAt;

    public bool isShown => m_Canvas.enabled;

    /// <summary>The button that ends the card once it has been seen through; it answers only then.</summary>
    public abstract Button dismissButton { get; }

    /// <summary>Seconds of real time since the card opened.</summary>
    protected float openSeconds => Time.realtimeSinceStartup - m_OpenedAt;

    public void Configure() => m_Canvas.enabled = false;

    protected void OpenCard(HouseAdTip tip, Action onClosed)
    {
        m_TitleText.text = tip.title;
        m_BodyText.text = tip.body;
        ShowPicture(tip);
        m_OnClosed = onClosed;
        m_OpenedAt = Time.realtimeSinceStartup;
        m_Canvas.enabled = true;
        Runtime.Current.SetCovered(true);
        Tweens.Kill(m_ShadowImage);
        Tweens.Kill(m_CardRectTrans);
        m_ShadowImage.color = Color.black.WithAlpha(0f);
        _ = m_ShadowImage.FadeTo(SHADOW_ALPHA, SHADOW_TIME).SetUpdate(true);
        // Under reduced motion the card is simply there, without its pop.
        if (Comfort.reducedMotion) m_CardRectTrans.localScale = Vector3.One;
        else
        {
            m_CardRectTrans.localScale = new Vector3(POP_SCALE, POP_SCALE, 1f);
            _ = m_CardRectTrans.ScaleTo(1f, POP_TIME).SetEase(Ease.OutBack).SetUpdate(true);
        }
    }

    /// <summary>A card that draws the tip's own picture lays it out here.</summary>
    protected virtual void ShowPicture(HouseAdTip tip) { }

    /// <summary>The card goes at once and the game gets its focus back with the next frame.</summary>
    protected void CloseCard()
    {
        m_Canvas.enabled = false;
        Runtime.Current.SetCovered(false);
        var closed = m_OnClosed;
        m_OnClosed = null;
        closed?.Invoke();
    }
}
