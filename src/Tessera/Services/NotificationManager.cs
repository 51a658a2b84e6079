using Tessera.Languages;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Platform;
using Tessera.Resources;
using Tessera.Settings;

namespace Tessera.Services;

/// <summary>
/// Schedules the reminders of the notifications text (the stored one, else the shipped one).
/// The schedule is set up afresh whenever the game loses focus or closes, so it always holds
/// the latest reminders counted from the last time the player was here. While the game runs,
/// it also hands the platform the reminders that fall due, to show while the player is away.
/// </summary>
public sealed class NotificationManager : Singleton<NotificationManager>
{
    public const string CHANNEL_ID = "tarnik_mosaro_notification_channel_0";
    public const string GROUP_KEY = "tarnik.mosaro.group.key";
    public const string LARGE_ICON_ID = "large_icon_id";
    public const string NOTIFICATION_CONFIGURES_RESOURCE = "notification_configures";
    const string k_DefaultTime = "11:00:00";
    const float k_DueCheckInterval = 1f;

    static readonly Color k_Color = new(33 / 255f, 111 / 255f, 218 / 255f, 1f);
    static readonly NotificationChannel k_Channel = new(CHANNEL_ID, "Tessera", "Reminders to come back and play",
        importance: 4, canBypassDnd: false, canShowBadge: true, enableLights: true, enableVibration: true, lockScreenVisibility: 0);

    readonly List<NotificationContent> m_Contents = new();
    float m_NextDueCheck;

    public IReadOnlyList<NotificationContent> contents => m_Contents;

    static INotificationService Platform => PlatformServices.notifications;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SetupNotifications();
    }

    protected override bool isAtRest => Time.realtimeSinceStartup < m_NextDueCheck;

    protected override void Update()
    {
        if (Time.realtimeSinceStartup < m_NextDueCheck) return;
        m_NextDueCheck = Time.realtimeSinceStartup + k_DueCheckInterval;
        Platform.DeliverDue(DateTime.Now, !Application.isFocused);
    }

    /// <summary>Replaces the schedule with the reminders read now; with none to read, the schedule is left as it was.</summary>
    public void SetupNotifications()
    {
        // Read afresh each time: the set-up runs at every focus loss, and the reminders of an
        // earlier set-up must not pile up again in the new schedule.
        m_Contents.Clear();
        FetchRemoteNotificationContents();
        Logger.d("Setup Notifications! Count: ", m_Contents.Count);
        if (m_Contents.Count == 0) return;
        Platform.RegisterChannel(k_Channel);
        Platform.CancelAllDisplayed();
        Platform.CancelAllScheduled();
        var today = DateTime.Today;
        foreach (var content in m_Contents)
            SendNotification(Words.Translated($"notification-{content.id}-title", content.title), Words.Translated($"notification-{content.id}-text", content.message), FireTime(today, content), 0, false, CHANNEL_ID, content.iconId, LARGE_ICON_ID);
    }

    /// <summary>The local date <paramref name="today"/> plus the reminder's days, at its time of day (any whole days in the time are left out).</summary>
    public static DateTime FireTime(DateTime today, NotificationContent content) =>
        today.Date.AddDays(content.day) + new TimeSpan(content.time.Hours, content.time.Minutes, content.time.Seconds);

    /// <summary>Schedules one reminder; the badge number, the reschedule flag and the channel given change nothing.</summary>
    public void SendNotification(string title, string body, DateTime deliveryTime, int badgeNumber, bool reschedule, string channelId,
        string smallIcon, string largeIcon) =>
        Platform.Schedule(new NotificationRequest(title, body, smallIcon, largeIcon, deliveryTime, k_Color, GROUP_KEY, true, CHANNEL_ID));

    /// <summary>Appends the reminders of the stored notifications text (the shipped one when none is stored).</summary>
    public void FetchRemoteNotificationContents()
    {
        var text = PrefsUtils.GetString(Consts.PREFS_NOTIFICATION_CONTENTS, "");
        if (string.IsNullOrEmpty(text))
        {
            text = GameResources.Load(NOTIFICATION_CONFIGURES_RESOURCE) ?? "";
            PrefsUtils.SetString(Consts.PREFS_NOTIFICATION_CONTENTS, text);
            PrefsUtils.Save();
        }
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            if (JsonNode.Parse(text)?["notification"] is not JsonArray reminders) return;
            foreach (var reminder in reminders)
                if (reminder is JsonObject obj) m_Contents.Add(ReadContent(obj));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException)
        {
            Logger.e("Notifications: unreadable text:", ex.Message);
        }
    }

    static NotificationContent ReadContent(JsonObject obj) =>
        new(ReadInt(obj, "id"), ReadInt(obj, "day"), ReadTime(ReadString(obj, "time")), ReadString(obj, "small_icon"), ReadString(obj, "title"), ReadString(obj, "text"));

    static TimeSpan ReadTime(string text)
    {
        if (TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var time)) return time;
        var message = $"'{text}' is not a time of day";
        Logger.e(string.Format(CultureInfo.InvariantCulture, "Remote parse time error: {0}", message));
        Logger.e("Remote parse time error: ", message, " \nUse default time!");
        return TimeSpan.Parse(k_DefaultTime, CultureInfo.InvariantCulture);
    }

    static int ReadInt(JsonObject obj, string key) =>
        obj[key] is JsonValue value && value.TryGetValue(out int number) ? number : 0;

    static string ReadString(JsonObject obj, string key) =>
        obj[key] is JsonValue value && value.TryGetValue(out string text) ? text : "";
}
