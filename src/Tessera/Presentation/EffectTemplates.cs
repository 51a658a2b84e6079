/*
 * Builds pooled effect objects in code: each public method wraps a factory in a named Template,
 * and the factory assembles a GameObject, wires its components through their public fields and
 * returns the root. Only the fixed look is set here; position, wording and tint come later, from
 * the Show or Configure method of the component on the root. Emitters come from one shared helper,
 * so a change there alters both the praise sparkles and the break sparkles. The class holds no
 * state beyond its constants.
 */
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Resources;

namespace Tessera.Presentation;

/// <summary>
/// The pooled effects of the display: the floating score, the praise word, and the two effects
/// that no flow shows yet (the spinning break piece and the tinted break sparkles).
/// </summary>
public static class EffectTemplates
{
    /// <summary>
    /// Base layer that the effects offset from, so their relative order holds if it moves: the
    /// breaking block and dust sit at 60, the main burst at 61, glints at 62, praise sparkles at
    /// 63, the praise word at 64 and the floating score on top at 65.
    /// </summary>
    const int EFFECT_SORTING_ORDER = 60;
    static readonly Color FLOATING_SCORE_COLOR = Color.FromHex("#FFF4C7");
    // Dark and thick enough that the points read over the brightest tiles.
    static readonly Color FLOATING_SCORE_OUTLINE = Color.FromHex("#10152E");
    const float FLOATING_SCORE_OUTLINE_WIDTH = 0.07f;
    // A praise word in letters stands as tall as the painted one and is outlined as boldly.
    const float PRAISE_FONT_SIZE = 1.6f;
    const float PRAISE_OUTLINE_WIDTH = 0.14f;

    public static Template CreateFloatingScoreTemplate() => new("FloatingScore", () =>
    {
        var go = new GameObject("FloatingScore");
        var text = go.AddComponent<WorldText>();
        text.fontSize = 0.9f;
        text.bold = true;
        text.color = FLOATING_SCORE_COLOR;
        text.outlineColor = FLOATING_SCORE_OUTLINE;
        text.outlineWidth = FLOATING_SCORE_OUTLINE_WIDTH;
        text.sortingOrder = EFFECT_SORTING_ORDER + 5;
        // FloatingScore.Show changes only the text, alpha and position, so the colour and outline
        // set above last through every reuse from the pool.
        go.AddComponent(new FloatingScore { m_ScoreText = text });
        return go;
    });

    public static Template CreateHighlightTextTemplate() => new("HighlightText", () =>
    {
        var go = new GameObject("HighlightText");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = EFFECT_SORTING_ORDER + 4;
        // HighlightText starts this burst itself once the word has popped up, so playOnEnable is
        // not set here as it is for the break sparkles.
        var sparkles = Sparkles(go.transform, "Sparkles", 24, EFFECT_SORTING_ORDER + 3);
        var wordObject = new GameObject("Word");
        wordObject.transform.SetParent(go.transform, false);
        var word = wordObject.AddComponent<WorldText>();
        word.fontSize = PRAISE_FONT_SIZE;
        word.bold = true;
        word.outlineColor = FLOATING_SCORE_OUTLINE;
        word.outlineWidth = PRAISE_OUTLINE_WIDTH;
        word.sortingOrder = EFFECT_SORTING_ORDER + 4;
        // HighlightText.Show enables either the painted sprite or this word, depending on the
        // language; until then the letters stay hidden.
        word.enabled = false;
        go.AddComponent(new HighlightText
        {
            m_Renderer = renderer,
            m_Word = word,
            m_Effect = sparkles,
            m_GoodSprite = new Sprite(SpriteKeys.FX_PRAISE_GOOD, SpriteKeys.PRAISE_WIDTH, SpriteKeys.PRAISE_HEIGHT),
            m_CoolSprite = new Sprite(SpriteKeys.FX_PRAISE_COOL, SpriteKeys.PRAISE_WIDTH, SpriteKeys.PRAISE_HEIGHT),
            m_ExcellentSprite = new Sprite(SpriteKeys.FX_PRAISE_EXCELLENT, SpriteKeys.PRAISE_EXCELLENT_WIDTH, SpriteKeys.PRAISE_HEIGHT),
        });
        return go;
    });

    public static Template CreateBreakingBlockEffectTemplate() => new("BreakingBlockEffect", () =>
    {
        var go = new GameObject("BreakingBlockEffect");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.Cell(GridElementType.Gray));
        renderer.sortingOrder = EFFECT_SORTING_ORDER;
        go.AddComponent<BreakingBlockEffect>();
        return go;
    });

    /// <summary>A main burst of sparks with two lighter child bursts, back in the pool after a second.</summary>
    public static Template CreateBreakingBlockParticleTemplate() => new("BreakingBlockParticle", () =>
    {
        var go = new GameObject("BreakingBlockParticle");
        var main = Sparkles(go.transform, "Main", 14, EFFECT_SORTING_ORDER + 1);
        var children = new[]
        {
            Sparkles(go.transform, "Dust", 10, EFFECT_SORTING_ORDER),
            Sparkles(go.transform, "Glints", 6, EFFECT_SORTING_ORDER + 2),
        };
        foreach (var emitter in children) emitter.playOnEnable = true;
        main.playOnEnable = true;
        go.AddComponent(new BreakingBlockParticle { m_MainParticle = main, m_ChildrenParticle = children });
        // BreakingBlockParticle only sets colours and never despawns itself, unlike the other
        // effects, so its return to the pool rests on this component.
        go.AddComponent(new AutoDespawn { m_Duration = 1.2f });
        return go;
    });

    static ParticleEmitter Sparkles(Transform parent, string name, int count, int sortingOrder)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.sprite = new Sprite(SpriteKeys.FX_SPARK);
        emitter.burstCount = count;
        emitter.startSize = 0.35f;
        emitter.minSpeed = 1.5f;
        emitter.maxSpeed = 4f;
        emitter.gravity = new Vector2(0f, -4f);
        emitter.randomStartRotation = true;
        // The range is symmetric around zero, so sparks spin in either direction.
        emitter.minAngularSpeed = -180f;
        emitter.maxAngularSpeed = 180f;
        emitter.sortingOrder = sortingOrder;
        return emitter;
    }
}
