using System.Globalization;

namespace Tessera.Engine.Preferences;

/// <summary>
/// One stored preference: an integer, a float or a string, never a mix. Kept as a value so
/// that writing a number stores it without boxing.
/// </summary>
public readonly struct PreferenceValue
{
    public PreferenceKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string String { get; }

    PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string stringValue)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A missing text is stored as the empty one, so a read never hands back null.</summary>
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value ?? "");

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => String,
    };
}
