/*
 * Checks that a section's Validate accepts matching arrays of nodes and glows and otherwise names
 * the problem.
 */
using Tessera.Engine;
using Tessera.Stages;
using Tessera.Map;

namespace Tessera.Tests.Stages;

public class StageGroupTests
{
    /// <summary>
    /// An empty array is reported as missing, not as unequal: 3 nodes and 0 glows give
    /// MISSING_GLOWS.
    /// </summary>
    [Theory]
    [InlineData(3, 3, null)]
    [InlineData(3, 0, StageGroup.MISSING_GLOWS)]
    [InlineData(0, 3, StageGroup.MISSING_NODES)]
    [InlineData(3, 2, StageGroup.UNEQUAL_NODES_AND_GLOWS)]
    public void A_section_needs_as_many_glows_as_nodes(int nodes, int glows, string problem)
    {
        var group = new StageGroup { m_NodeTransforms = new Transform[nodes], m_GlowRenderers = new SpriteRenderer[glows] };
        Assert.Equal(problem, group.Validate());
    }
}
