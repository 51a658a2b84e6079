using Tessera.Engine;
using Tessera.Settings;

namespace Tessera.Platform;

/// <summary>
/// The player's speech settings, kept in the preferences: "Speak" (off until switched on, or on
/// for a run started with <c>--speech</c>) and the rate, a shift from the speech service's own
/// rate in steps from slowest to fastest.
/// </summary>
public static class SpeechSettings
{
    public const string PREFS_SPEECH = "prefs_speech";
    public const string PREFS_SPEECH_RATE = "prefs_speech_rate";

    /// <summary>The rates the setting steps through, slowest to fastest; 0 is the service's own.</summary>
    public static readonly int[] RATES = { -60, -30, 0, 30, 60 };

    // A run started with --speech speaks whatever the stored switch says, until the player turns it off.
    sealed class RunSwitch
    {
        public bool onForThisRun;
    }

    static RunSwitch Run => Runtime.Current.Local<RunSwitch>();

    public static bool isOn => Run.onForThisRun || PrefsUtils.GetBool(PREFS_SPEECH, false);

    /// <summary>The stored rate, within the service's range.</summary>
    public static int rate => Math.Clamp(PrefsUtils.GetInt(PREFS_SPEECH_RATE, 0), -100, 100);

    /// <summary>Speech on for the calling thread's world, without changing the stored switch (<c>--speech</c>).</summary>
    public static void TurnOnForThisRun() => Run.onForThisRun = true;

    /// <summary>Turns speech on or off and keeps the choice at once; off also stops what is being said.</summary>
    public static void Switch()
    {
        bool on = !isOn;
        Run.onForThisRun = false;
        PrefsUtils.SetBool(PREFS_SPEECH, on);
        PrefsUtils.Save();
        if (!on) PlatformServices.speech.Stop();
    }

    /// <summary>The next rate up, from the fastest back to the slowest; kept at once and handed to the service.</summary>
    public static int NextRate()
    {
        int current = rate;
        return Keep(RATES.FirstOrDefault(r => r > current, RATES[0]));
    }

    /// <summary>One rate faster (<paramref name="step"/> 1) or slower (-1), stopping at the fastest and the slowest.</summary>
    public static int StepRate(int step)
    {
        int current = rate;
        int next = step > 0 ? RATES.FirstOrDefault(r => r > current, RATES[^1]) : RATES.LastOrDefault(r => r < current, RATES[0]);
        return Keep(next);
    }

    /// <summary>The rate's step as the catalogs name it: "slowest", "slower", "normal", "faster" or "fastest".</summary>
    public static string RateKey(int rate) => rate switch
    {
        <= -50 => "slowest",
        < 0 => "slower",
        0 => "normal",
        < 50 => "faster",
        _ => "fastest",
    };

    public static bool isFastest => rate >= RATES[^1];
    public static bool isSlowest => rate <= RATES[0];

    static int Keep(int next)
    {
        PrefsUtils.SetInt(PREFS_SPEECH_RATE, next);
        PrefsUtils.Save();
        PlatformServices.speech.SetRate(next);
        return next;
    }
}
