using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// A praise word ("good", "cool", "excellent") that pops up with sparkles, kept inside the
/// width it is given, then swells and fades and returns to the pool. A clear of several lines
/// shows one, tinted by the game's sparkle colours that the display hands it.
/// </summary>
public sealed class HighlightText : BaseBehaviour
{
    public static readonly Vector3 CACHED_ROOT_POSITION = new(1000f, 1000f, 0f);

    public const float RISE_HEIGHT = 0.8f;
    const float POP_TIME = 0.35f;
    const float LEAVE_AT = 1f;
    const float LEAVE_TIME = 0.3f;
    const float LEAVE_SCALE = 1.2f;

    public SpriteRenderer m_Renderer;
    public ParticleEmitter m_Effect;
    public Sprite m_GoodSprite;
    public Sprite m_CoolSprite;
    public Sprite m_ExcellentSprite;
    Transform m_Transform;

    /// <summary>Pops the word up at position, within screenWidth; its sparkles take a colour between the setting's pair for the type, or keep their own without one.</summary>
    public void Show(HighlightTextType type, Vector3 position, float screenWidth, HighlightTextEffectColorSetting sparkleColours = null)
    {
        m_Transform ??= transform;
        m_Renderer.sprite = SpriteOf(type);
        m_Renderer.color = Color.white;
        m_Transform.localScale = new Vector3(1f, 1f, 0f);

        float half = m_Renderer.size.X * m_Transform.localScale.X / 2f;
        float x = Mathf.Clamp(position.X, half - screenWidth / 2f, screenWidth / 2f - half);
        m_Transform.position = new Vector3(x, position.Y, position.Z);
        m_Transform.localScale = Vector3.Zero;
        TintSparkles(type, sparkleColours);

        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(m_Transform.MoveYTo(position.Y + RISE_HEIGHT, POP_TIME).SetEase(Ease.OutBack));
        sequence.Join(m_Transform.ScaleTo(1f, POP_TIME).SetEase(Ease.OutBack));
        sequence.InsertCallback(POP_TIME, StartSparkles);
        sequence.Insert(LEAVE_AT, m_Transform.ScaleTo(LEAVE_SCALE, LEAVE_TIME).SetEase(Ease.InBack));
        sequence.Insert(LEAVE_AT, m_Renderer.FadeTo(0f, LEAVE_TIME).SetEase(Ease.InBack));
        sequence.OnComplete(Park);
    }

    Sprite SpriteOf(HighlightTextType type) => type switch
    {
        HighlightTextType.COOL => m_CoolSprite,
        HighlightTextType.GOOD => m_GoodSprite,
        _ => m_ExcellentSprite,
    };

    void TintSparkles(HighlightTextType type, HighlightTextEffectColorSetting setting)
    {
        // Without a game in the scene the sparkles keep their own colour.
        var data = setting?.GetDataByType(type);
        if (data == null) return;
        m_Effect.startColor = Color.Lerp(data.minColor, data.maxColor, GameRandom.Decor.value);
    }

    void StartSparkles()
    {
        if (!m_Effect.isPlaying) m_Effect.Play();
    }

    void Park()
    {
        if (m_Effect.isPlaying) m_Effect.Stop();
        m_Transform.position = CACHED_ROOT_POSITION;
        m_Transform.localScale = Vector3.Zero;
        m_Renderer.color = Color.white;
        Pool.Despawn(gameObject);
    }
}
