namespace Tessera.Engine.Preferences;

/// <summary>
/// The reads and writes shared by every store: a map of typed values in memory. A read of the
/// wrong kind yields the default, except that an integer reads as a float, since settings
/// copied in as whole seconds are read back as fractional seconds; the first such read of a key
/// names it in the log, since a value of the wrong kind is one the game never wrote. Stores differ only in what
/// <see cref="Save"/> makes durable; they tell how it went through <see cref="ReportSaved"/>
/// and <see cref="ReportSaveFailed"/>.
/// </summary>
public abstract class TypedPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PreferenceValue> m_Values = new();
    // The keys already named for holding a value of another kind: once each, however often read.
    readonly HashSet<string> m_WrongKindKeys = new();

    /// <summary>Every value written so far, saved or not.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => m_Values;

    public int GetInt(string key, int defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.Int) return v.Int;
        return WrongKind(key, v, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PreferenceKind.Float => v.Float,
            PreferenceKind.Int => v.Int,
            _ => WrongKind(key, v, "a number", defaultValue),
        };
    }

    public string GetString(string key, string defaultValue)
    {
        if (!m_Values.TryGetValue(key, out var v)) return defaultValue;
        if (v.Kind == PreferenceKind.String) return v.String;
        return WrongKind(key, v, "a text", defaultValue);
    }

    T WrongKind<T>(string key, PreferenceValue held, string wanted, T defaultValue)
    {
        if (m_WrongKindKeys.Add(key))
            Logger.e("Preferences | warning: \"" + key + "\" holds", held.Kind.ToString().ToLowerInvariant(), Quote(held.ToString()), "where", wanted,
                "is read; it reads as its default", defaultValue);
        return defaultValue;
    }

    static string Quote(string text) => text.Length <= 40 ? text : text[..40] + "…";

    public void SetInt(string key, int value) => m_Values[key] = PreferenceValue.Of(value);
    public void SetFloat(string key, float value) => m_Values[key] = PreferenceValue.Of(value);
    public void SetString(string key, string value) => m_Values[key] = PreferenceValue.Of(value);
    public bool HasKey(string key) => m_Values.ContainsKey(key);
    public void DeleteKey(string key) => m_Values.Remove(key);
    public void DeleteAll() => m_Values.Clear();

    public abstract void Save();

    public string SaveProblem { get; private set; }

    public event Action<string> SaveFailed;

    /// <summary>The saves tried in this run, and how many of them failed.</summary>
    public int SaveAttempts { get; private set; }
    public int FailedSaves { get; private set; }

    string m_LastProblem;

    /// <summary>A save worked: the next failure is news again.</summary>
    protected void ReportSaved()
    {
        SaveAttempts++;
        SaveProblem = null;
    }

    /// <summary>
    /// A save failed for the given reason (<paramref name="detail"/> says more for the log); only
    /// the first failure in a row is announced. A folder that stays read-only fails every save
    /// of a run, so only the run's first failure is logged; the others are counted for
    /// <see cref="LogFailedSaves"/> at exit.
    /// </summary>
    protected void ReportSaveFailed(string problem, string detail = null)
    {
        SaveAttempts++;
        FailedSaves++;
        m_LastProblem = problem;
        if (FailedSaves == 1)
            Logger.e("Preferences could not be saved -", detail ?? problem, "- the game goes on and tries again at each save;",
                "later failures are counted and their number is logged at exit");
        bool news = SaveProblem == null;
        SaveProblem = problem;
        if (news) SaveFailed?.Invoke(problem);
    }

    /// <summary>At the end of a run in which saves failed: one line of how many, and whether the last one worked.</summary>
    public void LogFailedSaves()
    {
        if (FailedSaves == 0) return;
        Logger.e("Preferences |", FailedSaves, "of", SaveAttempts, "saves failed in this run, the last failure because", m_LastProblem, "-",
            SaveProblem == null ? "the last save worked" : "the last save failed too, so the file holds what the last save that worked wrote");
    }

    /// <summary>Replaces every value at once, as when a store opens what an earlier run saved.</summary>
    protected void ReplaceAll(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        m_Values.Clear();
        foreach (var pair in values) m_Values[pair.Key] = pair.Value;
    }
}
