using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Fitting;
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
        // Its place across the window is the layout's.
        m_ContainerRectTrans.anchoredPosition = new Vector2(m_ContainerRectTrans.anchoredPosition.X, HIDDEN_Y);
        ShowIcon(null);
    }

    /// <summary>
    /// The banner hangs from the top over the scores: in the phone's column that is the middle of
    /// the window; in landscape the side panel's top band, since the window's middle there is the
    /// seam of the board and the panel, where it would hide the pause button and the board's top
    /// rows (the cells a bomb may be aimed at).
    /// </summary>
    public void FollowLayout(GameLayout layout)
    {
        var container = m_ContainerRectTrans;
        float y = container.anchoredPosition.Y;
        if (layout.shape == WindowShape.Landscape)
        {
            m_Canvas.GetComponent<CanvasResize>()?.FitNow();
            var top = m_Canvas.WorldToCanvasPoint(new Vector3(layout.panel.center.X, layout.panel.yMax, 0f));
            container.anchorMin = container.anchorMax = new Vector2(0f, 1f);
            container.anchoredPosition = new Vector2(top.X, y);
        }
        else
        {
            container.anchorMin = container.anchorMax = new Vector2(0.5f, 1f);
            container.anchoredPosition = new Vector2(0f, y);
        }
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
