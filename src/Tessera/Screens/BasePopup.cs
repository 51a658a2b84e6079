using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Engine.UI;
using Tessera.Services;

namespace Tessera.Screens;

/// <summary>
/// The base of the game's modal popups: a canvas with a dark shadow and a content container
/// that fade in and out together. While hidden the container waits off screen to the left,
/// transparent and deaf to the pointer.
/// </summary>
public class BasePopup : BaseBehaviour
{
    public const float ANIMATION_DURATION = 0.2f;
    const float SHADOW_ALPHA = 0.6f;
    const string CONTENTS_NAME = "Contents";

    public Canvas m_Canvas;
    public RectTransform m_ContainerRectTrans;
    public CanvasGroup m_ContainerCanvasGroup;
    public Image m_ShadowImage;
    protected float m_ScreenWidth;
    protected bool m_HasConfigured;

    public bool hasConfigured => m_HasConfigured;

    public virtual void Configure()
    {
        if (m_ContainerRectTrans == null || m_ContainerCanvasGroup == null || m_ShadowImage == null) FindParts();
        if (m_Canvas == null) m_Canvas = GetComponent<Canvas>();
        m_HasConfigured = CheckParts();
        if (!m_HasConfigured) return;
        m_ScreenWidth = Screen.width;
        m_ContainerCanvasGroup.alpha = 0f;
        m_ContainerCanvasGroup.blocksRaycasts = false;
        m_ContainerRectTrans.anchoredPosition = HiddenPosition;
        m_ShadowImage.enabled = false;
    }

    void FindParts() => FindParts(transform, out m_ContainerRectTrans, out m_ContainerCanvasGroup, out m_ShadowImage);

    /// <summary>
    /// The parts every modal screen is made of: the "Contents" child with its canvas group,
    /// and the shadow image on the screen's own object.
    /// </summary>
    public static void FindParts(Transform screen, out RectTransform contents, out CanvasGroup group, out Image shadow)
    {
        var found = screen.Find(CONTENTS_NAME);
        contents = found as RectTransform;
        group = found?.GetComponent<CanvasGroup>();
        if (found == null) Logger.e("Can not find Contents or Canvas Group!!!");
        shadow = screen.GetComponent<Image>();
    }

    bool CheckParts()
    {
        if (m_ContainerRectTrans == null || m_ContainerCanvasGroup == null) return false;
        if (m_ShadowImage == null) Logger.e("Can not find Shadow Image!!!");
        if (m_Canvas == null) Logger.e("Can not find Canvas component!!!");
        return m_ShadowImage != null && m_Canvas != null;
    }

    Vector2 HiddenPosition => new(-m_ScreenWidth, 0f);

    public virtual void Show() => Show(null);

    public virtual void Show(Action onCompleted)
    {
        StopFades();
        m_Canvas.enabled = true;
        m_ContainerCanvasGroup.alpha = 0f;
        m_ContainerCanvasGroup.blocksRaycasts = true;
        m_ContainerRectTrans.anchoredPosition = Vector2.Zero;
        m_ShadowImage.color = Color.black.WithAlpha(0f);
        m_ShadowImage.enabled = true;
        m_ShadowImage.FadeTo(SHADOW_ALPHA, ANIMATION_DURATION);
        m_ContainerCanvasGroup.FadeTo(1f, ANIMATION_DURATION).OnComplete(() =>
        {
            OnShown();
            onCompleted?.Invoke();
        });
    }

    protected virtual void OnShown() { }

    public virtual void Hide() => Hide(null);

    public virtual void Hide(Action onCompleted)
    {
        StopFades();
        m_ContainerCanvasGroup.FadeTo(0f, ANIMATION_DURATION);
        m_ShadowImage.FadeTo(0f, ANIMATION_DURATION).OnComplete(() =>
        {
            OnHided();
            onCompleted?.Invoke();
        });
    }

    protected virtual void OnHided()
    {
        m_Canvas.enabled = false;
        m_ContainerCanvasGroup.blocksRaycasts = false;
        m_ContainerRectTrans.anchoredPosition = HiddenPosition;
        m_ShadowImage.enabled = false;
    }

    // A popup asked to show while it is still fading out (or the other way round) follows the
    // newest request only; the older fade must not close it afterwards.
    void StopFades()
    {
        Tweens.Kill(m_ContainerCanvasGroup);
        Tweens.Kill(m_ShadowImage);
    }
}
