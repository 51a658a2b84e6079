#nullable enable

namespace Tessera.Model;

/// <summary>
/// The rules in which the modes differ, as the plain game model plays them: how a game's board
/// starts, whether it has obstacles and boosters, when a turn wins, and the obstacles' step at
/// the end of a turn.
/// </summary>
public abstract class ModelRules
{
    /// <summary>Sets up the emptied board of a new game; the colours are counted from it afterwards.</summary>
    public virtual void SetUpBoard(GameModel model) { }

    /// <summary>Whether the board may hold ice and bombs.</summary>
    public virtual bool hasObstacles => false;

    /// <summary>Whether the mode has boosters at all.</summary>
    public virtual bool hasBoosters => false;

    /// <summary>Whether the booster can be used in this game.</summary>
    public virtual bool IsUnlocked(BoosterType type) => false;

    /// <summary>Whether using the booster spends one from the stock.</summary>
    public virtual bool SpendsStock(BoosterType type) => true;

    /// <summary>Whether the score reached at the end of a turn wins the game.</summary>
    public virtual bool IsWinningScore(int score) => false;

    /// <summary>The obstacles' step after every drop (the last one of a game too).</summary>
    public virtual void EndOfTurn(GameModel model) { }
}

/// <summary>The endless game: a new game starts on an empty board, and only a set that fits nowhere ends it.</summary>
public sealed class ClassicModelRules : ModelRules
{
    public static readonly ClassicModelRules Instance = new();
}
