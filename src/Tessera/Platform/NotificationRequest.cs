using Tessera.Engine;

namespace Tessera.Platform;

/// <summary>One reminder to post at its fire time (local time).</summary>
public sealed record NotificationRequest(string title, string text, string smallIcon, string largeIcon, DateTime fireTime,
    Color color, string group, bool groupSummary, string channelId);
