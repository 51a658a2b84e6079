#nullable enable
namespace Tessera.Model;

/// <summary>What stands on a cell of a stage board, over its colour.</summary>
public enum ObstacleKind
{
    None = 0,
    Ice = 1,
    Bomb = 2,
}

/// <summary>
/// The cells of a stage board as the obstacles' rules see and change them. The game's board
/// answers with its cells and their pictures, the plain model with its masks; both run the same
/// rules (<see cref="StageObstacleRules"/>) over them, so that a seed freezes and bombs the same
/// cells in either. Cells are named by column x (0 at the left) and row y (0 at the bottom).
/// </summary>
public interface IObstacleCells
{
    /// <summary>Whether the cell holds a colour (an iced cell and a bomb's cell always do).</summary>
    bool IsFilled(int x, int y);

    ObstacleKind ObstacleAt(int x, int y);

    /// <summary>
    /// The bomb on the cell loses a turn (<see cref="StageObstacleRules.TurnsAfterCountdown"/>);
    /// when it has none left (<see cref="StageObstacleRules.GoesOff"/>) it explodes on the spot,
    /// through <see cref="StageObstacleRules.Explode"/>.
    /// </summary>
    void CountDownBomb(int x, int y);

    /// <summary>A new bomb with this many turns goes on a filled, obstacle-free cell.</summary>
    void PlaceBomb(int x, int y, int turns);

    /// <summary>An explosion freezes this filled, obstacle-free neighbour under new ice.</summary>
    void FreezeByBomb(int x, int y);

    /// <summary>The exploding bomb goes, and its cell, still filled, freezes under new ice.</summary>
    void ExplodeBombCell(int x, int y);
}
