namespace Tessera.Services;

/// <summary>One reminder as the notifications text gives it: how many days ahead, at what time of day, with which icon, title and text.</summary>
public readonly record struct NotificationContent(int id, int day, TimeSpan time, string iconId, string title, string message);
