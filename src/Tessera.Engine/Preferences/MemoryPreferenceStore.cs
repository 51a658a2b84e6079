namespace Tessera.Engine.Preferences;

/// <summary>
/// A store that lives in memory only; used by tests and the headless host. It remembers what
/// the last <see cref="Save"/> made durable, so a test can start a new run from it and see
/// exactly what a player would find after closing the game.
/// </summary>
public sealed class MemoryPreferenceStore : TypedPreferenceStore
{
    Dictionary<string, PreferenceValue> m_Saved = new();

    public MemoryPreferenceStore() { }

    MemoryPreferenceStore(IReadOnlyDictionary<string, PreferenceValue> saved)
    {
        ReplaceAll(saved);
        m_Saved = new Dictionary<string, PreferenceValue>(saved);
    }

    public int SaveCount { get; private set; }

    /// <summary>
    /// While set, every save fails for this reason and keeps nothing, as on a full disk; lets a
    /// test see what the game does when its progress can't be saved.
    /// </summary>
    public string SaveFailure { get; set; }

    /// <summary>The values as of the last save.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> SavedValues => m_Saved;

    public override void Save()
    {
        SaveCount++;
        if (SaveFailure != null)
        {
            ReportSaveFailed(SaveFailure);
            return;
        }
        m_Saved = new Dictionary<string, PreferenceValue>(Values);
        ReportSaved();
    }

    /// <summary>The store a new run would open: the saved values only, unsaved writes gone.</summary>
    public MemoryPreferenceStore Restarted() => new(m_Saved);
}
