namespace Tessera.Platform;

/// <summary>What a load asks the network for: extras whose meaning is the network's.</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> extras)
{
    static readonly IReadOnlyDictionary<string, string> s_NoExtras = new Dictionary<string, string>();

    /// <summary>A request without extras.</summary>
    public static AdRequest Plain { get; } = new(s_NoExtras);
}
