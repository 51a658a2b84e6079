using Tessera.Services;
using Tessera.Stages;
using Tessera.Settings;

namespace Tessera.Boosters;

/// <summary>
/// The stage at which each booster unlocks and the stock of each, kept in the preference store.
/// A booster is free on the stage that unlocks it and counted from its stock after that.
/// </summary>
public static class BoosterStock
{
    /// <summary>The stock a new player starts with.</summary>
    public const int DEFAULT_AMOUNT = 3;

    /// <summary>The stage being played, which decides what is unlocked.</summary>
    public static int currentStage => StageProgress.last;

    /// <summary>The stage that unlocks a type; 0 for a value that is no booster.</summary>
    public static int GetUseableStage(BoosterType type) => type switch
    {
        BoosterType.ROTATE => BoosterConstants.BOOSTER_ROTATE_STAGE_START,
        BoosterType.MAGIC => BoosterConstants.BOOSTER_MAGIC_STAGE_START,
        BoosterType.BOMB => BoosterConstants.BOOSTER_BOMB_STAGE_START,
        _ => 0,
    };

    /// <summary>The stock of a type; 0 for a value that is no booster.</summary>
    public static int GetBoosterAmount(BoosterType type) =>
        KeyOf(type) is { } key ? PrefsUtils.GetInt(key, DEFAULT_AMOUNT) : 0;

    /// <summary>
    /// A stock changes when a booster is spent or a video earns one: like a finished turn and a
    /// won stage it goes to disk at once, so a crash or a kill neither gives back what was spent
    /// nor takes away what was earned.
    /// </summary>
    public static void SetBoosterAmount(BoosterType type, int amount)
    {
        if (KeyOf(type) is not { } key || PrefsUtils.HasKey(key) && PrefsUtils.GetInt(key, DEFAULT_AMOUNT) == amount) return;
        PrefsUtils.SetInt(key, amount);
        PrefsUtils.Save();
    }

    static string KeyOf(BoosterType type) => type switch
    {
        BoosterType.ROTATE => BoosterConstants.PREFS_BOOSTER_ROTATE_COUNT,
        BoosterType.MAGIC => BoosterConstants.PREFS_BOOSTER_MAGIC_COUNT,
        BoosterType.BOMB => BoosterConstants.PREFS_BOOSTER_BOMB_COUNT,
        _ => null,
    };
}
