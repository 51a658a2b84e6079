using Tessera.Boosters;
using Tessera.Core;

namespace Tessera.Game;

/// <summary>
/// The rules in which the two modes differ: what is kept between runs, how a game's board
/// starts, when a turn wins, and the obstacles' step at the end of a turn. The game manager
/// picks the rules of <see cref="GameManager.gameMode"/> when a game is entered and configures
/// the board, the spawner and the score with them, so that none of those asks for the mode.
/// </summary>
public abstract class GameModeRules : IGameRecord, IBoardSetup
{
    public abstract GameMode mode { get; }

    public abstract int lastScore { get; set; }
    public abstract int highScore { get; set; }
    public abstract string boardText { get; set; }
    public abstract string blocksText { get; set; }

    /// <summary>What the game in play has counted for its record, kept with its save (see <c>GameTally</c>); a mode that keeps no game holds it for the run only.</summary>
    public virtual string tallyText { get; set; } = "";

    public abstract bool SetUpBoard(Board board);

    /// <summary>Whether the score reached at the end of a turn wins the game.</summary>
    public virtual bool IsWinningScore(int score) => false;

    /// <summary>The end of a turn as the score stands: a chance to get ready for the game's end.</summary>
    public virtual void PrepareForEnd(int score) { }

    /// <summary>The obstacles' step after every drop; <c>placedBlockCount</c> counts the drops since the last new obstacle.</summary>
    public virtual void HandleBombs(Board board, ref int placedBlockCount) { }

    /// <summary>The end of every drop spends the booster being tried; a mode without boosters has none.</summary>
    public virtual void ConfirmUsingBooster(BoosterController boosters) { }
}
