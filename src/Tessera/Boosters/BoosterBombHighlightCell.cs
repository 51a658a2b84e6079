using Tessera.Presentation;
using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Boosters;

/// <summary>A blinking mark on one cell that the dragged bomb would blast.</summary>
public sealed class BoosterBombHighlightCell : BaseBehaviour
{
    const float BLINK_ALPHA = 0.5f;
    const float BLINK_TIME = 1f;

    public SpriteRenderer m_Renderer;
    public Transform m_Transform;
    bool m_Showing;

    public bool isShowing => m_Showing;

    /// <summary>Starts blinking; a mark already blinking goes on undisturbed as the bomb moves.</summary>
    public void Show()
    {
        if (m_Showing) return;
        m_Showing = true;
        m_Renderer.enabled = true;
        m_Renderer.color = Color.white.WithAlpha(0f);
        // Under reduced motion the blast's cells are marked steadily instead of blinking.
        if (Comfort.reducedMotion) m_Renderer.color = Color.white.WithAlpha(BLINK_ALPHA);
        else m_Renderer.FadeTo(BLINK_ALPHA, BLINK_TIME).SetLoops(-1, LoopType.Yoyo).SetId(BoosterConstants.BOMB_HIGHLIGHT_CELL_ANIMATION_ID);
    }

    public void Hide()
    {
        Tweens.Kill(m_Renderer);
        m_Showing = false;
        m_Renderer.enabled = false;
    }
}
