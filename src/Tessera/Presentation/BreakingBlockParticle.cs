using Tessera.Core;
using Tessera.Engine;
using Tessera.Services;

namespace Tessera.Presentation;

/// <summary>
/// Break sparkles tinted in a piece's colour: the main burst opaque, the children's lighter.
/// No flow of the game configures it.
/// </summary>
public sealed class BreakingBlockParticle : BaseBehaviour
{
    const float CHILDREN_ALPHA = 150f / 255f;

    public ParticleEmitter m_MainParticle;
    public ParticleEmitter[] m_ChildrenParticle = Array.Empty<ParticleEmitter>();

    public void Configure(GridElementType type)
    {
        var colour = ColourOf(type);
        m_MainParticle.startColor = colour ?? Color.white;
        foreach (var child in m_ChildrenParticle) child.startColor = colour?.WithAlpha(CHILDREN_ALPHA) ?? Color.white;
    }

    // Grey and orange have no sparkle colour of their own: they stay white, opaque.
    static Color? ColourOf(GridElementType type) => type switch
    {
        GridElementType.Blue => Color.FromBytes(60, 90, 204),
        GridElementType.Yellow => Color.FromBytes(255, 224, 0),
        GridElementType.Red => Color.FromBytes(240, 20, 2),
        GridElementType.Pink or GridElementType.Purple => Color.FromBytes(231, 35, 215),
        GridElementType.Green1 => Color.FromBytes(113, 209, 0),
        GridElementType.Cyan => Color.FromBytes(0, 181, 255),
        _ => null,
    };
}
