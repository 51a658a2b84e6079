namespace Tessera.Platform;

/// <summary>A bridge that opens nothing and remembers every address it was asked to open.</summary>
public sealed class MemoryPlatformBridge : IPlatformBridge
{
    public const string PACKAGE = "org.tessera.Tessera";

    public readonly List<string> opened = new();
    public readonly List<string> copied = new();

    public string packageIdentifier => PACKAGE;
    public string storePageUrl => "https://flathub.org/apps/" + PACKAGE;

    public bool OpenUrl(string url)
    {
        opened.Add(url);
        return true;
    }

    public bool CopyText(string text)
    {
        copied.Add(text);
        return true;
    }
}
