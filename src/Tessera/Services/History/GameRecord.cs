namespace Tessera.Services.History;

/// <summary>The kinds of game the history keeps, as they are written in the database and the export.</summary>
public static class GameKinds
{
    public const string CLASSIC = "classic";
    public const string STAGE = "stage";
    public const string DAILY = "daily";
}

/// <summary>How a game ended, as written in the database and the export.</summary>
public static class GameResults
{
    /// <summary>No offered piece fitted any more.</summary>
    public const string LOST = "lost";
    /// <summary>A stage's target was reached.</summary>
    public const string WON = "won";
    /// <summary>The player gave the game up (a replay from the pause, or a stage left for the map or home) after dropping at least one piece.</summary>
    public const string QUIT = "quit";
}

/// <summary>
/// One finished game: when it ended (local time with its offset), its kind, the stage or the
/// day it was, and its figures. <see cref="seconds"/> is the time spent in the game;
/// <see cref="clearRun"/> the longest run of drops in a row that each cleared a line.
/// </summary>
public sealed record GameRecord
{
    public DateTimeOffset finishedAt { get; init; }
    public string mode { get; init; } = GameKinds.CLASSIC;
    public int? stage { get; init; }
    public string day { get; init; }
    public int score { get; init; }
    public int drops { get; init; }
    public int lines { get; init; }
    public int bestClear { get; init; }
    public int boosters { get; init; }
    public double seconds { get; init; }
    public string result { get; init; } = GameResults.LOST;
    public int clearRun { get; init; }
    public long? seed { get; init; }
    /// <summary>Who played it: "game" for the player, or the simulator's run it was imported from.</summary>
    public string source { get; init; } = "game";

    public bool isEndless => mode is GameKinds.CLASSIC or GameKinds.DAILY;
}
