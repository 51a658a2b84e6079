/*
 * Checks the hit tests of box and circle colliders, and the Physics2D point queries that search
 * the current world. Each test creates a HeadlessHost first, because that gives it an empty world
 * for its colliders to join. The shape tests ask a collider directly, while the query tests look
 * at layer masks, order and the enabled and active switches.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;

namespace Tessera.Tests.Engine;

public class ColliderTests
{
    static BoxCollider2D Box(string name, Vector3 position, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    /// <summary>
    /// The offsets are measured from the centre of a 2 by 1 box, so its edges lie at 1 and 0.5. A
    /// point exactly on the corner counts as inside.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.4f, true)]
    [InlineData(1.0f, 0.5f, true)]
    [InlineData(1.1f, 0f, false)]
    [InlineData(0f, 0.6f, false)]
    public void A_box_holds_points_up_to_its_edges(float x, float y, bool expected)
    {
        new HeadlessHost();
        var box = Box("box", new Vector3(3, 3, 0), new Vector2(2, 1));
        Assert.Equal(expected, box.OverlapPoint(new Vector2(3 + x, 3 + y)));
    }

    [Fact]
    public void Box_and_circle_follow_the_transform_scale_rotation_and_offset()
    {
        new HeadlessHost();
        var box = Box("box", Vector3.Zero, new Vector2(2, 1));
        // Scaling makes the box 4 by 2 and the quarter turn stands it upright, so it reaches 2
        // units up but only 1 sideways.
        box.transform.localScale = new Vector3(2, 2, 1);
        box.transform.localEulerZ = 90;
        Assert.True(box.OverlapPoint(new Vector2(0, 1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(1.9f, 0)));

        var circle = new GameObject("circle").AddComponent<CircleCollider2D>();
        circle.radius = 1;
        circle.offset = new Vector2(1, 0);
        circle.transform.position = new Vector3(10, 0, 0);
        // The largest scale axis sets the radius, 1 x 3 = 3, and the offset is scaled too, putting
        // the centre at 10 + 3 = 13. The circle spans 10 to 16 on the x axis.
        circle.transform.localScale = new Vector3(3, 1, 1);
        Assert.True(circle.OverlapPoint(new Vector2(15.9f, 0)));
        Assert.False(circle.OverlapPoint(new Vector2(9.9f, 0)));
    }

    [Fact]
    public void Point_queries_filter_by_layer_and_skip_disabled_colliders_and_inactive_objects()
    {
        new HeadlessHost();
        var slot = Box("slot", new Vector3(0, 0, 0), Vector2.One, layer: 0);
        // It overlaps the slot but lies at z -1, and queries return it ahead of the slot at z 0.
        var node = Box("node", new Vector3(0, 0, -1), Vector2.One, layer: 8);
        var point = new Vector2(0.2f, 0.2f);

        Assert.Same(node, Physics2D.OverlapPoint(point));
        // The filter is a bit mask, one bit per layer number, not the layer number itself.
        Assert.Same(slot, Physics2D.OverlapPoint(point, 1 << 0));
        Assert.Same(node, Physics2D.OverlapPoint(point, 1 << 8));
        Assert.Null(Physics2D.OverlapPoint(point, 1 << 5));
        Assert.Equal(new Collider2D[] { node, slot }, Physics2D.OverlapPointAll(point));

        node.enabled = false;
        Assert.Same(slot, Physics2D.OverlapPoint(point));
        var parent = new GameObject("parent");
        slot.transform.SetParent(parent.transform);
        // The slot itself stays switched on. Its inactive parent alone takes it out of the
        // queries.
        parent.SetActive(false);
        Assert.Null(Physics2D.OverlapPoint(point));
        Assert.Empty(Physics2D.OverlapPointAll(point));
        parent.SetActive(true);
        slot.gameObject.tag = "Block 1";
        Assert.Equal("Block 1", Physics2D.OverlapPoint(point).tag);
    }

    [Fact]
    public void Colliders_of_a_replaced_world_are_never_found()
    {
        new HeadlessHost();
        Box("old", Vector3.Zero, Vector2.One);
        // A second host replaces the current world, so the box made in the first must not be
        // found.
        new HeadlessHost();
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
