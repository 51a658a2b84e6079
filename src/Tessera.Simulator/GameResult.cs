namespace Tessera.Simulator;

/// <summary>
/// How one game ended: won (a stage) or lost, its final score, the bot's drops and the lines
/// they cleared, and for a lost stage what decided it. A game still going when its frame limit
/// ran out has <see cref="ended"/> false and is counted apart.
/// </summary>
public readonly record struct GameResult(int job, bool ended, bool won, int score, int drops, int lines, LossCause cause);
