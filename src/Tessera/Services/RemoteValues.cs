using Tessera.Engine;
using Tessera.Settings;

namespace Tessera.Services;

/// <summary>
/// The stored remote values as the game reads them: each number held to its key's range, so a
/// value stored by an earlier build or a hand-edited file (a loading time of 2147483647 s, say)
/// cannot hold the start or any rule up. A value out of range is named once per run.
/// </summary>
public static class RemoteValues
{
    sealed class Warned
    {
        public readonly HashSet<string> keys = new();
    }

    /// <summary>The stored whole number under a remote value's stored key, held to the key's range.</summary>
    public static int GetInt(string stored, int defaultValue) =>
        (int)Held(stored, PrefsUtils.GetInt(stored, defaultValue));

    /// <summary>The stored number of seconds under a remote value's stored key, held to the key's range.</summary>
    public static float GetSeconds(string stored, float defaultValue)
    {
        // Whole seconds are stored as integers; read as such, a huge one is named as it stands.
        double value = PrefsUtils.GetFloat(stored, defaultValue);
        int whole = PrefsUtils.GetInt(stored, int.MinValue);
        return (float)Held(stored, whole != int.MinValue ? whole : value);
    }

    /// <summary>The loading bar's limit: the longest the start waits for the remote values.</summary>
    public static float LoadingTimeLimit(float defaultValue) => GetSeconds(Consts.PREFS_LOADING_TIME, defaultValue);

    static double Held(string stored, double value)
    {
        if (!RemoteKeys.TryGetByStored(stored, out var key) || key.InRange(value)) return value;
        double held = key.Clamp(value);
        WarnOnce("stored " + stored, FormattableString.Invariant(
            $"Remote configuration | warning: the stored \"{key.remote}\" {value} is out of its range {key.min} … {key.max}; {held} is used"));
        return held;
    }

    /// <summary>Logs the warning the first time its subject comes up in this run (the start fetches and copies more than once).</summary>
    internal static void WarnOnce(string subject, string warning)
    {
        if (Runtime.Current.Local<Warned>().keys.Add(subject)) Logger.d(warning);
    }
}
