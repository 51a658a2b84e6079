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
    readonly Action<string> m_SystemCopy;
    // Once the system's clipboard tool is found missing it stays missing for the run: each try
    // would start a shell again and write the same failure again.
    bool m_SystemClipboardMissing;

    /// <summary>The window's own clipboard, used when the system has no tool TextCopy can reach; null without a window.</summary>
    public Action<string> windowClipboard { get; set; }

    /// <param name="start">Starts the opener; the real process start unless a test watches it.</param>
    /// <param name="systemCopy">Copies through the system's clipboard tool; TextCopy unless a test stands in for it.</param>
    public DesktopPlatformBridge(Func<ProcessStartInfo, bool> start = null, Action<string> systemCopy = null)
    {
        m_Start = start ?? StartProcess;
        m_SystemCopy = systemCopy ?? TextCopy.ClipboardService.SetText;
    }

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
        if (!m_SystemClipboardMissing)
        {
            try
            {
                m_SystemCopy(text);
                return true;
            }
            catch (Exception ex)
            {
                m_SystemClipboardMissing = true;
                // With the window's own clipboard to take over, nothing is lost: the log file says why.
                var reason = ex.Message.Split('\n')[0].Trim();
                if (windowClipboard != null) Logger.d("The system's clipboard cannot be reached; the window's own clipboard holds copied text:", reason);
                else Logger.e("The text could not be copied to the clipboard, and nothing more is tried this run:", reason);
            }
        }
        if (windowClipboard == null) return false;
        windowClipboard(text);
        return true;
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
