namespace Tessera.Engine.Preferences;

/// <summary>
/// The reads and writes shared by every store: a map of typed values in memory. A read of the
/// wrong kind yields the default, except that an integer reads as a float, since settings
/// copied in as whole seconds are read back as fractional seconds. Stores differ only in what
/// <see cref="Save"/> makes durable; they tell how it went through <see cref="ReportSaved"/>
/// and <see cref="ReportSaveFailed"/>.
/// </summary>
public abstract class TypedPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> m_Values = new();

    /// <summary>Every value written so far, saved or not.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => m_Values;

    public int GetInt(string key, int defaultValue) =>
        m_Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Float => v.Float,
            PreferenceKind.Int => v.Int,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue) =>
        m_Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String : defaultValue;

    public void SetInt(string key, int value) => m_Values[key] = PreferenceValue.Of(value);
    public void SetFloat(string key, float value) => m_Values[key] = PreferenceValue.Of(value);
    public void SetString(string key, string value) => m_Values[key] = PreferenceValue.Of(value);
    public bool HasKey(string key) => m_Values.ContainsKey(key);
    public void DeleteKey(string key) => m_Values.Remove(key);
    public void DeleteAll() => m_Values.Clear();

    public abstract void Save();

    public string SaveProblem { get; private set; }

    public event Action<string> SaveFailed;

    /// <summary>A save worked: the next failure is news again.</summary>
    protected void ReportSaved() => SaveProblem = null;

    /// <summary>A save failed for the given reason; only the first failure in a row is announced.</summary>
    protected void ReportSaveFailed(string problem)
    {
        bool news = SaveProblem == null;
        SaveProblem = problem;
        if (news) SaveFailed?.Invoke(problem);
    }

    /// <summary>Replaces every value at once, as when a store opens what an earlier run saved.</summary>
    protected void ReplaceAll(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        m_Values.Clear();
        foreach (var pair in values) m_Values[pair.Key] = pair.Value;
    }
}
