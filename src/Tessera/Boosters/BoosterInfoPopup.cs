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
        m_Shown++;
        m_InfoText.text = data.information;
        m_Canvas.enabled = true;
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.AnchorMoveYTo(0f, SLIDE_TIME);
        ShowIcon(data.type);
    }

    /// <summary>
    /// Says something about a booster for a while and slides away again: when a locked one
    /// unlocks. Trying a booster meanwhile shows its own words, which stay.
    /// </summary>
    public void ShowFor(string text, BoosterType type, float seconds)
    {
        m_InfoText.text = text;
        m_Canvas.enabled = true;
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.AnchorMoveYTo(0f, SLIDE_TIME);
        ShowIcon(type);
        int shown = ++m_Shown;
        m_HideAt = Time.time + seconds;
        m_TimedShown = shown;
    }

    // A notice shown for a while goes once its time is up, unless something was shown since.
    int m_Shown;
    int m_TimedShown = -1;
    float m_HideAt;

    protected override bool isAtRest => m_TimedShown != m_Shown || Time.time < m_HideAt;

    protected override void Update()
    {
        if (m_TimedShown != m_Shown || Time.time < m_HideAt) return;
        m_TimedShown = -1;
        Hide();
    }

    public void Hide()
    {
        m_Shown++;
        Tweens.Kill(m_ContainerRectTrans);
        m_ContainerRectTrans.AnchorMoveYTo(HIDDEN_Y, SLIDE_TIME).OnComplete(() =>
        {
            m_Canvas.enabled = false;
            ShowIcon(null);
        });
    }

    void ShowIcon(BoosterType? type)
    {
        m_InfoIconRotate.SetActive(type == BoosterType.ROTATE);
        m_InfoIconMagic.SetActive(type == BoosterType.MAGIC);
        m_InfoIconBomb.SetActive(type == BoosterType.BOMB);
    }
}
