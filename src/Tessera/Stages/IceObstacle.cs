using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;

namespace Tessera.Stages;

/// <summary>Ice on a filled cell: a cleared line breaks the ice and leaves the cell filled.</summary>
public sealed class IceObstacle : BaseBehaviour, IObstacle
{
    const float FADE_IN_TIME = 0.2f;
    static readonly Vector3 s_BreakEffectScale = new(2f, 2f, 1f);

    public SpriteRenderer m_IceRenderer;
    public Template m_BreakEffectTemplate;
    /// <summary>Plays the breaking sound; given by the cell the ice is placed on.</summary>
    public Action m_BreakSound;
    Transform m_Transform;

    public Transform VTransform => m_Transform ??= transform;

    /// <summary>The ice appears over the cell's colour.</summary>
    public void Place()
    {
        VTransform.localScale = Vector3.One;
        Tweens.Kill(m_IceRenderer);
        m_IceRenderer.color = Color.white.WithAlpha(0f);
        _ = m_IceRenderer.FadeTo(1f, FADE_IN_TIME);
    }

    /// <summary>Shatters with its effect and sound.</summary>
    public void Break()
    {
        var effect = Pool.Spawn(m_BreakEffectTemplate, VTransform.position);
        effect.transform.localScale = s_BreakEffectScale;
        m_BreakSound?.Invoke();
        Dispose();
    }

    public void Dispose()
    {
        Tweens.Kill(m_IceRenderer);
        Pool.Despawn(gameObject);
    }
}
