using Tessera.Languages;
using Tessera.Presentation;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Boosters;

/// <summary>
/// One booster's button under the offered pieces. It shows whether the booster is locked,
/// free on the stage that unlocks it, counted from its stock, or earned by a video when the
/// stock is empty; while the booster is tried it blinks with a cancel mark.
/// </summary>
public sealed partial class BoosterButton : BaseBehaviour
{
    public const string SELECTED_ANIMATION_ID = "booster_selected_animation";
    const float SELECTED_BLINK_TIME = 0.5f;

    public SpriteRenderer m_BackgroundRenderer;
    public SpriteRenderer m_BackgroundSelectedRenderer;
    public SpriteRenderer m_BoosterRenderer;
    public SpriteRenderer m_LockRenderer;
    public SpriteRenderer m_XRenderer;
    public SpriteRenderer m_UnlimitedRenderer;
    public SpriteRenderer m_RewardedVideoRenderer;
    public SpriteRenderer m_AmountBackgroundRenderer;
    public GameObject m_DisableRendererObject;
    public WorldText m_AmountText;
    BoosterType m_Type;

    /// <summary>A tap on the button is heard.</summary>
    public bool canUse { get; private set; }

    public int GetUseableStage() => BoosterStock.GetUseableStage(m_Type);
    public int GetBoosterAmount() => BoosterStock.GetBoosterAmount(m_Type);

    /// <summary>Shows the booster as the stage being played and its stock have it.</summary>
    public void Configure(BoosterType type)
    {
        m_Type = type;
        // A blink left from a booster that was spent must not run on under the plain look.
        Tweens.Kill(m_BackgroundSelectedRenderer);
        m_BackgroundSelectedRenderer.enabled = false;
        m_BackgroundSelectedRenderer.color = Color.white;
        m_XRenderer.enabled = false;
        m_DisableRendererObject.SetActive(false);

        int stage = BoosterStock.currentStage;
        int unlock = GetUseableStage();
        if (stage < unlock) ShowLocked();
        else if (stage == unlock) ShowFree();
        else ShowCounted(GetBoosterAmount());
    }

    /// <summary>The booster is still locked on this stage: the lock shows, and a tap says when it unlocks.</summary>
    public bool isLocked => m_LockRenderer.enabled;

    /// <summary>The stage from which this button's booster can be used.</summary>
    public int unlockStage => GetUseableStage();

    void ShowLocked()
    {
        canUse = false;
        m_LockRenderer.enabled = true;
        m_AmountBackgroundRenderer.enabled = false;
        m_AmountText.enabled = false;
        m_RewardedVideoRenderer.enabled = false;
        m_UnlimitedRenderer.enabled = false;
        m_BoosterRenderer.enabled = false;
    }

    void ShowFree()
    {
        canUse = true;
        m_LockRenderer.enabled = false;
        m_AmountBackgroundRenderer.enabled = true;
        m_AmountText.enabled = false;
        m_RewardedVideoRenderer.enabled = false;
        m_UnlimitedRenderer.enabled = true;
        m_BoosterRenderer.enabled = true;
    }

    void ShowCounted(int amount)
    {
        canUse = true;
        m_LockRenderer.enabled = false;
        m_AmountBackgroundRenderer.enabled = true;
        m_UnlimitedRenderer.enabled = false;
        m_BoosterRenderer.enabled = true;
        bool empty = amount <= 0;
        m_AmountText.enabled = !empty;
        m_RewardedVideoRenderer.enabled = empty;
        if (!empty) m_AmountText.text = Words.Get("booster-amount", "amount", amount);
    }

    /// <summary>Another booster is being tried: this one is deaf and, once unlocked, greyed.</summary>
    public void Disable()
    {
        canUse = false;
        if (BoosterStock.currentStage >= GetUseableStage()) m_DisableRendererObject.SetActive(true);
    }

    public void Enable() => Configure(m_Type);

    /// <summary>The booster is being tried: the button blinks and offers to cancel.</summary>
    public void Use()
    {
        canUse = true;
        m_BackgroundSelectedRenderer.enabled = true;
        m_BackgroundSelectedRenderer.color = Color.white;
        // Under reduced motion the button shows it is tried without blinking.
        if (!Comfort.reducedMotion)
            m_BackgroundSelectedRenderer.FadeTo(0f, SELECTED_BLINK_TIME).SetLoops(-1, LoopType.Yoyo).SetId(SELECTED_ANIMATION_ID);
        m_XRenderer.enabled = true;
        m_DisableRendererObject.SetActive(false);
        m_LockRenderer.enabled = false;
        m_AmountBackgroundRenderer.enabled = false;
        m_AmountText.enabled = false;
        m_RewardedVideoRenderer.enabled = false;
        m_UnlimitedRenderer.enabled = false;
        m_BoosterRenderer.enabled = false;
    }

    public void Cancel()
    {
        Tweens.Kill(SELECTED_ANIMATION_ID);
        Configure(m_Type);
    }
}
