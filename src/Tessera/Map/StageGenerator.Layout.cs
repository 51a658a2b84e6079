
using Tessera.Stages;

namespace Tessera.Map;

// Laying the window of sections out: the sections placed by hand while the window reaches
// down to them, then up to five repeated sections from two below the camera's own, each
// node taking the next view of the pool; whatever is left over is parked out of sight.
public sealed partial class StageGenerator
{
    public static StageState StateOf(int stage, int currentStage) =>
        stage == currentStage ? StageState.CurrentPlaying : stage < currentStage ? StageState.Played : StageState.NotPlayYet;

    void UpdatePositionStages()
    {
        int currentStage = StageProgress.current;
        int firstGroup = Math.Max(m_CurrentLoopStageGroupIndex - GROUPS_BELOW_CAMERA, 0);
        m_CurrentStageMarker.localPosition = POOL_POSITION;
        int used = 0;
        if (firstGroup < m_PreloadStageGroups.Length)
            foreach (var group in m_PreloadStageGroups)
                for (int i = 0; i < group.nodeCount; i++, used++)
                    PlaceStage(used, group, i, used + 1, currentStage);
        int placedGroups = 0;
        for (int g = firstGroup; g < firstGroup + STAGE_GROUP_POOL_COUNT && FirstStageIndexOf(g) < MAX_STAGE_COUNT; g++, placedGroups++)
        {
            var group = m_StageGroupPool[g - firstGroup];
            group.VTransform.position = new Vector3(0f, m_PreloadBoundMaxY + (g + 0.5f) * m_LoopStageBoundHeight, 0f);
            for (int j = 0; j < loopNodeCount && FirstStageIndexOf(g) + j < MAX_STAGE_COUNT; j++, used++)
                PlaceStage(used, group, j, FirstStageIndexOf(g) + j + 1, currentStage);
        }
        // A spare section left where it last was could lie over a section in use near the top
        // of the map, its decoration drawn twice: spare sections are parked like spare nodes.
        for (int k = placedGroups; k < m_StageGroupPool.Count; k++) m_StageGroupPool[k].VTransform.localPosition = POOL_POSITION;
        for (int e = used; e < m_StagePool.Count; e++) m_StagePool[e].VTransform.localPosition = POOL_POSITION;
    }

    /// <summary>The number of stages before repeated section g.</summary>
    int FirstStageIndexOf(int g) => m_PreloadStageCount + loopNodeCount * g;

    void PlaceStage(int viewIndex, StageGroup group, int nodeIndex, int stage, int currentStage)
    {
        var view = m_StagePool[viewIndex];
        var state = StateOf(stage, currentStage);
        view.VTransform.position = group.GetWorldNodePositionByIndex(nodeIndex);
        view.Configure(stage, state);
        group.MarkGlowStage(nodeIndex, state);
        if (state == StageState.CurrentPlaying) m_CurrentStageMarker.position = view.VTransform.position;
    }

    /// <summary>The world y of a stage's node, whether or not the window of sections holds it now.</summary>
    public float GetStagePosY(int stage)
    {
        int index = Math.Clamp(stage, 1, MAX_STAGE_COUNT) - 1;
        foreach (var group in m_PreloadStageGroups)
        {
            if (index < group.nodeCount) return group.GetWorldNodePositionByIndex(index).Y;
            index -= group.nodeCount;
        }
        int g = index / loopNodeCount, j = index % loopNodeCount;
        // Every repeated section holds its nodes the same way, wherever the template now is.
        float offset = m_LoopStageGroup.GetWorldNodePositionByIndex(j).Y - m_LoopStageGroup.VTransform.position.Y;
        return m_PreloadBoundMaxY + (g + 0.5f) * m_LoopStageBoundHeight + offset;
    }
}
