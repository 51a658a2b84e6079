namespace Tessera.Settings;

/// <summary>
/// One remote value: its name in the document, its kind, the stored key it is copied into and
/// the user property it is reported as. A number has a sane range (<paramref name="min"/> …
/// <paramref name="max"/>, a switch 0 … 1): a value outside it is held to the nearest end, on
/// the copy and again when the stored value is read, so a huge time or count from any run can
/// never hold the game up.
/// </summary>
public readonly record struct RemoteKey(string remote, RemoteKind kind, string stored, string property, int min = 0, int max = 1)
{
    /// <summary>Whether the configuration must hold this value as a number (else as a text).</summary>
    public bool isNumber => kind != RemoteKind.Text;

    /// <summary>Whether the value lies within the key's range (a value that is not a number never does).</summary>
    public bool InRange(double value) => value >= min && value <= max;

    /// <summary>The value held to the key's range; a value that is not a number reads as the low end.</summary>
    public double Clamp(double value) => double.IsNaN(value) ? min : Math.Clamp(value, min, max);
}
