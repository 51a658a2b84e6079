using Tessera.Blocks;
using Tessera.Core;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

// What the board, the spawner, the pieces and the ads read of the game: they are handed the
// manager as they are built and never reach for it themselves.
public sealed partial class GameManager : ISpawnerHost, IAdsGame
{
    bool IAdsGame.isUnderWay => m_State is not (GameState.StartUp or GameState.Lose or GameState.Win);
    List<SpawnByTurnRule> ISpawnerHost.spawnRules => RemoteConfigure.Instance.spawnRules;
    List<int> ISpawnerHost.canFitBlockIds => RemoteConfigure.Instance.canFitBlockIdArray;
    int ISpawnerHost.SuggestionLines(int defaultLines) => RemoteValues.GetInt(Consts.PREFS_BREAKING_LINES_CONDITION_SUGGESTION, defaultLines);
    void ISpawnerHost.ShowFitDebug(int id, BlockAngle angle) => m_Display?.UpdateDebugFitBlockDataText(id, angle);
    void ISpawnerHost.ShowSpawnedCount(int count) => m_Display?.UpdateDebugSpawnedCountText(count);
    void IBoardHost.PlayBreakIce() => SoundManager.Instance.PlayBreakIce();
}
