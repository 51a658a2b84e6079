/*
 * Checks what destroying a game object does to the fields of a component on it, private ones and
 * ones declared in its base class included. The constructor brings up a HeadlessHost first; the
 * test then fills a two-level component, destroys its owner and inspects both the component and
 * the collections it was given.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Services;

namespace Tessera.Tests.Services;

public sealed class BaseBehaviourTests
{
    class Holder : BaseBehaviour
    {
        readonly List<int> m_Items;
        public Dictionary<string, int> m_Counts;
        public int[] m_Shared;
        public GameObject m_Target;
        public Vector3 m_Offset = Vector3.One;
        public int m_Number = 7;

        public Holder(List<int> items) => m_Items = items;
        public List<int> Items => m_Items;
    }

    sealed class DerivedHolder : Holder
    {
        string m_Label = "label";

        public DerivedHolder(List<int> items) : base(items) { }
        public string Label => m_Label;
    }

    public BaseBehaviourTests() => new HeadlessHost();

    [Fact]
    public void Destroying_empties_lists_and_maps_before_letting_go_of_every_non_primitive_field()
    {
        // These locals keep the collections reachable after the component has dropped them, so
        // emptying a collection and nulling its field can be checked apart.
        var items = new List<int> { 1, 2, 3 };
        var counts = new Dictionary<string, int> { ["a"] = 1 };
        var shared = new[] { 4, 5 };
        var holder = new GameObject("holder").AddComponent(new DerivedHolder(items));
        holder.m_Counts = counts;
        holder.m_Shared = shared;
        holder.m_Target = new GameObject("target");

        holder.gameObject.Destroy();

        Assert.Empty(items);
        Assert.Empty(counts);
        // An array is let go but not cleared, unlike the list and the dictionary.
        Assert.Equal(new[] { 4, 5 }, shared);
        Assert.Null(holder.Items);
        Assert.Null(holder.m_Counts);
        Assert.Null(holder.m_Shared);
        Assert.Null(holder.m_Target);
        Assert.Null(holder.Label);
        // A struct that is no primitive goes back to its default, here from One to Zero, while the
        // int below keeps its 7.
        Assert.Equal(Vector3.Zero, holder.m_Offset);
        Assert.Equal(7, holder.m_Number);
    }
}
