namespace Tessera.Platform;

/// <summary>The platform's bridge: the game's identifier, its store page and the system's opener of addresses and its clipboard.</summary>
public interface IPlatformBridge
{
    string packageIdentifier { get; }

    /// <summary>The address of the game's page in the platform's store.</summary>
    string storePageUrl { get; }

    /// <summary>Opens the address with the system's opener; false when it was refused or could not be opened.</summary>
    bool OpenUrl(string url);

    /// <summary>Puts a line of text on the system's clipboard; false when there is none to put it on.</summary>
    bool CopyText(string text);
}
