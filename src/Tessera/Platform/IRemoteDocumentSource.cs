namespace Tessera.Platform;

/// <summary>Where the remote configuration's document is read from: the text of one JSON document.</summary>
public interface IRemoteDocumentSource
{
    /// <summary>Names the source in the log, without anything secret in it.</summary>
    string description { get; }

    /// <summary>
    /// The document is on this machine (the game's own, or a file): a read ends by itself at
    /// once, so a host running its own clock may wait for it rather than race it.
    /// </summary>
    bool answersAtOnce { get; }

    /// <summary>Reads the document; fails with the reason when it cannot be had or is larger than <paramref name="maxBytes"/>.</summary>
    Task<string> ReadAsync(int maxBytes, CancellationToken token);
}
