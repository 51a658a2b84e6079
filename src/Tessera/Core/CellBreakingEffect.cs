using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Services;

namespace Tessera.Core;

/// <summary>
/// The burst of a breaking cell: a flash and a ring of sparks in the clearing piece's colour
/// that fly out, spin, shrink and fade. It goes back to the pool by itself when it is over.
/// </summary>
public sealed class CellBreakingEffect : BaseBehaviour
{
    public const float DURATION = 0.55f;
    const float SPARK_MIN_DISTANCE = 0.35f;
    const float SPARK_MAX_DISTANCE = 0.7f;
    const float SPARK_MAX_SPIN = 360f;
    const float SPARK_START_SCALE = 1f;
    const float FLASH_START_SCALE = 0.6f;
    const float FLASH_END_SCALE = 1.1f;

    public SpriteRenderer m_Flash;
    public SpriteRenderer[] m_Sparks;
    Vector3[] m_SparkTargets;
    float[] m_SparkSpins;
    float m_Elapsed;

    protected override void OnEnable()
    {
        m_SparkTargets ??= new Vector3[m_Sparks.Length];
        m_SparkSpins ??= new float[m_Sparks.Length];
        m_Elapsed = 0f;
        ScatterSparks();
        Show(0f);
    }

    // Each burst throws its sparks in a slightly different ring, so neighbouring cells differ.
    void ScatterSparks()
    {
        float turn = GameRandom.Range(0f, MathF.Tau);
        for (int i = 0; i < m_Sparks.Length; i++)
        {
            float angle = turn + MathF.Tau * i / m_Sparks.Length + GameRandom.Range(-0.3f, 0.3f);
            float distance = GameRandom.Range(SPARK_MIN_DISTANCE, SPARK_MAX_DISTANCE);
            m_SparkTargets[i] = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
            m_SparkSpins[i] = GameRandom.Range(-SPARK_MAX_SPIN, SPARK_MAX_SPIN);
        }
    }

    protected override void Update()
    {
        m_Elapsed += Time.deltaTime;
        if (m_Elapsed >= DURATION)
        {
            Pool.Despawn(gameObject);
            return;
        }
        Show(m_Elapsed / DURATION);
    }

    void Show(float t)
    {
        float outward = 1f - (1f - t) * (1f - t);
        float fade = 1f - t * t;
        for (int i = 0; i < m_Sparks.Length; i++)
        {
            var spark = m_Sparks[i].transform;
            spark.localPosition = m_SparkTargets[i] * outward;
            spark.localEulerZ = m_SparkSpins[i] * t;
            spark.localScale = Vector3.One * (SPARK_START_SCALE * (1f - 0.6f * t));
            m_Sparks[i].alpha = fade;
        }
        m_Flash.transform.localScale = Vector3.One * (FLASH_START_SCALE + (FLASH_END_SCALE - FLASH_START_SCALE) * outward);
        m_Flash.alpha = 0.8f * (1f - t) * (1f - t);
    }
}
