namespace Tessera.Engine.Preferences;

/// <summary>A store that lives in memory only; used by tests and the headless host.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    // PLACEHOLDER: replaced by the preferences work.
    readonly Dictionary<string, object> m_Values = new();
    public int SaveCount { get; private set; }
    public int GetInt(string key, int defaultValue) => m_Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => m_Values[key] = value;
    public float GetFloat(string key, float defaultValue) => m_Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => m_Values[key] = value;
    public string GetString(string key, string defaultValue) => m_Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => m_Values[key] = value;
    public bool HasKey(string key) => m_Values.ContainsKey(key);
    public void DeleteKey(string key) => m_Values.Remove(key);
    public void DeleteAll() => m_Values.Clear();
    public void Save() => SaveCount++;
}
