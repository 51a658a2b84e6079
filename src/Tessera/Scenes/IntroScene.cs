using Tessera.Engine;
using Tessera.Fitting;
using Tessera.Game;
using Tessera.Screens;
using Tessera.Services;

namespace Tessera.Scenes;

/// <summary>
/// Builds the intro scene: its own camera, sized like the game's so that nothing shifts when
/// the game's camera takes over, the loading screen just under the game's curtain, and the
/// intro controller that starts everything.
/// </summary>
public static class IntroScene
{
    /// <summary>Under the curtain, which closes over the bar at the hand-over, and above every other screen.</summary>
    public const int LOADING_ORDER = ScreenOrders.TRANSITION_ORDER - 2;

    public static void Build(StartDestination openOnStart)
    {
        var go = new GameObject("Intro Camera");
        go.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = GamePlayScene.BACKGROUND_COLOR;
        go.AddComponent(new MultipleResolutionCamera { m_Camera = camera });
        var loading = GUILoading.Build(LOADING_ORDER);
        new GameObject(nameof(IntroController)).AddComponent(new IntroController
        {
            m_Camera = camera,
            m_Loading = loading,
            m_OpenOnStart = openOnStart,
        });
    }
}
