using Tessera.Engine;
using Tessera.Engine.UI;
using Tessera.Screens;

namespace Tessera.Boosters;

/// <summary>
/// The popup that introduces a booster on the stage that unlocks it: its name, what it does and
/// a small looping scene of it at work. The stage starts once the player closes it.
/// </summary>
public sealed partial class BoosterTutorialPopup : BasePopup
{
    public Text m_TitleText;
    public Text m_InformationText;
    public GameObject m_RotateAnimation;
    public GameObject m_MagicAnimation;
    public GameObject m_BombAnimation;
    public Button m_CloseButton;
    BoosterData m_Data;
    Action m_OnHided;

    public bool isShown => m_Canvas != null && m_Canvas.enabled;

    public override void Configure()
    {
        base.Configure();
        ShowAnimation(null);
    }

    /// <summary>Shows the booster; <paramref name="onHided"/> is called once when the popup has gone.</summary>
    public void Show(BoosterData data, Action onHided)
    {
        m_Data = data;
        m_OnHided = onHided;
        m_TitleText.text = data.title;
        m_InformationText.text = data.information;
        base.Show();
    }

    protected override void OnShown() => ShowAnimation(m_Data.type);

    public override void Hide(Action onCompleted)
    {
        base.Hide(onCompleted);
        ShowAnimation(null);
    }

    protected override void OnHided()
    {
        base.OnHided();
        var onHided = m_OnHided;
        m_OnHided = null;
        onHided?.Invoke();
    }

    void ShowAnimation(BoosterType? type)
    {
        m_RotateAnimation.SetActive(type == BoosterType.ROTATE);
        m_MagicAnimation.SetActive(type == BoosterType.MAGIC);
        m_BombAnimation.SetActive(type == BoosterType.BOMB);
    }
}
