using System.Text.Json.Nodes;
using Tessera.Core;

namespace Tessera.Boosters;

/// <summary>One step of the guided first game: its board, its pieces, the cells to cover and what to tell the player.</summary>
public sealed class TutorialData
{
    public bool shouldUpdateBoard;
    public JsonNode boardData;
    public JsonNode blockData;
    public List<GridCoordinate> targetPositions = new();
    /// <summary>The short instruction shown while the step waits for its drop; empty for none.</summary>
    public string message = "";
}
