using Tessera.Engine.Scenes;
using Tessera.Platform;
using Tessera.Resources;
using Tessera.Services;

namespace Tessera.Scenes;

/// <summary>
/// The game's scenes by name. The desktop and the tests both register them on a fresh world
/// and then load the first one, so both run exactly the same scenes.
/// </summary>
public static class GameScenes
{
    public const string GAMEPLAY = "GamePlay";
    public const string GLOBAL = "Global";

    /// <summary>Registers the scenes and the text resources on a fresh world; its events start unsent.</summary>
    public static void Register()
    {
        GameResources.Register();
        AnalyticsHelper.Reset();
        SceneManager.Register(GLOBAL, GlobalScene.Build);
        SceneManager.Register(GAMEPLAY, GamePlayScene.Build);
    }

    /// <summary>Loads what the program opens with.</summary>
    public static void LoadFirst()
    {
        SceneManager.LoadSceneAdditive(GAMEPLAY);
    }
}
