using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// The burst of a breaking cell: a ring of light spreading under a spray of sparks in the
/// clearing piece's colour. Its template returns it to the pool once the last spark is gone.
/// </summary>
public sealed class CellBreakingEffect : BaseBehaviour
{
    /// <summary>Long enough for the longest-lived spark.</summary>
    public const float DURATION = 0.6f;
    const float RING_TIME = 0.3f;
    const float RING_START_SCALE = 0.5f;
    const float RING_END_SCALE = 1.4f;
    const float RING_ALPHA = 0.8f;

    public SpriteRenderer m_Ring;
    float m_Elapsed;

    protected override void OnEnable()
    {
        m_Elapsed = 0f;
        ShowRing();
    }

    // The ring only shows.
    protected override bool isAtRest => true;

    protected override void Update()
    {
        if (m_Elapsed >= RING_TIME) return;
        m_Elapsed += Time.deltaTime;
        ShowRing();
    }

    void ShowRing()
    {
        float t = Math.Min(m_Elapsed / RING_TIME, 1f);
        float outward = 1f - (1f - t) * (1f - t);
        m_Ring.transform.localScale = Vector3.One * (RING_START_SCALE + (RING_END_SCALE - RING_START_SCALE) * outward);
        m_Ring.alpha = RING_ALPHA * (1f - t) * (1f - t);
    }
}
