using Tessera.Desktop.Platform;
using Tessera.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>Copying the daily share line where the system's clipboard tool is missing.</summary>
[Collection(HostCollection.Name)]
public sealed class ClipboardBridgeTests
{
    // A machine without xsel: every try of the system's tool fails. It is tried once, said once,
    // and the window's own clipboard (where there is a window) takes every copy.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_system_clipboard_is_tried_once_and_told_once(bool withWindow)
    {
        int tries = 0;
        var held = new List<string>();
        var bridge = new DesktopPlatformBridge(systemCopy: _ => { tries++; throw new InvalidOperationException("xsel: command not found\nmore"); });
        if (withWindow) bridge.windowClipboard = held.Add;
        var lines = new List<(LogLevel level, string line)>();
        var before = Logger.Sink;
        Logger.Sink = (level, line) => lines.Add((level, line));
        try
        {
            for (int i = 0; i < 5; i++) Assert.Equal(withWindow, bridge.CopyText("share " + i));
        }
        finally
        {
            Logger.Sink = before;
        }
        Assert.Equal(1, tries);
        var told = Assert.Single(lines);
        Assert.Equal(withWindow ? LogLevel.Debug : LogLevel.Error, told.level);
        Assert.Contains("xsel: command not found", told.line);
        Assert.Equal(withWindow ? Enumerable.Range(0, 5).Select(i => "share " + i) : Array.Empty<string>(), held);
    }
}
