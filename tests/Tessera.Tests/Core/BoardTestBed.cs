/*
 * Builds the board that other tests play on, inside a headless host and without a running game.
 * The constructor does the whole set-up in order: world, switched-off manager, colour table,
 * container, board and rules, and then runs the host until the board has finished building. The
 * helpers afterwards find cells through the board, and each fill ends in Fill, which takes its
 * colours from the same table the manager holds.
 */
using System.Numerics;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Game;
using Tessera.Stages;

namespace Tessera.Tests.Core;

/// <summary>
/// A built board in a fresh headless world, configured with the rules of a mode, and the game
/// manager reduced to what the board reads from it (the colour table): it stays inactive, so
/// none of its flows run.
/// </summary>
sealed class BoardTestBed
{
    public HeadlessHost host { get; }
    public GameManager gameManager { get; }
    public Board board { get; }
    public GridElementTypeSetting colours { get; }
    public GameModeRules rules { get; }

    public BoardTestBed(GameMode mode = GameMode.CLASSIC, Vector3 containerPosition = default, float containerScale = 1f)
    {
        host = new HeadlessHost();
        WorldServices.Build();
        var managerObject = new GameObject("GameManager");
        // Switched off before the component is added, so the manager never sits on an active
        // object.
        managerObject.SetActive(false);
        gameManager = managerObject.AddComponent<GameManager>();
        colours = GridElementTypeSetting.CreateDefault();
        gameManager.m_GridElementTypeSetting = colours;
        gameManager.gameMode = mode;
        GameManager.Instance = gameManager;

        var container = new GameObject("Container").transform;
        container.localPosition = containerPosition;
        container.localScale = new Vector3(containerScale, containerScale, 1f);
        board = new GameObject("Board").AddComponent<Board>();
        board.m_Container = container;
        board.m_GridElementTemplate = CellTemplates.CreateCellTemplate();
        board.m_Host = gameManager;
        gameManager.m_Board = board;
        rules = mode == GameMode.CLASSIC ? new ClassicModeRules() : new StageModeRules();
        // One rules object serves both parameters; CLASSIC gets the classic rules and every other
        // mode the stage rules.
        board.Configure(rules, rules);
        var building = board.Initialize();
        // Initialize hands back a task, so the host is run until the task completes or the limit
        // of 1 is reached. The assertion below then catches a build that ran out of time as well
        // as one that failed.
        host.RunUntil(() => building.IsCompleted, 1f);
        Assert.True(building.IsCompletedSuccessfully);
    }

    public GridCell Cell(int x, int y) => board.GetElement(x, y);

    public GridElementTypeData Colour(GridElementType type) => colours.GetDataByType(type);

    public void Fill(GridElementType type, params (int x, int y)[] cells)
    {
        foreach (var (x, y) in cells) Cell(x, y).FillDataAndUpdateDisplay(Colour(type));
    }

    public void FillRow(int y, GridElementType type = GridElementType.Blue)
    {
        for (int x = 0; x < Board.GRID_SIZE; x++) Fill(type, (x, y));
    }

    public void FillColumn(int x, GridElementType type = GridElementType.Blue)
    {
        for (int y = 0; y < Board.GRID_SIZE; y++) Fill(type, (x, y));
    }

    public void FillAll(GridElementType type = GridElementType.Blue)
    {
        for (int y = 0; y < Board.GRID_SIZE; y++) FillRow(y, type);
    }

    /// <summary>
    /// Lazy, and column by column: (0, 0), (0, 1) and so on before x moves on.
    /// </summary>
    public IEnumerable<GridCell> AllCells()
    {
        for (int x = 0; x < Board.GRID_SIZE; x++)
            for (int y = 0; y < Board.GRID_SIZE; y++)
                yield return Cell(x, y);
    }

    public List<GridCell> Cells(params (int x, int y)[] coordinates) => coordinates.Select(c => Cell(c.x, c.y)).ToList();

    /// <summary>The active objects whose name starts with the prefix, such as the breaking effects.</summary>
    public int CountActive(string namePrefix) =>
        Runtime.Current.Objects.Count(o => o.activeInHierarchy && o.transform.parent == null && o.name.StartsWith(namePrefix));
}
