using Tessera.Languages;
using Tessera.Engine;
using Tessera.Engine.Scenes;
using Tessera.Engine.Tasks;
using Tessera.Game;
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
    public const string INTRO = "Intro";

    /// <summary>Registers the scenes and the text resources on a fresh world; its events start unsent.</summary>
    public static void Register()
    {
        GameResources.Register();
        AnalyticsHelper.Reset();
        SceneManager.Register(GLOBAL, GlobalScene.Build);
        SceneManager.Register(GAMEPLAY, GamePlayScene.Build);
    }

    /// <summary>
    /// Loads what the program opens with: the intro, which loads the rest and starts the game
    /// towards <paramref name="open"/>. The intro is registered here, with the place it opens
    /// towards, so that place is the world's own.
    /// </summary>
    public static void LoadFirst(StartDestination open = default)
    {
        // Every screen is built in the player's language, so it is chosen before the first.
        Words.Start();
        SceneManager.Register(INTRO, () => IntroScene.Build(open));
        SceneManager.LoadSceneAdditive(INTRO);
    }

    /// <summary>
    /// Registers the game's scenes on the fresh world and loads the first one, which starts up
    /// towards the given place; with a bot pace, the bot joins and plays through <paramref name="input"/>.
    /// The window, the headless loop and the simulator all start a game here.
    /// </summary>
    public static AutoPlayer Start(AutoPlayerPace? autoplay = null, StartDestination open = default, AutoPlayerInput input = AutoPlayerInput.Mouse)
    {
        Register();
        LoadFirst(open);
        if (autoplay is not { } pace) return null;
        return new GameObject(nameof(AutoPlayer)).AddComponent(new AutoPlayer { dragSpeed = pace.dragSpeed, restFrames = pace.restFrames, inputPath = input });
    }

    /// <summary>Loads a scene on the next frame, once, so that the frame before it is drawn first.</summary>
    public static async Task LoadAsync(string name)
    {
        await GameTasks.NextFrame();
        if (!SceneManager.IsLoaded(name)) SceneManager.LoadSceneAdditive(name);
    }
}
