using System.Numerics;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Game;
using Tessera.Platform;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Stages;
using Tessera.Map;

namespace Tessera.Tests.Stages;

/// <summary>
/// The stage map in a headless world: either alone, with a camera of a chosen size, or in the
/// real game, shown the way the game shows it when the player comes from the home screen.
/// </summary>
sealed class MapTestBed
{
    public readonly HeadlessHost host;
    public readonly Camera camera;
    public readonly MapController map;
    public readonly GameHost game;

    /// <summary>The map alone on a screen of the given size, configured and hidden.</summary>
    public MapTestBed(int currentStage = 1, int lastStage = 1, int width = 540, int height = 960, float? orthographicSize = null)
    {
        host = new HeadlessHost(screenWidth: width, screenHeight: height);
        WorldServices.Build();
        PlatformServices.Reset();
        SetStages(currentStage, lastStage);
        camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = orthographicSize ?? MultipleResolutionCamera.OrthographicSizeFor(camera.aspect);
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        map = MapController.Build(ScreenOrders.MAP_ORDER, camera);
        map.Configure();
    }

    MapTestBed(GameHost game)
    {
        this.game = game;
        host = game.Host;
        camera = Camera.main;
        map = game.Game.display.m_Map;
    }

    /// <summary>
    /// The real game, started and then on its map: the board and the header put away and the
    /// map shown. <paramref name="prepare"/> runs in the fresh world before its scenes load.
    /// </summary>
    public static MapTestBed InGame(int currentStage, int lastStage = 1, Action prepare = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        var game = new GameHost(prefs, prepare: prepare).StartPlaying();
        SetStages(currentStage, lastStage);
        var manager = game.Game;
        manager.input.m_CanTouch = false;
        manager.display.HideHeader();
        manager.board.gameObject.SetActive(false);
        manager.spawner.gameObject.SetActive(false);
        manager.display.ShowMap();
        game.Host.Step();
        return new MapTestBed(game);
    }

    static void SetStages(int currentStage, int lastStage)
    {
        PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, currentStage);
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, lastStage);
    }

    public StageGenerator generator => map.generator;
    public CameraMapMoving cameraMoving => map.cameraMoving;
    public float cameraY => camera.transform.position.Y;
    public float lowestCameraY => cameraMoving.lowestY;

    /// <summary>The views in use (not parked), by the stage each shows.</summary>
    public Dictionary<int, StageView> LaidOutViews() =>
        generator.stagePool.Where(v => v.VTransform.localPosition != StageGenerator.POOL_POSITION).ToDictionary(v => v.stageIndex);

    public StageView ViewOf(int stage) => LaidOutViews()[stage];

    /// <summary>Where on the screen a stage's node is now.</summary>
    public Vector2 ScreenOf(int stage) => host.WorldToScreen(ViewOf(stage).VTransform.position);

    /// <summary>Runs until the camera has come to rest.</summary>
    public void Settle() => Assert.True(host.RunUntil(() => !cameraMoving.isMoving, 10f), "the map never came to rest");
}
