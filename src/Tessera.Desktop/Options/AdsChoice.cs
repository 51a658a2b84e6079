namespace Tessera.Desktop.Options;

/// <summary>Which ad network the game gets: the house's own cards, or none at all (nothing ever fills).</summary>
public enum AdsChoice
{
    House,
    None,
}
