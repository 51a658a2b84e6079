/*
 * Shows one booster's text and icon on a canvas that is on from the start of the slide in until
 * the slide out completes, so isShown stays true while the banner leaves. Configure, Show and Hide
 * each kill the running slide first, so the latest call wins. Configure jumps to the hidden state
 * with no slide.
 */
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>The banner that slides down from the top while a booster is tried, saying what to do with it.</summary>
public sealed partial class BoosterInfoPopup : BaseBehaviour
{
    /// <summary>Where the banner waits above the screen, and where it shows.</summary>
    public const float HIDDEN_Y = 200f;
    const float SLIDE_TIME = 0.3f;

    public Canvas m_Canvas;
    public RectTransform m_ContainerRectTrans;
    public Text m_InfoText;
    public GameObject m_InfoIconRotate;
    public GameObject m_InfoIconMagic;
    public GameObject m_InfoIconBomb;

    public bool isShown => m_Canvas.enabled;

    public void Configure()
    {
        Tweens.Kill(m_ContainerRectTrans);
        m_Canvas.enabled = false;
        m_ContainerRectTrans.anchoredPosition = new Vector2(0f, HIDDEN_Y);
        ShowIcon(null);
    }

    public void Show(BoosterData data)
    {
        m_InfoText.text = data.information;
        m_Canvas.enabled = true;
        // Stops a Hide still under way, whose completion would turn the canvas off under the new
        // banner.
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.AnchorMoveYTo(0f, SLIDE_TIME);
        ShowIcon(data.type);
    }

    public void Hide()
    {
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.AnchorMoveYTo(HIDDEN_Y, SLIDE_TIME).OnComplete(() =>
        {
            m_Canvas.enabled = false;
            ShowIcon(null);
        });
    }

    /// <summary>
    /// Null equals no type, so it turns all three icons off.
    /// </summary>
    void ShowIcon(BoosterType? type)
    {
        m_InfoIconRotate.SetActive(type == BoosterType.ROTATE);
        m_InfoIconMagic.SetActive(type == BoosterType.MAGIC);
        m_InfoIconBomb.SetActive(type == BoosterType.BOMB);
    }
}
