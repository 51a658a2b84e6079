/*
 * Pins down how a singleton registers, finds and loses its instance, using small nested types that
 * exist for these tests. Objects are built by hand or through a scene registered under the name
 * "Global", then looked up through Instance and s_InstanceExists. The registration is static, so a
 * new HeadlessHost matters: it starts another world in which an earlier instance must no longer
 * count.
 */
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Scenes;
using Tessera.Services;

namespace Tessera.Tests.Services;

public sealed class SingletonTests
{
    sealed class Manager : Singleton<Manager>
    {
        public GameObject m_Configured = null;
    }

    sealed class Keeper : PersistentSingleton<Keeper> { }

    sealed class Companion : Behaviour { }

    readonly HeadlessHost m_Host = new();

    /// <summary>
    /// The child and the Companion are there before Manager is added, so a rejected duplicate
    /// already has other parts that must go with it.
    /// </summary>
    static GameObject BuildManagerObject(string name)
    {
        var go = new GameObject(name);
        new GameObject("child").transform.SetParent(go.transform, false);
        go.AddComponent<Companion>();
        go.AddComponent<Manager>();
        return go;
    }

    // A wiring mistake shows where it is made: nothing is built on first use.
    [Fact]
    public void Asking_before_any_exists_fails_naming_the_type_and_makes_nothing()
    {
        Assert.False(Manager.s_InstanceExists);

        var error = Assert.Throws<InvalidOperationException>(() => Manager.Instance);

        Assert.Contains("No Manager in this world", error.Message);
        Assert.False(Manager.s_InstanceExists);
        Assert.Null(GameObject.FindObjectOfType<Manager>());
    }

    [Fact]
    public void A_loaded_object_is_found_even_while_inactive()
    {
        var go = new GameObject("Managers");
        // Switched off before Manager is added, so the component has never been on an active
        // object when Instance looks for it.
        go.SetActive(false);
        var manager = go.AddComponent<Manager>();

        Assert.Same(manager, Manager.Instance);
        Assert.DoesNotContain(m_Host.Runtime.Objects, o => o.name == "Manager (Singleton)");
    }

    [Fact]
    public void A_second_copy_of_its_scene_destroys_the_whole_duplicate_object()
    {
        var built = new List<GameObject>();
        SceneManager.Register("Global", () => built.Add(BuildManagerObject("Managers")));
        SceneManager.LoadSceneAdditive("Global");
        var first = Manager.Instance;

        SceneManager.LoadSceneAdditive("Global");

        // The builder runs once for each load, so built[1] is the object from the second load.
        var duplicate = built[1];
        Assert.True(duplicate.IsDestroyed);
        Assert.Equal(0, duplicate.transform.childCount);
        // Two children were built, one by each load; a single one left shows that the duplicate's
        // child was destroyed and not merely detached.
        Assert.Single(m_Host.Runtime.Objects, o => o.name == "child");
        Assert.Same(first, Manager.Instance);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Destroying_the_registered_one_clears_the_registration()
    {
        BuildManagerObject("Manager");
        var first = Manager.Instance;
        // No frame is run between this and the checks, so the registration has to clear at once.
        first.gameObject.Destroy();

        Assert.False(Manager.s_InstanceExists);
        Assert.Throws<InvalidOperationException>(() => Manager.Instance);
    }

    [Fact]
    public void An_instance_from_an_earlier_world_counts_as_absent()
    {
        BuildManagerObject("Manager");
        var old = Manager.Instance;

        // The old manager is not destroyed first: only the change of world makes it count as
        // absent.
        var host = new HeadlessHost();

        Assert.False(Manager.s_InstanceExists);
        Assert.Throws<InvalidOperationException>(() => Manager.Instance);
        BuildManagerObject("Manager");
        var fresh = Manager.Instance;
        Assert.NotSame(old, fresh);
        Assert.Contains(fresh.gameObject, host.Runtime.Objects);
    }

    [Fact]
    public void A_persistent_singleton_survives_the_unloading_of_its_scene()
    {
        SceneManager.Register("Global", () => new GameObject("Keeper").AddComponent<Keeper>());
        SceneManager.LoadSceneAdditive("Global");

        SceneManager.UnloadScene("Global");

        Assert.True(Keeper.s_InstanceExists);
        Assert.True(Keeper.Instance.gameObject.persistent);
    }
}
