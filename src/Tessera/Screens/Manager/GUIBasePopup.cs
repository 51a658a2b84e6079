using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;

namespace Tessera.Screens.Manager;

/// <summary>
/// A managed popup whose panel slides in from its start place over a shadow that fades in,
/// and slides back out when it closes. While it stands still the game asks for 30 frames a
/// second: a resting popup needs no more.
/// </summary>
public class GUIBasePopup : BaseScreen
{
    const int k_MovingFrameRate = 60;
    const int k_RestingFrameRate = 30;

    public RectTransform popupContent;
    public PopupAnimationConfigures configures = new();
    Image m_backgroundShadow;
    float m_normalShadowAlpha;

    public RectTransform VRectTransform => transform as RectTransform;
    public Transform VTransform => transform;

    protected override void OnAnimationIn()
    {
        Application.targetFrameRate = k_MovingFrameRate;
        popupContent.anchoredPosition = configures.startPos;
        popupContent.AnchorMoveTo(configures.endPos, configures.animInTime).SetEase(configures.animInEase).OnComplete(OnAnimationInEnd);
        if (m_backgroundShadow == null)
        {
            m_backgroundShadow = GetComponent<Image>();
            if (m_backgroundShadow != null) m_normalShadowAlpha = m_backgroundShadow.color.a;
        }
        if (m_backgroundShadow == null) return;
        m_backgroundShadow.color = m_backgroundShadow.color.WithAlpha(0f);
        m_backgroundShadow.FadeTo(m_normalShadowAlpha, configures.animInTime);
    }

    protected override void OnAnimationInEnd()
    {
        base.OnAnimationInEnd();
        Application.targetFrameRate = k_RestingFrameRate;
    }

    protected override void OnAnimationOut()
    {
        Application.targetFrameRate = k_MovingFrameRate;
        popupContent.AnchorMoveTo(configures.startPos, configures.animOutTime).SetEase(configures.animOutEase).OnComplete(OnAnimationOutEnd);
        m_backgroundShadow?.FadeTo(0f, configures.animInTime);
    }

    protected override void OnAnimationOutEnd()
    {
        Application.targetFrameRate = k_MovingFrameRate;
        base.OnAnimationOutEnd();
    }
}
