using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The pause popup with resume, replay and home. While hidden its panel waits far off screen
/// and its shadow is off, so it takes no touches.
/// </summary>
public sealed partial class GUIPausePopup : BaseBehaviour
{
    static readonly Vector2 HIDDEN_POSITION = new(1000f, 1200f);
    const float SHADOW_ALPHA = 0.65f;
    const float SHADOW_TIME = 0.3f;
    const float PANEL_SHOW_TIME = 0.5f;
    const float HIDE_TIME = 0.3f;

    public Image m_ShadowImage;
    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    public GameObject m_HomeButtonObject;
    bool m_IsShown;

    public bool isShown => m_IsShown;

    public void Configure()
    {
        m_ShadowImage.enabled = false;
        m_ContainerRectTrans.anchoredPosition = HIDDEN_POSITION;
        m_IsShown = false;
    }

    public void Show()
    {
        StopFades();
        m_IsShown = true;
        // Home only for players to whom the home screen is offered, as in the header's menu.
        m_HomeButtonObject.SetActive(GUIHome.IsOfferedToPlayer());
        ArrangePanel();
        m_ShadowImage.color = Color.black.WithAlpha(0f);
        m_ShadowImage.enabled = true;
        m_ShadowImage.FadeTo(SHADOW_ALPHA, SHADOW_TIME);
        m_ContainerCanvasGroup.alpha = 0f;
        m_ContainerRectTrans.anchoredPosition = Vector2.Zero;
        m_ContainerCanvasGroup.FadeTo(1f, PANEL_SHOW_TIME);
    }

    public void Hide(Action onCompleted)
    {
        StopFades();
        m_IsShown = false;
        m_ShadowImage.FadeTo(0f, HIDE_TIME);
        m_ContainerCanvasGroup.FadeTo(0f, HIDE_TIME).OnComplete(() =>
        {
            m_ShadowImage.enabled = false;
            m_ContainerRectTrans.anchoredPosition = HIDDEN_POSITION;
            onCompleted?.Invoke();
        });
    }

    // Pausing again while the popup still fades out must not be closed by the old fade.
    void StopFades()
    {
        Tweens.Kill(m_ShadowImage);
        Tweens.Kill(m_ContainerCanvasGroup);
    }
}
