namespace Tessera.Services;

/// <summary>When the rating prompt may be offered: after this many openings of the game and this many lost games since it last appeared.</summary>
public readonly record struct RatingRule(int openGameCount, int gameOverCount);
