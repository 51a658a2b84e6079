using Tessera.Engine;
using Tessera.Engine.Tweens;
using Tessera.Presentation;

namespace Tessera.Stages;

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
    static readonly Vector2 MARKER_SIZE = new(0.8f, 0.8f);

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
        });
        go.AddComponent(new CameraMapMoving { m_Camera = camera, m_SpeedFactor = SPEED_FACTOR, m_Friction = FRICTION });
        return go.AddComponent(new MapController { m_Display = MapDisplay.Build(sortingOrder) });
    }

    static Transform Container(string name, Transform parent)
    {
        var container = new GameObject(name).transform;
        container.SetParent(parent, false);
        return container;
    }

    /// <summary>A golden pin bobbing over the current stage.</summary>
    static Transform BuildMarker(Transform stages)
    {
        var marker = StageGenerator.Park(new GameObject("Current Marker"), stages).transform;
        var pin = new GameObject("Pin");
        pin.transform.SetParent(marker, false);
        pin.transform.localPosition = new Vector3(0f, MARKER_HEIGHT, 0f);
        var renderer = pin.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.MAP_PIN);
        renderer.drawSize = MARKER_SIZE;
        renderer.sortingOrder = MARKER_SORTING_ORDER;
        pin.transform.LocalMoveYTo(MARKER_HEIGHT + MARKER_BOB, MARKER_BOB_TIME).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        return marker;
    }
}
