using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Boosters;

/// <summary>
/// The bomb booster's explosion: a flash with a shock ring, and two beams of light that sweep
/// out along the blasted row and column while sparks fly. Its template takes it back to the
/// pool a few seconds later.
/// </summary>
public sealed class BombBlastEffect : BaseBehaviour
{
    public const float BLAST_TIME = 0.7f;
    const float FLASH_TIME = 0.35f;
    const float RING_START_SCALE = 0.6f;
    const float RING_END_SCALE = 4.2f;
    const float BEAM_THICKNESS = 0.9f;

    public SpriteRenderer m_Flash;
    public SpriteRenderer m_Ring;
    public SpriteRenderer m_RowBeam;
    public SpriteRenderer m_ColumnBeam;
    float m_Elapsed;

    protected override void OnEnable()
    {
        m_Elapsed = 0f;
        Pose();
    }

    // The blast only shows.
    protected override bool isAtRest => true;

    protected override void Update()
    {
        if (m_Elapsed >= BLAST_TIME) return;
        m_Elapsed += Time.deltaTime;
        Pose();
    }

    void Pose()
    {
        float t = Math.Min(m_Elapsed / BLAST_TIME, 1f);
        float outward = 1f - (1f - t) * (1f - t);
        float fading = (1f - t) * (1f - t);

        float flash = Math.Min(m_Elapsed / FLASH_TIME, 1f);
        m_Flash.transform.localScale = Vector3.One * (1f + 1.6f * flash);
        m_Flash.alpha = 1f - flash * flash;

        m_Ring.transform.localScale = Vector3.One * (RING_START_SCALE + (RING_END_SCALE - RING_START_SCALE) * outward);
        m_Ring.alpha = fading;

        // The beams shoot out to their full length at once and thin away.
        float thickness = BEAM_THICKNESS * (1f - t * t);
        float length = 0.3f + 0.7f * Math.Min(t * 4f, 1f);
        m_RowBeam.transform.localScale = new Vector3(length, thickness, 1f);
        m_ColumnBeam.transform.localScale = new Vector3(length, thickness, 1f);
        m_RowBeam.alpha = fading;
        m_ColumnBeam.alpha = fading;
    }
}
