using System.Diagnostics;
using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The desktop's bridge: the game's page is its page in the Linux desktop's app store, opened
/// with the system's opener of addresses. Only an https address is opened, and it goes to the
/// opener as one argument of its own, never through a shell, so no text in it is ever run.
/// </summary>
public sealed class DesktopPlatformBridge : IPlatformBridge
{
    public const string OPENER = "xdg-open";

    readonly Func<ProcessStartInfo, bool> m_Start;

    /// <summary>The window's own clipboard, used when the system has no tool TextCopy can reach; null without a window.</summary>
    public Action<string> windowClipboard { get; set; }

    /// <param name="start">Starts the opener; the real process start unless a test watches it.</param>
    public DesktopPlatformBridge(Func<ProcessStartInfo, bool> start = null) => m_Start = start ?? StartProcess;

    public string packageIdentifier => MemoryPlatformBridge.PACKAGE;
    public string storePageUrl => "https://flathub.org/apps/" + packageIdentifier;

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme != Uri.UriSchemeHttps || address.Host.Length == 0
            || url.Any(char.IsControl))
        {
            Logger.e("Only an https address is opened; refused:", address?.Scheme ?? "not an address");
            return false;
        }
        var start = new ProcessStartInfo(OPENER) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return m_Start(start);
    }

    /// <summary>
    /// Copies through TextCopy (the system's clipboard tool); where it finds none (no xsel, say)
    /// the window's own clipboard takes the text while the game runs.
    /// </summary>
    public bool CopyText(string text)
    {
        try
        {
            TextCopy.ClipboardService.SetText(text);
            return true;
        }
        catch (Exception ex)
        {
            if (windowClipboard != null)
            {
                windowClipboard(text);
                return true;
            }
            Logger.e("The text could not be copied to the clipboard:", ex.Message);
            return false;
        }
    }

    static bool StartProcess(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Logger.e("The address could not be opened:", ex.Message);
            return false;
        }
    }
}
