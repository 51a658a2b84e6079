using Tessera.Core;

namespace Tessera.Blocks;

/// <summary>
/// What the spawner and its pieces need of the game they are played in: the board, the colour
/// table, whether the tutorial runs, the spawn roadmap's tuning from the remote configuration,
/// and the debug panel's read-outs. The game manager gives it; the spawner is handed it as it
/// is built and passes it to every piece it makes.
/// </summary>
public interface ISpawnerHost : IBoardHost
{
    Board board { get; }
    bool isOnTutorialMode { get; }
    /// <summary>The roadmap's rules by turn.</summary>
    List<SpawnByTurnRule> spawnRules { get; }
    /// <summary>The shapes the fit search may offer when nothing else fits.</summary>
    List<int> canFitBlockIds { get; }
    /// <summary>How many lines a suggestion must clear before it is shown.</summary>
    int SuggestionLines(int defaultLines);
    void ShowFitDebug(int id, BlockAngle angle);
    void ShowSpawnedCount(int count);
}
