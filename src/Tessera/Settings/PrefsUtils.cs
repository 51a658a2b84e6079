using Tessera.Engine;
using Tessera.Engine.Preferences;

namespace Tessera.Settings;

/// <summary>
/// The only way the game reads and writes its stored values. Booleans are stored as 1 and 0
/// and read as true only when the stored integer is exactly 1.
/// </summary>
public static class PrefsUtils
{
    static IPreferenceStore Store => PreferenceStores.Current;

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool GetBool(string key, bool defaultValue) =>
        Store.HasKey(key) ? Store.GetInt(key, 0) == 1 : defaultValue;

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>
    /// A stored whole number read within <paramref name="min"/> … <paramref name="max"/>. One
    /// outside (an edited or damaged file) is logged, naming the key, and stored as the nearest
    /// end, so the warning comes once and the mended number reaches the disk at the next save.
    /// </summary>
    public static int GetIntWithin(string key, int defaultValue, int min, int max)
    {
        int value = Store.GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        int held = Math.Clamp(value, min, max);
        Logger.e("Preferences | warning: \"" + key + "\" holds", value, "outside", min, "to", max, "- it reads as", held);
        Store.SetInt(key, held);
        return held;
    }

    /// <summary>Adds to a stored count (absent: 0), stopping at the largest whole number; gives the new count.</summary>
    public static int Increment(string key, int amount = 1)
    {
        int count = Counter.Add(Store.GetInt(key, 0), amount);
        Store.SetInt(key, count);
        return count;
    }
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Save() => Store.Save();

    /// <summary>Why the last save failed, in a few words a player can read; null while saves work.</summary>
    public static string SaveProblem => Store.SaveProblem;

    /// <summary>Raised with the reason when saves start to fail; quiet while they go on failing.</summary>
    public static event Action<string> SaveFailed
    {
        add => Store.SaveFailed += value;
        remove => Store.SaveFailed -= value;
    }
}
