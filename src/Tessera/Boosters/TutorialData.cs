using System.Text.Json.Nodes;
using Tessera.Core;

namespace Tessera.Boosters;

/// <summary>One step of the guided first game: its board, its pieces and the cells to cover.</summary>
public sealed class TutorialData
{
    public bool shouldUpdateBoard;
    public JsonNode boardData;
    public JsonNode blockData;
    public List<GridCoordinate> targetPositions = new();
}
