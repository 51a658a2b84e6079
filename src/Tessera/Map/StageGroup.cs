using Tessera.Engine;
using Tessera.Stages;

namespace Tessera.Map;

/// <summary>
/// One section of the map's path: where its nodes sit, in order along the path, one glow
/// under each, and the rectangle the generator stacks sections by.
/// </summary>
public sealed partial class StageGroup : BaseBehaviour
{
    public const string MISSING_GLOWS = "Should assigns glow renderers";
    public const string MISSING_NODES = "Should assigns node transforms";
    public const string UNEQUAL_NODES_AND_GLOWS = "Nodes and Glows should be same amount";

    public Transform[] m_NodeTransforms;
    public SpriteRenderer[] m_GlowRenderers;
    public Rect m_Bound;
    Transform m_Transform;

    public Transform VTransform => m_Transform ??= transform;
    public int nodeCount => m_NodeTransforms.Length;
    public Rect bound => m_Bound;

    public Vector3 GetWorldNodePositionByIndex(int index) => m_NodeTransforms[ClampIndex(index)].position;

    /// <summary>Lights the node's glow for a stage that can be played, in the colour of its state; a locked stage has none.</summary>
    public void MarkGlowStage(int index, StageState state)
    {
        var glow = m_GlowRenderers[ClampIndex(index)];
        glow.enabled = state != StageState.NotPlayYet;
        glow.color = state == StageState.CurrentPlaying ? CURRENT_GLOW_COLOR : PLAYED_GLOW_COLOR;
    }

    int ClampIndex(int index) => Math.Clamp(index, 0, nodeCount - 1);

    /// <summary>The authoring rule of a section, or null when it holds: nodes and glows both given, as many of each.</summary>
    public string Validate()
    {
        if (m_GlowRenderers == null || m_GlowRenderers.Length == 0) return MISSING_GLOWS;
        if (m_NodeTransforms == null || m_NodeTransforms.Length == 0) return MISSING_NODES;
        return m_NodeTransforms.Length == m_GlowRenderers.Length ? null : UNEQUAL_NODES_AND_GLOWS;
    }
}
