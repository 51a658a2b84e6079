/*
 * Takes one object through the pool of a new world: spawned without a parent, given back, then
 * spawned again.
 */
using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Pooling;

namespace Tessera.Tests.Engine;

public class ObjectPoolTests
{
    [Fact]
    public void The_first_object_given_back_from_the_top_level_rests_in_the_pool()
    {
        _ = new HeadlessHost();
        var template = new Template("Effect", () => new GameObject("Effect"));
        var go = Pool.Spawn(template, Vector3.Zero);
        Assert.True(Runtime.Current.Pool.IsSpawned(go));

        Pool.Despawn(go);

        Assert.False(go.activeInHierarchy);
        Assert.False(Runtime.Current.Pool.IsSpawned(go));
        Assert.Equal(1, Runtime.Current.Pool.CountFree(template));
        // The free object is handed out again rather than the template building a new one.
        Assert.Same(go, Pool.Spawn(template, Vector3.One));
    }
}
