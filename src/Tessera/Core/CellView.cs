using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Stages;

namespace Tessera.Core;

/// <summary>The visual parts of one cell.</summary>
public sealed class CellView : BaseBehaviour
{
    public const int NORMAL_SORTING_ORDER = 11;
    public const int TUTORIAL_SORTING_ORDER = 61;

    public Color whiteColor = new(1, 1, 1, 1);
    public Color transparentColor = new(1, 1, 1, 0);
    public Color halfTransparentColor = new(1, 1, 1, 0.5f);

    /// <summary>Draws the cell's colour; it lives on a child so that breaking can shrink it alone.</summary>
    public SpriteRenderer cellRenderer;
    public Transform cellRendererTransform;
    public Sprite hintSprite;
    public Template iceTemplate;
    public Template bombTemplate;
    public IObstacle obstacle;
    public BreakingEffectByElementType[] m_BreakingParticleTemplates;
    /// <summary>The glow shown on a filled cell whose line the dragged piece would clear.</summary>
    public Template highlightCellEffectTemplate;
    /// <summary>The grey overlay shown on filled cells once a game is lost.</summary>
    public Template grayCell;

    /// <summary>The breaking effect of a colour; the first one when the colour has none of its own.</summary>
    public Template GetEffectByElementType(GridElementType type)
    {
        foreach (var pair in m_BreakingParticleTemplates)
            if (pair.type == type) return pair.template;
        return m_BreakingParticleTemplates[0].template;
    }
}
