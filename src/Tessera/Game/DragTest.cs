using Tessera.Engine.Preferences;
using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Game;

/// <summary>
/// The drag test: a classic game on an empty board offering one piece in the middle slot, for
/// trying the debug panel's movement values. It runs on preferences of its own, held in memory
/// only, so the player's saved game and counts are never touched.
/// </summary>
public static class DragTest
{
    /// <summary>A 3 × 3 square, the heaviest piece to carry about.</summary>
    const int k_PieceShape = 13;

    public static MemoryPreferenceStore CreateStore()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(Consts.PREFS_SHOWN_TUTORIAL, 1);
        store.SetString(Consts.PREFS_BOARD_SAVED_DATA_CLASSIC_MODE, "{\"grid\":[],\"placedBlockCount\":0}");
        store.SetString(Consts.PREFS_BLOCK_SAVED_DATA_CLASSIC_MODE,
            "{\"blocks\":[{\"numberId\":-1,\"blockAngle\":0,\"type\":-1},{\"blockAngle\":0,\"type\":3,\"numberId\":" + k_PieceShape
            + "},{\"numberId\":-1,\"blockAngle\":0,\"type\":-1}],\"spawnedCount\":1}");
        return store;
    }
}
