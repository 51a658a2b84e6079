using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Presentation;
using Tessera.Resources;

namespace Tessera.Map;

// The map's scenery: two sections placed by hand for stages 1 to 5, low enough that the
// player's first view shows stage 1 above the bottom panel, and the section repeated above
// them, five stages a turn of a winding path. Positions are in the map's own units (the top of
// the hand-placed sections at 0); the map is 10.6 units wide, as wide as a 9 : 16 view.
public sealed partial class StageGroup
{
    public const float MAP_WIDTH = 10.6f;
    public const float LOOP_HEIGHT = 9f;

    static readonly Vector2 START_CENTER = new(0f, -5.2f);
    const float START_HEIGHT = 3.6f;
    static readonly Vector2 RISE_CENTER = new(0f, -1.7f);
    const float RISE_HEIGHT = 3.4f;

    /// <summary>Stages 1 to 5; the fifth sits where a repeated section's last node would, one section below the first.</summary>
    static readonly Vector2[] s_FirstStages = { new(-2f, -5.4f), new(0.4f, -4.5f), new(2.4f, -3.3f), new(0.6f, -2.1f), new(-2.1f, -0.9f) };

    /// <summary>The repeated section's nodes, about its centre: one turn of a snake from the left up to the right and back.</summary>
    static readonly Vector2[] s_LoopNodes = { new(-2.1f, -3.6f), new(0.8f, -1.8f), new(2.6f, 0f), new(0.8f, 1.8f), new(-2.1f, 3.6f) };

    static readonly Vector2 LOOP_STEP = new(0f, LOOP_HEIGHT);

    static readonly Color SPARK_WHITE = Color.white.WithAlpha(0.85f);
    static readonly Color SPARK_GOLD = Color.FromHex("#FFE08A").WithAlpha(0.9f);

    /// <summary>The section of stages 1 and 2, over the rim of a planet the path sets out from.</summary>
    public static StageGroup BuildStart(Transform container)
    {
        var path = Local(START_CENTER, 2f * s_FirstStages[0] - s_FirstStages[1], 2f * s_FirstStages[0] - s_FirstStages[1], s_FirstStages[0], s_FirstStages[1], s_FirstStages[2]);
        var decorations = new List<Decoration>
        {
            new(SpriteKeys.MAP_HORIZON, new(0f, -1.8f), new(36f, 5.2f), 0f, Color.white, DECOR_SORTING_ORDER - 10),
            Spark(-4.2f, 0.9f, 0.4f), Spark(2.6f, -1.2f, 0.3f, SPARK_GOLD), Spark(4.6f, 1.4f, 0.35f), Spark(-6.4f, -0.6f, 0.35f), Spark(6.6f, 0.8f, 0.3f, SPARK_GOLD),
            Spark(-9.4f, 1.2f, 0.32f, SPARK_GOLD), Spark(9.2f, 0.4f, 0.36f), Spark(-11.2f, 0.2f, 0.3f), Spark(11.4f, 1.5f, 0.28f, SPARK_GOLD),
        };
        decorations.AddRange(Tiles(new(3.8f, -0.2f), GridElementType.Green1, 0.55f, 12f, (0, 0), (1, 0), (0, 1)));
        return Place(Build("Start Section", Bound(START_HEIGHT), path, false, decorations.ToArray()), container, START_CENTER);
    }

    /// <summary>The section of stages 3 to 5, under a golden moon.</summary>
    public static StageGroup BuildRise(Transform container)
    {
        var loopFirst = s_LoopNodes[0] + LOOP_STEP / 2f;
        var path = Local(RISE_CENTER, s_FirstStages[0], s_FirstStages[1], s_FirstStages[2], s_FirstStages[3], s_FirstStages[4], loopFirst);
        var decorations = new List<Decoration>
        {
            Cloud(-3f, -1f, 5.2f, 2.4f, "#46C6F0", 0.16f),
            new(SpriteKeys.MAP_PLANET, new(4f, 1f), new(1.3f, 1.3f), -12f, Color.FromHex("#FFC86B")),
            Spark(-4.4f, 1.5f, 0.3f), Spark(1.4f, 1.4f, 0.28f, SPARK_GOLD), Spark(-0.9f, -1.5f, 0.3f), Spark(6.4f, -1f, 0.35f), Spark(-6.7f, 1.2f, 0.3f, SPARK_GOLD),
            Spark(-9.6f, -0.8f, 0.34f), Spark(9.8f, 1.1f, 0.3f, SPARK_GOLD), Spark(11.6f, -1.2f, 0.28f),
        };
        decorations.AddRange(Tiles(new(-4.4f, -0.4f), GridElementType.Cyan, 0.5f, -18f, (0, 0), (0, 1)));
        return Place(Build("Rise Section", Bound(RISE_HEIGHT), path, true, decorations.ToArray()), container, RISE_CENTER);
    }

    /// <summary>The template every repeated section is made from.</summary>
    public static Template CreateLoopTemplate() => new("Loop Section", () => BuildLoop().gameObject);

    static StageGroup BuildLoop()
    {
        var n = s_LoopNodes;
        var path = new[] { n[3] - LOOP_STEP, n[4] - LOOP_STEP, n[0], n[1], n[2], n[3], n[4], n[0] + LOOP_STEP };
        var decorations = new List<Decoration>
        {
            Cloud(-1.2f, 0f, 8f, 3.6f, "#8B6BFF", 0.14f),
            Cloud(2.8f, 3.4f, 5.4f, 2.4f, "#3FD0E8", 0.12f),
            Cloud(2.2f, -3.8f, 4.6f, 2f, "#FF7FC8", 0.1f),
            new(SpriteKeys.MAP_PLANET, new(-3.7f, 0.4f), new(1.8f, 1.8f), 16f, Color.FromHex("#FF9CC2")),
            Spark(-4.4f, -1.8f, 0.42f), Spark(4.4f, -1f, 0.34f, SPARK_GOLD), Spark(-0.8f, 4.2f, 0.3f), Spark(1.8f, -4.2f, 0.3f),
            Spark(-4.6f, 2.8f, 0.36f, SPARK_GOLD), Spark(4.6f, 4.2f, 0.3f), Spark(6.5f, -2f, 0.4f), Spark(-6.6f, 1.6f, 0.4f, SPARK_GOLD),
            Spark(6.8f, 3.6f, 0.3f), Spark(-6.3f, -3.8f, 0.3f), Spark(6.2f, 0.9f, 0.28f, SPARK_GOLD),
            // Further out, for wide windows.
            Cloud(-9f, -1.8f, 6f, 2.6f, "#5A7BFF", 0.1f),
            Cloud(9.2f, 2.4f, 6f, 2.6f, "#B07BFF", 0.1f),
            Spark(-9.5f, 3.2f, 0.34f, SPARK_GOLD), Spark(9.6f, -3.1f, 0.36f), Spark(-10.8f, -0.6f, 0.3f), Spark(10.6f, 1.2f, 0.32f, SPARK_GOLD),
            Spark(-8.4f, -4.1f, 0.28f), Spark(8.7f, 4.2f, 0.3f), Spark(-12.2f, 2.1f, 0.26f), Spark(12.1f, -1.6f, 0.28f, SPARK_GOLD),
        };
        decorations.AddRange(Tiles(new(3.5f, -2.9f), GridElementType.Blue, 0.52f, 14f, (-1, 0), (0, 0), (1, 0), (0, 1)));
        decorations.AddRange(Tiles(new(4.2f, 1.7f), GridElementType.Yellow, 0.5f, -22f, (0, 0), (1, 0)));
        decorations.AddRange(Tiles(new(-4.5f, -3.3f), GridElementType.Red, 0.45f, 30f, (0, 0)));
        return Build("Loop Section", Bound(LOOP_HEIGHT), path, true, decorations.ToArray());
    }

    static StageGroup Place(StageGroup group, Transform container, Vector2 center)
    {
        group.VTransform.SetParent(container, false);
        group.VTransform.localPosition = new Vector3(center, 0f);
        return group;
    }

    static Rect Bound(float height) => new(-MAP_WIDTH / 2f, -height / 2f, MAP_WIDTH, height);

    static Vector2[] Local(Vector2 center, params Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++) points[i] -= center;
        return points;
    }

    static Decoration Spark(float x, float y, float size) => Spark(x, y, size, SPARK_WHITE);

    static Decoration Spark(float x, float y, float size, Color color) =>
        new(SpriteKeys.FX_SPARK, new(x, y), new(size, size), 0f, color, DECOR_SORTING_ORDER + 20);

    static Decoration Cloud(float x, float y, float width, float height, string hex, float alpha) =>
        new(SpriteKeys.MAP_CLOUD, new(x, y), new(width, height), 0f, Color.FromHex(hex).WithAlpha(alpha), DECOR_SORTING_ORDER - 5);

    /// <summary>A little piece drifting in the sky: tiles of one colour, turned together about their centre.</summary>
    static IEnumerable<Decoration> Tiles(Vector2 center, GridElementType type, float size, float angle, params (int x, int y)[] cells)
    {
        float r = angle * MathF.PI / 180f;
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        foreach (var (x, y) in cells)
        {
            var offset = new Vector2(x, y) * size;
            var turned = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
            yield return new Decoration(SpriteKeys.Cell(type), center + turned, new Vector2(size, size), angle, Color.white, DECOR_SORTING_ORDER + 15);
        }
    }
}
