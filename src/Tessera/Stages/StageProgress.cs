using Tessera.Settings;

namespace Tessera.Stages;

/// <summary>
/// The two stored stage numbers, read within what the map holds. The highest stage reached is
/// 1 to 1000, or <see cref="ALL_WON"/> once the last stage is won; the stage to load is 1 to
/// 1000. A stored number outside its range (an edited or damaged file) is logged once and
/// taken as the nearest end, so the map never shows a stage that is not there and a win still
/// moves the progress on.
/// </summary>
public static class StageProgress
{
    public const int LAST_STAGE = 1000;

    /// <summary>The highest stage reached once every stage has been won.</summary>
    public const int ALL_WON = LAST_STAGE + 1;

    /// <summary>The highest stage reached, 1 to <see cref="ALL_WON"/>.</summary>
    public static int current => PrefsUtils.GetIntWithin(StageConstants.PREFS_CURRENT_STAGE, 1, 1, ALL_WON);

    /// <summary>The stage the next stage game loads, 1 to <see cref="LAST_STAGE"/>.</summary>
    public static int last => PrefsUtils.GetIntWithin(StageConstants.PREFS_LAST_STAGE, 1, 1, LAST_STAGE);

    /// <summary>The stage the map offers: the highest reached, or the last stage again once all are won.</summary>
    public static int toPlay => Math.Min(current, LAST_STAGE);

    /// <summary>
    /// Stage <paramref name="stage"/> was won: the highest reached moves past it (never back),
    /// and the next stage becomes the one to load; after the last stage that is the last stage
    /// again. Gives the stage to load.
    /// </summary>
    public static int RecordWin(int stage)
    {
        int next = Math.Clamp(stage + 1, 1, ALL_WON);
        if (current < next) PrefsUtils.SetInt(StageConstants.PREFS_CURRENT_STAGE, next);
        int load = Math.Min(next, LAST_STAGE);
        PrefsUtils.SetInt(StageConstants.PREFS_LAST_STAGE, load);
        return load;
    }
}
