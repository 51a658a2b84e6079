using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Stages;

namespace Tessera.Map;

/// <summary>
/// Lays the map out: the sections placed by hand for the first stages, then the repeated
/// section over and over up to stage 1000. Only a window of five repeated sections around the
/// camera is ever laid out, from a fixed pool of sections and of nodes made at set-up; as the
/// camera moves, the same objects are moved up or down and renumbered.
/// </summary>
public sealed partial class StageGenerator : BaseBehaviour
{
    public static readonly Vector3 POOL_POSITION = new(1000f, 1000f, 0f);
    public const int MAX_STAGE_COUNT = StageProgress.LAST_STAGE;

    /// <summary>The node pool is filled until it holds more than this many views.</summary>
    const int MIN_STAGE_POOL_COUNT = 40;
    const int STAGE_GROUP_POOL_COUNT = 5;
    /// <summary>Sections laid out below the camera's own.</summary>
    const int GROUPS_BELOW_CAMERA = 2;
    /// <summary>A screen wider than this (width ÷ height) shows a map as wide as a 9 : 16 screen.</summary>
    const float WIDE_ASPECT = 0.625f;
    const float NINE_BY_SIXTEEN = 9f * 0.0625f;
    /// <summary>How far over the last stage the finale stands, in the map's own units.</summary>
    const float FINALE_HEIGHT = 3.2f;

    public Camera m_Camera;
    Transform m_CameraTrans;
    public StageGroup[] m_PreloadStageGroups;
    public StageGroup m_LoopStageGroup;
    public Transform m_StageGroupContainer;
    public Transform m_StageContainer;
    /// <summary>How the scene makes another node and another repeated section: the templates the scene's own were made from.</summary>
    public Template m_StageTemplate;
    public Template m_LoopStageGroupTemplate;
    /// <summary>The "you are here" marker over the current stage's node, parked when that node is not laid out.</summary>
    public Transform m_CurrentStageMarker;
    /// <summary>The scenery that crowns the map over its last stage.</summary>
    public Transform m_FinaleDecoration;
    Transform m_Transform;
    float m_WorldScale;
    int m_PreloadStageCount;
    float m_PreloadBoundMaxY;
    float m_LoopStageBoundHeight;
    int m_CurrentLoopStageGroupIndex;
    List<StageView> m_StagePool;
    List<StageGroup> m_StageGroupPool;
    float m_ScreenBoundMinY;
    float m_ScreenBoundMaxY;

    public Transform VTransform => m_Transform ??= transform;
    public float screenBoundMinY => m_ScreenBoundMinY;
    public float screenBoundMaxY => m_ScreenBoundMaxY;
    public float worldScale => m_WorldScale;
    public float loopStageBoundHeight => m_LoopStageBoundHeight;
    public IReadOnlyList<StageView> stagePool => m_StagePool;
    public IReadOnlyList<StageGroup> stageGroupPool => m_StageGroupPool;

    int loopNodeCount => m_LoopStageGroup.nodeCount;

    public void Configure()
    {
        m_CameraTrans = m_Camera.transform;
        FitToScreen();
        FillPools();
        m_PreloadStageCount = 0;
        foreach (var group in m_PreloadStageGroups) m_PreloadStageCount += group.nodeCount;
        m_PreloadBoundMaxY = m_PreloadStageGroups.Length == 0 ? 0f : TopOf(m_PreloadStageGroups[^1]);
        SetupCurrentGroupByLastStage();
        UpdatePositionStages();
        SetupScreenBounds();
        m_FinaleDecoration.position = new Vector3(0f, GetStagePosY(MAX_STAGE_COUNT) + FINALE_HEIGHT * m_WorldScale, 0f);
    }

    /// <summary>The map is as wide as the screen, but never wider than a 9 : 16 screen of the same height.</summary>
    void FitToScreen()
    {
        float height = 2f * m_Camera.orthographicSize;
        float aspect = m_Camera.aspect;
        float width = aspect < WIDE_ASPECT ? height * aspect : height * NINE_BY_SIXTEEN;
        m_WorldScale = MathF.Round(width / m_LoopStageGroup.bound.width, 1, MidpointRounding.ToEven);
        VTransform.localScale = new Vector3(m_WorldScale, m_WorldScale, 0f);
        m_LoopStageBoundHeight = m_WorldScale * m_LoopStageGroup.bound.height;
    }

    void FillPools()
    {
        m_StagePool = new List<StageView>();
        for (int i = 0; i < m_StageContainer.childCount; i++)
            if (m_StageContainer.GetChild(i).gameObject.GetComponent<StageView>() is { } view) m_StagePool.Add(view);
        while (m_StagePool.Count <= MIN_STAGE_POOL_COUNT) m_StagePool.Add(Park(m_StageTemplate.Instantiate(), m_StageContainer).GetComponent<StageView>());
        m_StageGroupPool = new List<StageGroup>(STAGE_GROUP_POOL_COUNT) { m_LoopStageGroup };
        while (m_StageGroupPool.Count < STAGE_GROUP_POOL_COUNT)
            m_StageGroupPool.Add(Park(m_LoopStageGroupTemplate.Instantiate(), m_StageGroupContainer).GetComponent<StageGroup>());
    }

    /// <summary>Puts a spare object in its container, out of sight.</summary>
    internal static GameObject Park(GameObject go, Transform container)
    {
        go.transform.SetParent(container, false);
        go.transform.localScale = Vector3.One;
        go.transform.localPosition = POOL_POSITION;
        return go;
    }

    float TopOf(StageGroup group) => group.VTransform.position.Y + group.bound.height * m_WorldScale * 0.5f;

    void SetupScreenBounds()
    {
        m_ScreenBoundMinY = m_PreloadStageGroups.Length == 0
            ? 0f
            : m_PreloadStageGroups[0].VTransform.position.Y - m_PreloadStageGroups[0].bound.height * m_WorldScale * 2f;
        m_ScreenBoundMaxY = m_PreloadBoundMaxY + m_LoopStageBoundHeight * (int)((MAX_STAGE_COUNT - m_PreloadStageCount) / (float)loopNodeCount);
    }

    public void Show()
    {
        m_StageGroupContainer.gameObject.SetActive(true);
        m_StageContainer.gameObject.SetActive(true);
        SetupCurrentGroupByLastStage();
        UpdatePositionStages();
    }

    public void Hide()
    {
        m_StageGroupContainer.gameObject.SetActive(false);
        m_StageContainer.gameObject.SetActive(false);
    }

    /// <summary>The bottom edge of the repeated section the camera is at.</summary>
    public float GetCurrentStageGroupPosY() => m_PreloadBoundMaxY + m_LoopStageBoundHeight * m_CurrentLoopStageGroupIndex;

    /// <summary>Once the camera is half a section or more from its section's bottom edge, the window of sections follows it.</summary>
    public void Tick()
    {
        float y = m_CameraTrans.position.Y;
        if (MathF.Abs(y - GetCurrentStageGroupPosY()) < m_LoopStageBoundHeight * 0.5f) return;
        m_CurrentLoopStageGroupIndex = Math.Max((int)((y - m_PreloadBoundMaxY) / m_LoopStageBoundHeight), 0);
        UpdatePositionStages();
    }

    void SetupCurrentGroupByLastStage()
    {
        int lastStage = StageProgress.last;
        if (lastStage > m_PreloadStageCount)
            m_CurrentLoopStageGroupIndex = (int)((lastStage - m_PreloadStageCount) / (float)loopNodeCount);
    }
}
