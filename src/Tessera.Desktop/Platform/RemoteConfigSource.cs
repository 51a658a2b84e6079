using System.Text.RegularExpressions;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>What <c>--remote-config</c> names: a file on this machine or an https address; without it, the shipped document.</summary>
public static partial class RemoteConfigSource
{
    [GeneratedRegex("^[A-Za-z][A-Za-z0-9+.-]*://")]
    private static partial Regex AddressPattern();

    /// <summary>Reads the option's text; false with the reason for an address that is not https or an empty text.</summary>
    public static bool TryParse(string text, out IRemoteDocumentSource source, out string error)
    {
        source = null;
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "--remote-config expects a file or an https:// address, not an empty text.";
            return false;
        }
        if (!AddressPattern().IsMatch(text))
        {
            source = new FileRemoteDocument(text);
            return true;
        }
        if (Uri.TryCreate(text, UriKind.Absolute, out var address) && HttpsRemoteDocument.IsHttps(address))
        {
            source = new HttpsRemoteDocument(address);
            return true;
        }
        // The address itself is not repeated: it may carry a token.
        error = $"--remote-config reads only https:// addresses (or a file), not {text[..text.IndexOf(':')]}:// ones.";
        return false;
    }

    /// <summary>The service over the source; the shipped document when none is given.</summary>
    public static IRemoteConfigService ServiceFor(IRemoteDocumentSource source) => new DocumentRemoteConfig(source ?? new ShippedRemoteDocument());
}
