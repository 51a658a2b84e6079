using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Presentation;
using Tessera.Stages;
using Tessera.Resources;

namespace Tessera.Map;

// The node's make: a round face over the section's glow, its number on top, and a circle the
// finger finds it by, on a layer of its own so that only nodes answer the map's taps.
public sealed partial class StageView
{
    /// <summary>The layer of the node colliders.</summary>
    public const int STAGE_VIEW_LAYER = 8;

    public const int FACE_SORTING_ORDER = -10;
    public const int NUMBER_SORTING_ORDER = -9;

    const float FACE_SIZE = 1.5f;
    const float TAP_RADIUS = 0.7f;
    const float NUMBER_SIZE = 0.56f;
    /// <summary>Four digits are written smaller, to stay on the face.</summary>
    const int LONG_NUMBER = 1000;
    const float LONG_NUMBER_SIZE = 0.44f;

    static readonly Color NUMBER_COLOR = Color.FromHex("#FFFFFF");
    static readonly Color LOCKED_NUMBER_COLOR = Color.FromHex("#B9C0DA");
    static readonly Color NUMBER_OUTLINE = Color.FromHex("#151A3A");

    /// <summary>The template every node of the map is made from.</summary>
    public static Template CreateTemplate() => new("Stage", Build);

    static GameObject Build()
    {
        var go = new GameObject("Stage") { layer = STAGE_VIEW_LAYER };
        var face = new GameObject("Face");
        face.transform.SetParent(go.transform, false);
        var renderer = face.AddComponent<SpriteRenderer>();
        renderer.drawSize = new Vector2(FACE_SIZE, FACE_SIZE);
        renderer.sortingOrder = FACE_SORTING_ORDER;

        var number = new GameObject("Number");
        number.transform.SetParent(go.transform, false);
        // Set a little high: the face's lip makes its middle sit above its centre.
        number.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        var text = number.AddComponent<WorldText>();
        text.fontSize = NUMBER_SIZE;
        text.bold = true;
        text.outlineColor = NUMBER_OUTLINE;
        text.outlineWidth = 0.06f;
        text.sortingOrder = NUMBER_SORTING_ORDER;

        var view = go.AddComponent(new StageView
        {
            m_StageRenderer = renderer,
            m_StageText = text,
            m_Collider = go.AddComponent(new CircleCollider2D { radius = TAP_RADIUS }),
            m_PlayedStageSprite = new Sprite(SpriteKeys.MAP_NODE_PLAYED),
            m_NotPlayYetStageSprite = new Sprite(SpriteKeys.MAP_NODE_LOCKED),
            m_CurrentPlayingStageSprite = new Sprite(SpriteKeys.MAP_NODE_CURRENT),
        });
        view.Configure(1, StageState.NotPlayYet);
        return go;
    }
}
