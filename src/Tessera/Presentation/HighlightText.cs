using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Tweens;
using Tessera.Languages;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// A praise word ("good", "cool", "excellent") that pops up with sparkles, kept inside the
/// width it is given, then swells and fades and returns to the pool. A clear of several lines
/// shows one, tinted by the game's sparkle colours that the display hands it. In English the
/// word is the painted art; in any other language it is the catalog's word in the game's own
/// letters, in the art's colour with a dark outline, inside the art's box, popping the same way.
/// </summary>
public sealed class HighlightText : BaseBehaviour
{
    public static readonly Vector3 CACHED_ROOT_POSITION = new(1000f, 1000f, 0f);

    /// <summary>
    /// GameDisplay.ShowPraise takes this off its upper limit, leaving room for the rise within the
    /// board's rows.
    /// </summary>
    public const float RISE_HEIGHT = 0.8f;
    const float POP_TIME = 0.35f;
    /// <summary>
    /// Counted from the start of the sequence: the word rests from 0.35 to 1 second and has faded
    /// by 1.3.
    /// </summary>
    const float LEAVE_AT = 1f;
    const float LEAVE_TIME = 0.3f;
    const float LEAVE_SCALE = 1.2f;

    public SpriteRenderer m_Renderer;
    public ParticleEmitter m_Effect;
    public Sprite m_GoodSprite;
    public Sprite m_CoolSprite;
    public Sprite m_ExcellentSprite;
    public WorldText m_Word;
    Transform m_Transform;

    // The light face colours of the painted words, which read over any tile with the outline.
    const float LETTERS_WIDTH = 7.5f;
    static readonly Color GOOD_COLOR = Color.FromHex("#C9FF7A");
    static readonly Color COOL_COLOR = Color.FromHex("#A8F4FF");
    static readonly Color EXCELLENT_COLOR = Color.FromHex("#FFF27A");

    /// <summary>Whether the word is the painted art: its letters are English, so only in English.</summary>
    public static bool wordIsPainted => Words.language == LanguageList.English;

    /// <summary>The message of the word for <paramref name="type"/> in the catalogs.</summary>
    public static string MessageOf(HighlightTextType type) => type switch
    {
        HighlightTextType.COOL => "praise-cool",
        HighlightTextType.GOOD => "praise-good",
        _ => "praise-excellent",
    };

    /// <summary>Pops the word up at position, within screenWidth; its sparkles take a colour between the setting's pair for the type, or keep their own without one.</summary>
    public void Show(HighlightTextType type, Vector3 position, float screenWidth, HighlightTextEffectColorSetting sparkleColours = null)
    {
        m_Transform ??= transform;
        // The sprite stays set in either look: its size is the word's box.
        m_Renderer.sprite = SpriteOf(type);
        m_Renderer.color = Color.white;
        bool painted = wordIsPainted;
        m_Renderer.enabled = painted;
        if (m_Word != null)
        {
            m_Word.enabled = !painted;
            m_Word.text = painted ? "" : Words.Get(MessageOf(type));
            m_Word.color = ColorOf(type);
            m_Word.maxWidth = BoxWidth(painted);
        }
        m_Transform.localScale = new Vector3(1f, 1f, 0f);

        float half = BoxWidth(painted) * m_Transform.localScale.X / 2f;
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
        if (m_Word != null) sequence.Insert(LEAVE_AT, m_Word.FadeTo(0f, LEAVE_TIME).SetEase(Ease.InBack));
        sequence.OnComplete(Park);
    }

    Sprite SpriteOf(HighlightTextType type) => type switch
    {
        HighlightTextType.COOL => m_CoolSprite,
        HighlightTextType.GOOD => m_GoodSprite,
        _ => m_ExcellentSprite,
    };

    // The painted words are cut to fit their art; a word in letters, often longer than the
    // English, may take most of the board's width before it is drawn smaller.
    float BoxWidth(bool painted) => painted ? m_Renderer.size.X : Math.Max(m_Renderer.size.X, LETTERS_WIDTH);

    static Color ColorOf(HighlightTextType type) => type switch
    {
        HighlightTextType.COOL => COOL_COLOR,
        HighlightTextType.GOOD => GOOD_COLOR,
        _ => EXCELLENT_COLOR,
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
        if (m_Word != null) m_Word.text = "";
        Pool.Despawn(gameObject);
    }
}
