using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.UI;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Tests.Services;
using Tessera.Scenes;

namespace Tessera.Tests.Screens;

/// <summary>
/// A headless world with the camera, the UI event system, every screen built and configured
/// through the display, a resting game manager (present for the mode, never started) and a
/// sound recorder.
/// </summary>
sealed class ScreensTestBed : IDisposable
{
    public readonly HeadlessHost host;
    public readonly Camera camera;
    public readonly GameDisplay display;
    public readonly GameManager game;
    public readonly SoundRecorder sounds;

    public ScreensTestBed(Action<HeadlessHost> beforeBuild = null)
    {
        host = new HeadlessHost();
        WorldServices.Build();
        beforeBuild?.Invoke(host);
        sounds = new SoundRecorder();
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = 9.422222f;
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var manager = new GameObject("GameManager");
        manager.SetActive(false);
        game = manager.AddComponent<GameManager>();
        // The ads keep the mark of what took the focus on the game, as the game's scene hands it to them.
        AdsManager.Instance.m_Game = game;
        display = new GameObject("GameDisplay").AddComponent<GameDisplay>();
        // Screens reach their neighbours (the waiting overlay) through the game's display.
        game.m_Display = display;
        ScreensBuilder.Build(display, camera);
        display.Configure();
    }

    public GUIHeader header => display.m_Header;

    /// <summary>Seconds to frames at the host's 60 Hz, rounded up.</summary>
    public void Run(float seconds) => host.RunFor(seconds);

    public void Dispose() => sounds.Dispose();
}
