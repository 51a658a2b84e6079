using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The message that tells the player their progress can't be saved (a full disk, a read-only
/// folder): a small dark pill that rises in at the foot of the screen, stays a few seconds and
/// fades. It lies over every screen yet never takes the pointer, so the game plays on under it.
/// </summary>
public sealed partial class GUISaveNotice : BaseBehaviour
{
    public const string MESSAGE = "Progress can't be saved: ";

    /// <summary>
    /// How long the message stays. The time runs only while the game has the focus: a save that
    /// fails as the player leaves is still there to read when they come back.
    /// </summary>
    public const float SHOW_TIME = 6f;

    const float FADE_TIME = 0.25f;

    public Canvas m_Canvas;
    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    public Text m_MessageText;
    float m_TimeLeft;

    public bool isShown => m_Canvas.enabled;
    public string message => m_MessageText.text;

    public void Configure()
    {
        m_Canvas.enabled = false;
        m_ContainerCanvasGroup.alpha = 0f;
        m_TimeLeft = 0f;
    }

    /// <summary>Shows the message with the reason the store gave, in a few words.</summary>
    public void Show(string problem)
    {
        m_MessageText.text = MESSAGE + problem;
        m_TimeLeft = SHOW_TIME;
        StopTweens();
        m_Canvas.enabled = true;
        m_ContainerRectTrans.anchoredPosition = REST_POSITION - new Vector2(0f, RISE);
        m_ContainerRectTrans.AnchorMoveTo(REST_POSITION, Presentation.Comfort.DecorTime(FADE_TIME)).SetEase(Ease.OutBack).SetUpdate(true);
        m_ContainerCanvasGroup.FadeTo(1f, FADE_TIME).SetUpdate(true);
    }

    protected override bool isAtRest => m_TimeLeft <= 0f || !Application.isFocused;

    protected override void Update()
    {
        if (m_TimeLeft <= 0f || !Application.isFocused) return;
        m_TimeLeft -= Time.unscaledDeltaTime;
        if (m_TimeLeft <= 0f) Hide();
    }

    void Hide()
    {
        StopTweens();
        m_ContainerCanvasGroup.FadeTo(0f, FADE_TIME).SetUpdate(true).OnComplete(() => m_Canvas.enabled = false);
    }

    void StopTweens()
    {
        Tweens.Kill(m_ContainerCanvasGroup);
        Tweens.Kill(m_ContainerRectTrans);
    }
}
