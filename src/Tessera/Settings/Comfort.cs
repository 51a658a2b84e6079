namespace Tessera.Settings;

/// <summary>
/// The player's comfort settings: the size of text and buttons, reduced motion, high contrast
/// and the house tips. Each is kept in the preferences at once when it changes, and
/// <see cref="Changed"/> tells the screens that draw by them to look again.
/// </summary>
public static class Comfort
{
    public const int MinUiScale = 100;
    public const int MaxUiScale = 200;
    public const int UiScaleStep = 25;

    /// <summary>Raised after any comfort setting changed.</summary>
    public static event Action Changed;

    /// <summary>The size of text and buttons in percent, within 100 … 200 whatever the file holds.</summary>
    public static int uiScalePercent => Math.Clamp(PrefsUtils.GetInt(Consts.PREFS_UI_SCALE, MinUiScale), MinUiScale, MaxUiScale);

    /// <summary>The UI scale as a factor: 1 at 100 %.</summary>
    public static float uiScale => uiScalePercent / 100f;

    public static bool reducedMotion => PrefsUtils.GetBool(Consts.PREFS_REDUCED_MOTION, false);

    public static bool highContrast => PrefsUtils.GetBool(Consts.PREFS_HIGH_CONTRAST, false);

    /// <summary>Whether the banner strip and the between-game tip cards may show.</summary>
    public static bool tips => PrefsUtils.GetInt(Consts.PREFS_TIPS, 1) != 0;

    /// <summary>
    /// How long a purely decorative tween runs: a third of its time under reduced motion. Only
    /// for looks that nothing waits on; the game's own flows keep their timings.
    /// </summary>
    public static float DecorTime(float seconds) => reducedMotion ? seconds / 3f : seconds;

    public static void SetUiScale(int percent)
    {
        PrefsUtils.SetInt(Consts.PREFS_UI_SCALE, Math.Clamp(percent, MinUiScale, MaxUiScale));
        Keep();
    }

    /// <summary>The next UI scale in steps of 25 %, back to 100 % after 200 %.</summary>
    public static void StepUiScale()
    {
        var next = uiScalePercent + UiScaleStep;
        SetUiScale(next > MaxUiScale ? MinUiScale : next);
    }

    public static void SwitchReducedMotion()
    {
        PrefsUtils.SetBool(Consts.PREFS_REDUCED_MOTION, !reducedMotion);
        Keep();
    }

    public static void SwitchHighContrast()
    {
        PrefsUtils.SetBool(Consts.PREFS_HIGH_CONTRAST, !highContrast);
        Keep();
    }

    public static void SwitchTips()
    {
        PrefsUtils.SetInt(Consts.PREFS_TIPS, tips ? 0 : 1);
        Keep();
    }

    static void Keep()
    {
        PrefsUtils.Save();
        Changed?.Invoke();
    }
}
