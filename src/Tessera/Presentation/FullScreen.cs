using Tessera.Services;
using Tessera.Settings;

namespace Tessera.Presentation;

/// <summary>
/// The full-screen switch: the player's wish that the window fill its monitor, kept in the
/// preferences so that the next run opens the same way. The settings menu's button and the
/// full-screen key (F11, or Alt+Enter) turn it; the window follows it from its next frame on.
/// </summary>
public static class FullScreen
{
    public static bool isOn => PrefsUtils.GetBool(Consts.PREFS_FULL_SCREEN, false);

    /// <summary>Turns full screen on or off and keeps the choice at once.</summary>
    public static void Switch()
    {
        PrefsUtils.SetBool(Consts.PREFS_FULL_SCREEN, !isOn);
        PrefsUtils.Save();
    }
}
