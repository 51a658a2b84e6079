namespace Tessera.Platform;

/// <summary>The one channel the reminders are posted on, with how the platform may present them.</summary>
public sealed record NotificationChannel(string id, string name, string description, int importance, bool canBypassDnd,
    bool canShowBadge, bool enableLights, bool enableVibration, int lockScreenVisibility);
