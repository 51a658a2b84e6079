namespace Tessera.Engine.Preferences;

/// <summary>
/// A key-value store of integers, floats and strings. A write is visible to the next read at
/// once; <see cref="Save"/> makes all writes durable. A save that fails never throws: the
/// values stay in memory, the next save tries again, and the store says why it failed.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();

    /// <summary>Why the last save failed, in a few words a player can read; null while saves work.</summary>
    string SaveProblem { get; }

    /// <summary>
    /// Raised with <see cref="SaveProblem"/> when a save fails after saves had worked (or at the
    /// first save). A store that goes on failing stays quiet until a save works again.
    /// </summary>
    event Action<string> SaveFailed;
}
