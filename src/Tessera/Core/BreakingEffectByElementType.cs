using Tessera.Engine.Pooling;

namespace Tessera.Core;

/// <summary>The breaking effect shown when a cell cleared by a piece of this colour breaks.</summary>
public sealed class BreakingEffectByElementType
{
    public GridElementType type;
    public Template template;

    public BreakingEffectByElementType(GridElementType type, Template template)
    {
        this.type = type;
        this.template = template;
    }
}
