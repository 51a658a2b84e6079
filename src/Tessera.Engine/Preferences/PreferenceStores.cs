namespace Tessera.Engine.Preferences;

/// <summary>The store the running program uses; a memory store until a host sets another.</summary>
public static class PreferenceStores
{
    static IPreferenceStore s_Current;

    public static IPreferenceStore Current
    {
        get => s_Current ??= new MemoryPreferenceStore();
        set => s_Current = value;
    }
}
