namespace Tessera.Services;

/// <summary>One remote value: its name in the configuration, its kind, the stored key it is copied to and the user property it feeds (or none).</summary>
public readonly record struct RemoteKey(string remote, RemoteKind kind, string stored, string property)
{
    /// <summary>Whether the configuration must hold this value as a number (else as a text).</summary>
    public bool isNumber => kind != RemoteKind.Text;
}
