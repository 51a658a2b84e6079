namespace Tessera.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is code that builds its objects; loading adds them to the world
/// beside whatever is already there, and every object made while it builds belongs to it.
/// </summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action> m_Builders = new();
    readonly List<string> m_Loaded = new();

    /// <summary>The scene being built right now, or null.</summary>
    public string BuildingScene { get; private set; }

    public IReadOnlyList<string> Loaded => m_Loaded;

    public void Register(string name, Action build) => m_Builders[name] = build;

    public bool IsLoaded(string name) => m_Loaded.Contains(name);

    /// <summary>Builds the named scene beside the loaded ones; an unknown name is logged and ignored.</summary>
    public bool LoadAdditive(string name)
    {
        if (!m_Builders.TryGetValue(name, out var build))
        {
            Logger.e("Scene not found:", name);
            return false;
        }
        var outer = BuildingScene;
        BuildingScene = name;
        try { build(); }
        finally { BuildingScene = outer; }
        m_Loaded.Add(name);
        return true;
    }

    /// <summary>Destroys the root objects of a scene, except those marked persistent.</summary>
    public void Unload(string name)
    {
        foreach (var go in Runtime.Current.Objects.ToArray())
            if (go.scene == name && go.transform.parent == null && !go.persistent) go.Destroy();
        m_Loaded.Remove(name);
    }
}
