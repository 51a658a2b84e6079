namespace Tessera.Core;

/// <summary>The display states of a cell.</summary>
public enum CellStates
{
    Empty = 0,
    EmptyPreview = 1,
    Filled = 2,
    FilledPreview = 3,
    FilledHint = 4,
    FilledObstacle = 5,
    Break = 6,
    BreakObstacle = 7,
    Lose = 8,
}
