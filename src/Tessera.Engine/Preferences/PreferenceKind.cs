namespace Tessera.Engine.Preferences;

/// <summary>The three kinds of value a preference can hold.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
