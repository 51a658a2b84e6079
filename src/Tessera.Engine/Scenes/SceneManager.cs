/*
 * Forwards each call to the scene registry of the calling thread's world, keeping no state itself.
 */
namespace Tessera.Engine.Scenes;

/// <summary>Loads scenes of the current world.</summary>
public static class SceneManager
{
    public static void Register(string name, Action build) => Runtime.Current.Scenes.Register(name, build);
    /// <summary>
    /// Runs the builder before returning; false means no builder has that name.
    /// </summary>
    public static bool LoadSceneAdditive(string name) => Runtime.Current.Scenes.LoadAdditive(name);
    public static void UnloadScene(string name) => Runtime.Current.Scenes.Unload(name);
    public static bool IsLoaded(string name) => Runtime.Current.Scenes.IsLoaded(name);
}
