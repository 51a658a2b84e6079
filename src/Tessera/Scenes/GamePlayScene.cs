using Tessera.Engine;
using Tessera.Presentation;

namespace Tessera.Scenes;

/// <summary>
/// Builds the "GamePlay" scene: the camera, the backdrop, the board container with its panel
/// and empty slots, and the title.
/// </summary>
public static class GamePlayScene
{
    const int GRID_SIZE = 10;

    /// <summary>Half the visible height in world units: a 9:16 view shows 10.6 units across.</summary>
    public const float CAMERA_SIZE = 9.422222f;

    /// <summary>The board sits a little above the middle, leaving room below for the offered pieces.</summary>
    static readonly Vector3 BOARD_POSITION = new(0f, 1.2f, 0f);

    /// <summary>The panel reaches a little past the outer slots on every side.</summary>
    const float BOARD_PANEL_SIZE = GRID_SIZE + 0.5f;

    static readonly Color BACKGROUND_COLOR = Color.FromHex("#141B33");
    static readonly Color TITLE_COLOR = Color.FromHex("#F4F1FF");

    public static void Build()
    {
        BuildCamera();
        BuildBoard();
        BuildTitle();
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera");
        go.transform.localPosition = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = CAMERA_SIZE;
        camera.backgroundColor = BACKGROUND_COLOR;
        BuildBackdrop(go.transform);
    }

    /// <summary>
    /// The backdrop hangs on the camera and spans its full height; its gradient only changes
    /// from top to bottom, so a generous width covers any window shape.
    /// </summary>
    static void BuildBackdrop(Transform camera)
    {
        var go = new GameObject("Backdrop");
        go.transform.SetParent(camera, false);
        go.transform.localPosition = new Vector3(0f, 0f, 10f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = new Sprite(SpriteKeys.BACKDROP);
        renderer.drawSize = new Vector2(CAMERA_SIZE * 8f, CAMERA_SIZE * 2f);
        renderer.sortingOrder = -100;
    }

    static void BuildBoard()
    {
        var board = new GameObject("Board");
        board.transform.localPosition = BOARD_POSITION;

        var panel = new GameObject("Panel");
        panel.transform.SetParent(board.transform, false);
        var panelRenderer = panel.AddComponent<SpriteRenderer>();
        panelRenderer.sprite = new Sprite(SpriteKeys.BOARD_PANEL);
        panelRenderer.drawSize = new Vector2(BOARD_PANEL_SIZE, BOARD_PANEL_SIZE);

        var slot = new Sprite(SpriteKeys.CELL_SLOT);
        for (int x = 0; x < GRID_SIZE; x++)
            for (int y = 0; y < GRID_SIZE; y++)
                BuildSlot(board.transform, slot, x, y);
    }

    static void BuildSlot(Transform board, Sprite slot, int x, int y)
    {
        var go = new GameObject($"Cell ({x}, {y})");
        go.transform.SetParent(board, false);
        go.transform.localPosition = CellCenter(x, y);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = slot;
        renderer.sortingOrder = 1;
    }

    /// <summary>The centre of cell (x, y) in the board's local units.</summary>
    static Vector3 CellCenter(int x, int y) => new(x - 4.5f, y - 4.5f, 0f);

    static void BuildTitle()
    {
        var go = new GameObject("Title");
        go.transform.localPosition = new Vector3(0f, BOARD_POSITION.Y + BOARD_PANEL_SIZE / 2f + 1.3f, 0f);
        var text = go.AddComponent<WorldText>();
        text.text = "Tessera";
        text.fontSize = 1.5f;
        text.bold = true;
        text.color = TITLE_COLOR;
        text.sortingOrder = 10;
    }
}
