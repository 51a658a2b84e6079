using System.Text.Json.Nodes;
using Tessera.Blocks;
using Tessera.Core;
using Tessera.Engine;

namespace Tessera.Boosters;

/// <summary>
/// Reads one tutorial step file and makes sure the player can finish it: while a step is in
/// progress only a drop on exactly its targets is accepted, so a step whose pieces cannot cover
/// its targets would hold the player forever. Such a step, or one that cannot be read, is
/// refused with the reason in the log.
/// </summary>
public static class TutorialStepReader
{
    const string KEY_BOARD = "board";
    const string KEY_BLOCKS = "blocks";
    const string KEY_TARGET_POSITIONS = "targetPositions";
    const string KEY_SHOULD_UPDATE_BOARD = "shouldUpdateBoard";
    const string KEY_MESSAGE = "message";
    const string KEY_COORD_X = "coordX";
    const string KEY_COORD_Y = "coordY";
    // Read in place of a missing coordinate: off the board, so the step is refused.
    const int MISSING_COORD = -1;

    /// <summary>The step the text holds, or none (logged) when it is unreadable or cannot be finished.</summary>
    public static TutorialData Read(string name, string text, BlockSetting shapes)
    {
        try
        {
            var root = Json.TryParseObject(text, out var obj) ? obj : throw new FormatException("it is not a JSON object");
            var step = Parse(root);
            Check(step, shapes);
            return step;
        }
        catch (FormatException ex)
        {
            Logger.e("Tutorial step", name, "is refused:", ex.Message);
            return null;
        }
    }

    static TutorialData Parse(JsonObject root)
    {
        var step = new TutorialData
        {
            boardData = root[KEY_BOARD],
            blockData = root[KEY_BLOCKS] as JsonObject ?? throw new FormatException("it has no \"blocks\" object"),
            shouldUpdateBoard = root.GetBool(KEY_SHOULD_UPDATE_BOARD),
            message = root.GetString(KEY_MESSAGE, ""),
        };
        if (step.shouldUpdateBoard && step.boardData is not JsonObject)
            throw new FormatException("it updates the board but has no \"board\" object");
        foreach (var target in SavedGameJson.ReadArray(root, KEY_TARGET_POSITIONS))
        {
            step.targetPositions.Add(new GridCoordinate(
                SavedGameJson.ReadInt(target, KEY_COORD_X, MISSING_COORD),
                SavedGameJson.ReadInt(target, KEY_COORD_Y, MISSING_COORD)));
        }
        return step;
    }

    static void Check(TutorialData step, BlockSetting shapes)
    {
        var targets = step.targetPositions;
        if (targets.Count == 0) throw new FormatException("it has no target positions");
        for (int i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (!Board.IsOnBoard(t.x, t.y)) throw new FormatException($"target {t} is off the board");
            if (targets.IndexOf(t) != i) throw new FormatException($"target {t} is named twice");
        }
        if (step.shouldUpdateBoard)
        {
            foreach (var (x, y, _) in Board.ReadSavedBoard(step.boardData).grid)
                if (targets.Contains(new GridCoordinate(x, y))) throw new FormatException($"target ({x}, {y}) is filled by the step's own board");
        }
        foreach (var entry in SavedBlockEntry.ReadAll(step.blockData))
            if (entry.numberId > 0 && Covers(OffsetsOf(entry, shapes), targets)) return;
        throw new FormatException("none of its pieces can cover exactly its target positions");
    }

    /// <summary>The piece's square offsets in its angle, as the piece itself will lay them out.</summary>
    static List<GridCoordinate> OffsetsOf(SavedBlockEntry entry, BlockSetting shapes)
    {
        var shape = shapes?.GetBlockById(entry.numberId) ?? throw new FormatException("there is no shape table to read its pieces with");
        if (shape.childrenCoordinateByAngleList.Count == 0) return new List<GridCoordinate>();
        var known = shape.childrenCoordinateByAngleList[0];
        return shapes.GetBlockCoordinatesWithAngles(known.childrenCoordinate, BlockUtils.TurnBetween(known.angle, (BlockAngle)entry.blockAngle));
    }

    /// <summary>Whether the squares, put down with the first one on some target, land on every target and nowhere else.</summary>
    static bool Covers(List<GridCoordinate> offsets, List<GridCoordinate> targets)
    {
        if (offsets.Count != targets.Count) return false;
        var first = offsets[0];
        foreach (var target in targets)
        {
            bool all = true;
            foreach (var o in offsets) all &= targets.Contains(new GridCoordinate(target.x - first.x + o.x, target.y - first.y + o.y));
            if (all) return true;
        }
        return false;
    }
}
