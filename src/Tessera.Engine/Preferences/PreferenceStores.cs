namespace Tessera.Engine.Preferences;

/// <summary>The store the calling thread's world uses; a memory store until a host sets another.</summary>
public static class PreferenceStores
{
    public static IPreferenceStore Current
    {
        get => Runtime.Current.Preferences;
        set => Runtime.Current.Preferences = value;
    }
}
