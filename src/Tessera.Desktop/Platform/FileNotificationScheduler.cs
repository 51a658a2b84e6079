using System.Globalization;
using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Engine.Tasks;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The desktop's reminders. The schedule (title, text, due time) is kept in a file in the data
/// folder, replaced at each set-up and emptied by a cancel; nothing runs in the background
/// when the game is closed. While the game runs, a reminder that falls due is shown through
/// the desktop's notifications if the player is away from the game, and let go if not.
/// </summary>
public sealed class FileNotificationScheduler : INotificationService, IDisposable
{
    const string TIME_FORMAT = "yyyy-MM-dd'T'HH:mm:ss";

    readonly string m_Path;
    readonly DesktopNotifier m_Notifier;
    readonly List<(string title, string text, DateTime due)> m_Schedule = new();

    public FileNotificationScheduler(string path, DesktopNotifier notifier)
    {
        m_Path = path;
        m_Notifier = notifier;
        Load();
    }

    public IReadOnlyList<(string title, string text, DateTime due)> schedule => m_Schedule;

    public void RegisterChannel(NotificationChannel channel) => Logger.d("Notifications | channel", channel.id, "-", channel.name);

    public void CancelAllDisplayed() => m_Notifier.CloseShown().Forget();

    public void CancelAllScheduled()
    {
        m_Schedule.Clear();
        Write();
    }

    public void Schedule(NotificationRequest request)
    {
        m_Schedule.Add((request.title, request.text, request.fireTime));
        Write();
    }

    public void DeliverDue(DateTime now, bool show)
    {
        int due = m_Schedule.FindIndex(r => r.due <= now);
        if (due < 0) return;
        foreach (var reminder in m_Schedule)
        {
            if (reminder.due > now) continue;
            if (show) m_Notifier.Show(reminder.title, reminder.text).Forget();
            else Logger.d("Reminder let go, the player is at the game:", reminder.title);
        }
        m_Schedule.RemoveAll(r => r.due <= now);
        Write();
    }

    void Load()
    {
        if (!File.Exists(m_Path)) return;
        try
        {
            if (JsonNode.Parse(File.ReadAllText(m_Path)) is not JsonArray reminders) return;
            foreach (var node in reminders)
                if (node is JsonObject r && DateTime.TryParseExact((string)r["due"], TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var due))
                    m_Schedule.Add(((string)r["title"] ?? "", (string)r["text"] ?? "", due));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            Logger.e("The reminders file cannot be read, the schedule starts empty:", ex.Message);
        }
    }

    // Whole, through a temporary file: a schedule is never half written.
    void Write()
    {
        var reminders = new JsonArray();
        foreach (var (title, text, due) in m_Schedule)
            reminders.Add((JsonNode)new JsonObject { ["title"] = title, ["text"] = text, ["due"] = due.ToString(TIME_FORMAT, CultureInfo.InvariantCulture) });
        try
        {
            var temporary = m_Path + ".tmp";
            File.WriteAllText(temporary, Json.SerializeIndented(reminders));
            File.Move(temporary, m_Path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("The reminders file cannot be written:", ex.Message);
        }
    }

    public void Dispose() => m_Notifier.Dispose();
}
