using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Resources;

namespace Tessera.Core;

/// <summary>
/// Builds the board's cell and the effects a cell takes from the pool: the line glow, the grey
/// overlay of a lost game and one breaking burst per colour.
/// </summary>
public static class CellTemplates
{
    const int SLOT_SORTING_ORDER = CellView.NORMAL_SORTING_ORDER - 2;
    const int GLOW_SORTING_ORDER = CellView.NORMAL_SORTING_ORDER - 1;
    /// <summary>Ice and bombs sit on the cell's colour, under the effects.</summary>
    public const int OBSTACLE_SORTING_ORDER = CellView.NORMAL_SORTING_ORDER + 1;
    public const int EFFECT_SORTING_ORDER = CellView.NORMAL_SORTING_ORDER + 2;
    const float GLOW_SIZE = 1.4f;
    const float RING_SIZE = 0.5f;
    const int SPARK_COUNT = 12;

    /// <summary>The cell template; every cell made from it shares the same effect templates.</summary>
    public static Template CreateCellTemplate()
    {
        var glow = new Template("CellGlow", BuildGlow);
        var gray = new Template("GrayCell", BuildGrayOverlay);
        var breakingEffects = Enum.GetValues<GridElementType>()
            .Select(type => new BreakingEffectByElementType(type, new Template("Breaking_" + type, () => BuildBreakingEffect(type))))
            .ToArray();
        var ice = ObstacleTemplates.CreateIceTemplate();
        var bomb = ObstacleTemplates.CreateBombTemplate();
        return new Template("GridCell", () => BuildCell(glow, gray, breakingEffects, ice, bomb));
    }

    static GameObject BuildCell(Template glow, Template gray, BreakingEffectByElementType[] breakingEffects, Template ice, Template bomb)
    {
        var go = new GameObject("GridCell");
        // The tile first, so that its glyph is the cell's first; the slot under it, drawn first by its order.
        var renderer = AddSprite(go.transform, "Renderer", null, CellView.NORMAL_SORTING_ORDER);
        ColourGlyph.Attach(renderer);
        // The empty cell's slot carries the strong edge of high contrast too.
        ColourGlyph.Attach(AddSprite(go.transform, "Slot", new Sprite(SpriteKeys.CELL_SLOT), SLOT_SORTING_ORDER));
        var view = go.AddComponent<CellView>();
        view.cellRenderer = renderer;
        view.cellRendererTransform = renderer.transform;
        view.hintSprite = new Sprite(SpriteKeys.CELL_HINT);
        view.highlightCellEffectTemplate = glow;
        view.grayCell = gray;
        view.m_BreakingParticleTemplates = breakingEffects;
        view.iceTemplate = ice;
        view.bombTemplate = bomb;
        go.AddComponent<GridCell>();
        return go;
    }

    static GameObject BuildGlow()
    {
        var go = NewPooledObject("CellGlow");
        var glow = go.AddComponent<CellGlowEffect>();
        glow.m_Renderer = go.AddComponent<SpriteRenderer>();
        glow.m_Renderer.sprite = new Sprite(SpriteKeys.CELL_GLOW, GLOW_SIZE, GLOW_SIZE);
        glow.m_Renderer.sortingOrder = GLOW_SORTING_ORDER;
        return go;
    }

    static GameObject BuildGrayOverlay()
    {
        var go = NewPooledObject("GrayCell");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.CELL_GRAY_OVERLAY);
        return go;
    }

    static GameObject BuildBreakingEffect(GridElementType type) =>
        BuildBurst("Breaking_" + type, GridElementColors.GetColor(type), SPARK_COUNT);

    /// <summary>A ring of light under a spray of sparks, in a colour; it goes back to the pool by itself.</summary>
    public static GameObject BuildBurst(string name, Color color, int sparkCount)
    {
        var go = NewPooledObject(name);
        var effect = go.AddComponent<CellBreakingEffect>();
        effect.m_Ring = AddSprite(go.transform, "Ring", new Sprite(SpriteKeys.FX_RING, RING_SIZE, RING_SIZE), EFFECT_SORTING_ORDER);
        effect.m_Ring.color = Color.Lerp(color, Color.white, 0.5f);
        AddSparks(go, color, sparkCount);
        go.AddComponent(new AutoDespawn { m_Duration = CellBreakingEffect.DURATION });
        return go;
    }

    static void AddSparks(GameObject go, Color color, int sparkCount)
    {
        var sparks = go.AddComponent<ParticleEmitter>();
        sparks.sprite = new Sprite(SpriteKeys.FX_SPARK);
        sparks.sortingOrder = EFFECT_SORTING_ORDER;
        sparks.playOnEnable = true;
        sparks.burstCount = sparkCount;
        sparks.minLifetime = 0.35f;
        sparks.maxLifetime = CellBreakingEffect.DURATION;
        sparks.minSpeed = 1.2f;
        sparks.maxSpeed = 3.4f;
        sparks.shapeRadius = 0.3f;
        sparks.gravity = new Vector2(0f, -5f);
        sparks.startSize = 0.3f;
        sparks.endSize = 0.04f;
        // From the piece's colour to a lighter, vanishing glint: it reads as glitter, not as flat dots.
        sparks.startColor = color;
        sparks.endColor = Color.Lerp(color, Color.white, 0.6f).WithAlpha(0f);
        sparks.minAngularSpeed = -360f;
        sparks.maxAngularSpeed = 360f;
        sparks.randomStartRotation = true;
    }

    // Pooled objects are built inactive: they wake when the pool hands them out, fully set up.
    public static GameObject NewPooledObject(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public static SpriteRenderer AddSprite(Transform parent, string name, Sprite sprite, int sortingOrder)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent, false);
        var renderer = child.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = sortingOrder;
        return renderer;
    }
}
