using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// The glow of a cell whose line would clear: a halo just behind the tile, so the tile keeps
/// its colour while the light spills around it. It pulses gently while it is shown.
/// </summary>
public sealed class CellGlowEffect : BaseBehaviour
{
    const float PULSE_PERIOD = 0.9f;
    const float MIN_ALPHA = 0.45f;
    const float MAX_ALPHA = 0.95f;

    public SpriteRenderer m_Renderer;
    float m_Elapsed;

    protected override void OnEnable()
    {
        m_Elapsed = 0f;
        Show();
    }

    // The glow only shows.
    protected override bool isAtRest => true;

    protected override void Update()
    {
        m_Elapsed += Time.deltaTime;
        Show();
    }

    void Show()
    {
        float wave = 0.5f - 0.5f * MathF.Cos(m_Elapsed * MathF.Tau / PULSE_PERIOD);
        m_Renderer.alpha = MIN_ALPHA + (MAX_ALPHA - MIN_ALPHA) * (1f - wave);
    }
}
