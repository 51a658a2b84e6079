using Tessera.Engine.Scenes;

namespace Tessera.Scenes;

/// <summary>
/// The game's scenes by name. The desktop and the tests both register them on a fresh world
/// and then load the first one, so both run exactly the same scenes.
/// </summary>
public static class GameScenes
{
    public const string GAMEPLAY = "GamePlay";

    public static void Register()
    {
        SceneManager.Register(GAMEPLAY, GamePlayScene.Build);
    }

    /// <summary>Loads what the program opens with.</summary>
    public static void LoadFirst()
    {
        SceneManager.LoadSceneAdditive(GAMEPLAY);
    }
}
