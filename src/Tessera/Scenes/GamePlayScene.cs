using Tessera.Blocks;
using Tessera.Boosters;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Pooling;
using Tessera.Engine.Scenes;
using Tessera.Engine.UI;
using Tessera.Fitting;
using Tessera.Game;
using Tessera.Presentation;
using Tessera.Screens;
using Tessera.Services;
using Tessera.Resources;

namespace Tessera.Scenes;

/// <summary>
/// Builds the "GamePlay" scene: the camera and backdrop, the board, the spawner with its
/// three slots, the keyboard's and the finger's input, the score, the tutorial, the boosters, the display with every
/// screen, and last the game manager that owns them all.
/// </summary>
public static class GamePlayScene
{
    const int GRID_SIZE = Board.GRID_SIZE;

    /// <summary>The panel reaches a little past the outer cells on every side.</summary>
    const float BOARD_PANEL_SIZE = GRID_SIZE + 0.5f;

    /// <summary>The slots' rest positions, relative to the spawner, and the size of their touch areas.</summary>
    const float SLOT_SPACING = 3.5f;
    const float SLOT_AREA_SIZE = 3.4f;

    public static readonly Color BACKGROUND_COLOR = Color.FromHex("#141B33");

    public static void Build()
    {
        var camera = BuildCamera();
        var eventSystem = new GameObject("EventSystem").AddComponent<EventSystem>();
        var board = BuildBoard();
        var spawner = BuildSpawner();
        // Before the finger's input: a press that takes over from the keys finds their piece home.
        var keys = new GameObject("PlayerKeys").AddComponent<PlayerKeys>();
        var input = new GameObject("PlayerInput").AddComponent(new PlayerInput { m_MainCamera = camera, m_EventSystem = eventSystem });
        var score = new GameObject("ScoreController").AddComponent<ScoreController>();
        var tutorial = new GameObject("TutorialController").AddComponent(new TutorialController { m_BlockSetting = spawner.m_NewBlockSetting });
        var boosters = BoosterController.Build(ScreenOrders.BOOSTER_INFO_ORDER, ScreenOrders.BOOSTER_TUTORIAL_ORDER);
        var display = new GameObject("GameDisplay").AddComponent(new GameDisplay());
        ScreensBuilder.Build(display, camera, score, tutorial);
        var header = display.m_Header;
        keys.m_Focus = display.m_KeyFocus;
        new GameObject("Narrator").AddComponent(new Speech.Narrator { m_Focus = display.m_KeyFocus });

        // Added last: a duplicate game manager destroys its whole object as it is created.
        var manager = new GameObject("GameManager").AddComponent(new GameManager
        {
            m_Board = board,
            m_Spawner = spawner,
            m_Input = input,
            m_Keys = keys,
            m_Score = score,
            m_Tutorial = tutorial,
            m_Display = display,
            m_Camera = camera,
            m_BoosterController = boosters,
            m_BoosterContainer = boosters.m_Container,
            m_StageInfoHeaderObject = header.m_StageInfoHeaderObject,
            m_StageScoreContainerObject = header.m_StageScoreContainerObject,
            m_GridElementTypeSetting = GridElementTypeSetting.CreateDefault(),
            m_FloatingScoreColorSetting = FloatingScoreColorSetting.CreateDefault(),
            m_HighlightTextEffectColorSetting = HighlightTextEffectColorSetting.CreateDefault(),
            m_LoadServicesScene = LoadServicesScene,
        });
        board.m_Host = manager;
        spawner.m_Host = manager;
        AdsManager.Instance.m_Game = manager;
        display.m_Map.m_PlayStage = manager.LoadSurvivalMode;
        new GameObject("GameLayoutFollower").AddComponent(new GameLayoutFollower { m_Manager = manager });
    }

    static void LoadServicesScene()
    {
        if (!SceneManager.IsLoaded(GameScenes.GLOBAL)) SceneManager.LoadSceneAdditive(GameScenes.GLOBAL);
    }

    static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera");
        go.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.backgroundColor = BACKGROUND_COLOR;
        go.AddComponent(new MultipleResolutionCamera { m_Camera = camera });
        BuildBackdrop(camera);
        return camera;
    }

    /// <summary>The backdrop hangs on the camera and spans its whole view, whatever the window's shape.</summary>
    static void BuildBackdrop(Camera camera)
    {
        var go = new GameObject("Backdrop");
        go.transform.SetParent(camera.transform, false);
        // Behind the slots, so a press on a slot always finds the slot first.
        go.transform.localPosition = new Vector3(0f, 0f, 11f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.BACKDROP);
        renderer.sortingOrder = -100;
        // A press on the background is a touch on the game, not on the controls.
        var collider = go.AddComponent<BoxCollider2D>();
        go.AddComponent(new CameraBackdrop { m_Camera = camera, m_Renderer = renderer, m_Collider = collider });
    }

    static Board BuildBoard()
    {
        var go = new GameObject("Board");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(go.transform, false);
        var panelRenderer = panel.AddComponent<SpriteRenderer>();
        panelRenderer.sprite = new Sprite(SpriteKeys.BOARD_PANEL);
        panelRenderer.drawSize = new Vector2(BOARD_PANEL_SIZE, BOARD_PANEL_SIZE);
        panel.AddComponent(new BoxCollider2D { size = new Vector2(BOARD_PANEL_SIZE, BOARD_PANEL_SIZE) });

        var container = new GameObject("Container");
        container.transform.SetParent(go.transform, false);
        return go.AddComponent(new Board
        {
            m_Container = container.transform,
            m_GridElementTemplate = CellTemplates.CreateCellTemplate(),
        });
    }

    static BlockSpawner BuildSpawner()
    {
        var go = new GameObject("BlockSpawner");
        var container = new GameObject("Blocks");
        container.transform.SetParent(go.transform, false);
        var positions = new Transform[BlockSpawner.SLOT_COUNT];
        for (int i = 0; i < positions.Length; i++) positions[i] = BuildSlot(go.transform, i);
        return go.AddComponent(new BlockSpawner
        {
            m_BlockContainer = container.transform,
            m_SpawningPositions = positions,
            m_NewBlockSetting = BlockSetting.Load(),
            m_BlockBombTemplate = BoosterTemplates.CreateBlockBombTemplate(),
        });
    }

    // A slot is a rest position with the touch area that the input recognises by its tag.
    static Transform BuildSlot(Transform spawner, int index)
    {
        var go = new GameObject($"Slot {index + 1}") { tag = $"Selection Area {index + 1}" };
        go.transform.SetParent(spawner, false);
        go.transform.localPosition = new Vector3((index - 1) * SLOT_SPACING, 0f, 0f);
        go.AddComponent(new BoxCollider2D { size = new Vector2(SLOT_AREA_SIZE, SLOT_AREA_SIZE) });
        return go.transform;
    }
}
