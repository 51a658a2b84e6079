using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Map;

// The map's make: one object with the controller, the input, the camera mover and the
// generator, holding the sections (the two placed by hand and the repeated one) and the
// nodes, both hidden until the map shows; and the bottom panel on a canvas of its own.
public sealed partial class MapController
{
    // A flick glides on at the finger's own speed and dies away smoothly: the glide speed is
    // 60 × the last frame's movement (at 60 Hz, the finger's speed in units per second), and it
    // loses 5 % a frame, so its half-life is about 14 frames (0.23 s) and it travels about a third
    // of a second's worth of the flick's speed: a quick flick across the screen carries on for
    // about half a screen and settles within a second. The defaults (1 and 0.1) would stop a
    // flick within a finger's width.
    const float SPEED_FACTOR = 60f;
    const float FRICTION = 0.05f;

    const int MARKER_SORTING_ORDER = -5;
    const float MARKER_HEIGHT = 1.15f;
    const float MARKER_BOB = 0.18f;
    const float MARKER_BOB_TIME = 0.55f;
    const float MARKER_SIZE = 0.8f;

    static readonly Color FINALE_GLOW_COLOR = Color.FromHex("#FFD45C").WithAlpha(0.6f);
    static readonly Color FINALE_SPARK_COLOR = Color.FromHex("#FFE08A");
    static readonly (float x, float y, float size)[] s_FinaleSparks = { (-1.6f, 0.9f, 0.5f), (1.7f, 1.2f, 0.4f), (1.4f, -0.9f, 0.35f), (-1.3f, -1.1f, 0.3f) };

    /// <summary>Builds the map, hidden; the display configures it at start-up.</summary>
    public static MapController Build(int sortingOrder, Camera camera)
    {
        var go = new GameObject("Map");
        var groups = Container("Stage Groups", go.transform);
        var stages = Container("Stages", go.transform);
        var preload = new[] { StageGroup.BuildStart(groups), StageGroup.BuildRise(groups) };
        var loopTemplate = StageGroup.CreateLoopTemplate();
        var stageTemplate = StageView.CreateTemplate();
        var loop = StageGenerator.Park(loopTemplate.Instantiate(), groups).GetComponent<StageGroup>();
        StageGenerator.Park(stageTemplate.Instantiate(), stages);
        var marker = BuildMarker(stages);
        var finale = BuildFinale(groups);
        groups.gameObject.SetActive(false);
        stages.gameObject.SetActive(false);

        go.AddComponent(new MapInput { m_Camera = camera, m_StageViewLayer = 1 << StageView.STAGE_VIEW_LAYER });
        go.AddComponent(new StageGenerator
        {
            m_Camera = camera,
            m_PreloadStageGroups = preload,
            m_LoopStageGroup = loop,
            m_StageGroupContainer = groups,
            m_StageContainer = stages,
            m_StageTemplate = stageTemplate,
            m_LoopStageGroupTemplate = loopTemplate,
            m_CurrentStageMarker = marker,
            m_FinaleDecoration = finale,
        });
        go.AddComponent(new CameraMapMoving { m_Camera = camera, m_SpeedFactor = SPEED_FACTOR, m_Friction = FRICTION });
        return go.AddComponent(new MapController { m_Display = MapDisplay.Build(sortingOrder), m_MarkerPin = marker.GetChild(0) });
    }

    static Transform Container(string name, Transform parent)
    {
        var container = new GameObject(name).transform;
        container.SetParent(parent, false);
        return container;
    }

    /// <summary>The golden cup in its light that waits over stage 1000.</summary>
    static Transform BuildFinale(Transform groups)
    {
        var finale = new GameObject("Finale").transform;
        finale.SetParent(groups, false);
        Picture(finale, SpriteKeys.MAP_GLOW, Vector2.Zero, 5f, FINALE_GLOW_COLOR, StageGroup.GLOW_SORTING_ORDER);
        Picture(finale, SpriteKeys.UI_CUP, Vector2.Zero, 2.4f, Color.white, StageView.FACE_SORTING_ORDER);
        foreach (var (x, y, size) in s_FinaleSparks) Picture(finale, SpriteKeys.FX_SPARK, new Vector2(x, y), size, FINALE_SPARK_COLOR, StageView.FACE_SORTING_ORDER);
        return finale;
    }

    static SpriteRenderer Picture(Transform parent, string key, Vector2 position, float size, Color color, int order) =>
        StageGroup.AddPicture(parent, key, new StageGroup.Decoration(key, position, new Vector2(size, size), 0f, color, order));

    /// <summary>A golden pin over the current stage; it bobs as the map comes into view (see MapController.Marker).</summary>
    static Transform BuildMarker(Transform stages)
    {
        var marker = StageGenerator.Park(new GameObject("Current Marker"), stages).transform;
        var pin = Picture(marker, SpriteKeys.MAP_PIN, new Vector2(0f, MARKER_HEIGHT), MARKER_SIZE, Color.white, MARKER_SORTING_ORDER);
        return marker;
    }
}
