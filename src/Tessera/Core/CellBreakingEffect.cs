using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Services;

namespace Tessera.Core;

/// <summary>
/// The burst of a breaking cell: a soft flash under a spray of sparks in the clearing piece's
/// colour. It goes back to the pool by itself once the last spark is gone.
/// </summary>
public sealed class CellBreakingEffect : BaseBehaviour
{
    /// <summary>Long enough for the longest-lived spark.</summary>
    public const float DURATION = 0.6f;
    const float FLASH_TIME = 0.3f;
    const float FLASH_START_SCALE = 0.6f;
    const float FLASH_END_SCALE = 1.2f;
    const float FLASH_ALPHA = 0.8f;

    public SpriteRenderer m_Flash;
    float m_Elapsed;

    protected override void OnEnable()
    {
        m_Elapsed = 0f;
        ShowFlash();
    }

    protected override void Update()
    {
        m_Elapsed += Time.deltaTime;
        if (m_Elapsed >= DURATION)
        {
            Pool.Despawn(gameObject);
            return;
        }
        ShowFlash();
    }

    void ShowFlash()
    {
        float t = Math.Min(m_Elapsed / FLASH_TIME, 1f);
        float outward = 1f - (1f - t) * (1f - t);
        m_Flash.transform.localScale = Vector3.One * (FLASH_START_SCALE + (FLASH_END_SCALE - FLASH_START_SCALE) * outward);
        m_Flash.alpha = FLASH_ALPHA * (1f - t) * (1f - t);
    }
}
