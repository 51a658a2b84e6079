using Tessera.Engine;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Map;

// How a section is made: its node positions, each with its glow; a dotted trail along a smooth
// curve through the nodes; and the scenery around the path. Positions are the section's own
// units, its centre at the origin.
public sealed partial class StageGroup
{
    public const int DECOR_SORTING_ORDER = -60;
    public const int PATH_SORTING_ORDER = -30;
    public const int GLOW_SORTING_ORDER = -20;

    const float GLOW_SIZE = 2.5f;
    const float PATH_DOT_SIZE = 0.24f;
    const float PATH_DOT_SPACING = 0.44f;
    /// <summary>The trail stops this short of a node's centre, so that it runs into the node's rim.</summary>
    const float PATH_NODE_CLEARANCE = 0.72f;
    const int PATH_SAMPLES = 48;

    static readonly Color PLAYED_GLOW_COLOR = Color.FromHex("#6FD3FF").WithAlpha(0.55f);
    static readonly Color CURRENT_GLOW_COLOR = Color.FromHex("#FFD45C").WithAlpha(0.95f);
    static readonly Color PATH_COLOR = Color.FromHex("#C9D2FF").WithAlpha(0.6f);

    /// <summary>A piece of scenery: a picture at a place, its size, its turn in degrees, its tint and its drawing order.</summary>
    public readonly record struct Decoration(string key, Vector2 position, Vector2 size, float angle, Color color, int order = DECOR_SORTING_ORDER);

    /// <summary>
    /// Builds a section. <paramref name="path"/> runs through the nodes in order with one more
    /// point on each side (the neighbours in the sections below and above, or where the path
    /// would go); the trail is drawn up to the last node, from the node before this section's
    /// first one when <paramref name="trailFromBelow"/>, else from its first node.
    /// </summary>
    static StageGroup Build(string name, Rect bound, Vector2[] path, bool trailFromBelow, Decoration[] decorations)
    {
        var go = new GameObject(name);
        var root = go.transform;
        foreach (var decoration in decorations) AddPicture(root, "Decoration", decoration);
        for (int i = trailFromBelow ? 1 : 2; i + 2 < path.Length; i++) AddTrail(root, path[i - 1], path[i], path[i + 1], path[i + 2]);
        int count = path.Length - 3;
        var nodes = new Transform[count];
        var glows = new SpriteRenderer[count];
        for (int i = 0; i < count; i++)
        {
            glows[i] = AddPicture(root, "Node " + (i + 1), new Decoration(SpriteKeys.MAP_GLOW, path[i + 2], new Vector2(GLOW_SIZE), 0f, PLAYED_GLOW_COLOR, GLOW_SORTING_ORDER));
            glows[i].enabled = false;
            nodes[i] = glows[i].transform;
        }
        var group = go.AddComponent(new StageGroup { m_NodeTransforms = nodes, m_GlowRenderers = glows, m_Bound = bound });
        if (group.Validate() is { } problem) Logger.e("Map section", name, ":", problem);
        return group;
    }

    /// <summary>A picture of the map's scenery under a parent.</summary>
    internal static SpriteRenderer AddPicture(Transform parent, string name, in Decoration decoration)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(decoration.position, 0f);
        go.transform.localEulerZ = decoration.angle;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(decoration.key);
        renderer.drawSize = decoration.size;
        renderer.color = decoration.color;
        renderer.sortingOrder = decoration.order;
        return renderer;
    }

    /// <summary>Evenly spaced dots along the Catmull-Rom curve from b to c (a and d shape its ends), clear of both nodes.</summary>
    static void AddTrail(Transform parent, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var samples = new Vector2[PATH_SAMPLES + 1];
        var lengths = new float[PATH_SAMPLES + 1];
        for (int k = 0; k <= PATH_SAMPLES; k++)
        {
            samples[k] = CatmullRom(a, b, c, d, k / (float)PATH_SAMPLES);
            if (k > 0) lengths[k] = lengths[k - 1] + Vector2.Distance(samples[k - 1], samples[k]);
        }
        float usable = lengths[PATH_SAMPLES] - 2f * PATH_NODE_CLEARANCE;
        if (usable <= 0f) return;
        int dots = (int)MathF.Floor(usable / PATH_DOT_SPACING) + 1;
        float step = dots > 1 ? usable / (dots - 1) : 0f;
        for (int i = 0; i < dots; i++)
        {
            var at = PointAtLength(samples, lengths, PATH_NODE_CLEARANCE + i * step + (dots > 1 ? 0f : usable / 2f));
            AddPicture(parent, "Trail", new Decoration(SpriteKeys.MAP_PATH_DOT, at, new Vector2(PATH_DOT_SIZE), 0f, PATH_COLOR, PATH_SORTING_ORDER));
        }
    }

    static Vector2 PointAtLength(Vector2[] samples, float[] lengths, float length)
    {
        int k = 1;
        while (k < lengths.Length - 1 && lengths[k] < length) k++;
        float span = lengths[k] - lengths[k - 1];
        return Vector2.Lerp(samples[k - 1], samples[k], span > 0f ? (length - lengths[k - 1]) / span : 0f);
    }

    static Vector2 CatmullRom(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * b + (c - a) * t + (2f * a - 5f * b + 4f * c - d) * t2 + (3f * b - a - 3f * c + d) * t3);
    }
}
