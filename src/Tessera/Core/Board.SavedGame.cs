using System.Text.Json.Nodes;
using Tessera.Engine;

namespace Tessera.Core;

/// <summary>
/// The saved board: its filled cells, the obstacles on them and the count of placed pieces, as
/// compact JSON.
/// </summary>
public sealed partial class Board
{
    const string KEY_GRID = "grid";
    const string KEY_BOMBS = "bombs";
    const string KEY_ICES = "ices";
    const string KEY_COORD_X = "coordX";
    const string KEY_COORD_Y = "coordY";
    const string KEY_TYPE = "type";
    const string KEY_TIME = "time";
    const string KEY_PLACED_BLOCK_COUNT = "placedBlockCount";

    public void SaveBoardData() => m_Record.boardText = GetBoardDataInString();

    /// <summary>Cells column by column; each filled cell's element before its obstacle's; the placed count last.</summary>
    public string GetBoardDataInString()
    {
        var root = new JsonObject();
        for (int x = 0; x < GRID_SIZE; x++)
        {
            for (int y = 0; y < GRID_SIZE; y++)
            {
                var cell = m_Grid[x, y];
                if (cell.isFilled) SavedGameJson.AppendToArray(root, KEY_GRID, CreateSavedCell(x, y, KEY_TYPE, (int)cell.typeData.type));
                AppendSavedObstacle(cell, root);
            }
        }
        root[KEY_PLACED_BLOCK_COUNT] = m_Host.placedBlockCount;
        return Json.Serialize(root);
    }

    /// <summary>An element of "grid" or "bombs" (its value under the given key), or of "ices" (no value key).</summary>
    public static JsonObject CreateSavedCell(int x, int y, string valueKey = null, int value = 0)
    {
        var element = new JsonObject { [KEY_COORD_X] = x, [KEY_COORD_Y] = y };
        if (valueKey != null) element[valueKey] = value;
        return element;
    }

    /// <summary>Sets up the board for the game being entered, the mode's way, then recounts its colours.</summary>
    public void LoadBoardData()
    {
        if (m_Setup.SetUpBoard(this)) ConfigureTypeCountCollection();
    }

    /// <summary>Resumes a saved board text; an unreadable one is logged and counts as none: nothing of it is applied.</summary>
    public void LoadSavedBoard(string text)
    {
        if (string.IsNullOrEmpty(text) || !SavedGameJson.TryParse(text, "board", out var root)) return;
        try
        {
            LoadBoardDataByJsonNode(root);
        }
        catch (FormatException ex)
        {
            Logger.e("Saved board is unreadable and is ignored:", ex.Message);
        }
    }

    /// <summary>
    /// Applies a parsed board text (a saved game or a tutorial step). Cells are only filled,
    /// never cleared. Every value is read before the first cell is touched; an element off the
    /// board is skipped, one of a colour the table lacks gets the table's first piece colour, and
    /// an obstacle needs a filled cell.
    /// </summary>
    public void LoadBoardDataByJsonNode(JsonNode rootNode)
    {
        var (grid, bombs, ices, placedBlockCount) = ReadSavedBoard(rootNode);
        ClearEarlyGameObstacleCells();
        foreach (var (x, y, type) in grid) FillSavedCell(x, y, (GridElementType)type);
        foreach (var (x, y, leftTurns) in bombs)
            if (GetSavedObstacleCell(KEY_BOMBS, x, y) is { } cell) PlaceSavedBomb(cell, leftTurns);
        foreach (var (x, y, _) in ices)
            if (GetSavedObstacleCell(KEY_ICES, x, y) is { } cell) PlaceSavedIce(cell);
        m_Host.placedBlockCount = placedBlockCount;
    }

    /// <summary>
    /// Every value of a board text, without applying any: the filled cells as (x, y, colour),
    /// the bombs as (x, y, turns left), the ices and the placed count. A value of the wrong kind
    /// throws <see cref="FormatException"/>.
    /// </summary>
    internal static (List<(int x, int y, int value)> grid, List<(int x, int y, int value)> bombs, List<(int x, int y, int value)> ices, int placedBlockCount)
        ReadSavedBoard(JsonNode rootNode) => (
            ReadSavedCells(rootNode, KEY_GRID, KEY_TYPE),
            ReadSavedCells(rootNode, KEY_BOMBS, KEY_TIME),
            ReadSavedCells(rootNode, KEY_ICES, null),
            SavedGameJson.ReadInt(rootNode, KEY_PLACED_BLOCK_COUNT, 0));

    static List<(int x, int y, int value)> ReadSavedCells(JsonNode rootNode, string key, string valueKey)
    {
        var array = SavedGameJson.ReadArray(rootNode, key);
        var cells = new List<(int x, int y, int value)>(array.Count);
        foreach (var element in array)
        {
            cells.Add((SavedGameJson.ReadInt(element, KEY_COORD_X, 0),
                SavedGameJson.ReadInt(element, KEY_COORD_Y, 0),
                valueKey == null ? 0 : SavedGameJson.ReadInt(element, valueKey, 0)));
        }
        return cells;
    }

    void FillSavedCell(int x, int y, GridElementType type)
    {
        var cell = GetElement(x, y);
        if (cell == null)
        {
            Logger.e("Saved board: cell", x, y, "is off the board and is skipped");
            return;
        }
        // A colour the table lacks still fills the cell, with the table's first piece colour:
        // the player's cell is kept, only its colour is a guess.
        var data = m_Host.gridElementTypeSetting.GetDataByType(type);
        if (data.type != type)
            Logger.e("Saved board: colour", (int)type, "of cell", x, y, "is not in the colour table and is shown in the first piece colour");
        cell.FillDataAndUpdateDisplay(data);
    }

    /// <summary>The filled cell an obstacle element names; none (and dropped) for an empty or off-board cell.</summary>
    GridCell GetSavedObstacleCell(string key, int x, int y)
    {
        var cell = GetElement(x, y);
        if (cell == null) Logger.e("Saved board:", key, "element", x, y, "is off the board and is skipped");
        return cell != null && cell.isFilled ? cell : null;
    }
}
