namespace Tessera.Engine.Preferences;

/// <summary>
/// A key-value store of integers, floats and strings. A write is visible to the next read at
/// once; <see cref="Save"/> makes all writes durable.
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
}
