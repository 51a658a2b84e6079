using Tessera.Resources;

namespace Tessera.Platform;

/// <summary>The remote values shipped with the game, for a player with no configuration source of their own.</summary>
public sealed class ShippedRemoteDocument : IRemoteDocumentSource
{
    public const string RESOURCE = "remote_config";

    public string description => "the shipped document";
    public bool answersAtOnce => true;

    public Task<string> ReadAsync(int maxBytes, CancellationToken token) =>
        Task.FromResult(GameResources.Load(RESOURCE) ?? throw new FileNotFoundException("the shipped document is missing"));
}
