using System.Globalization;
using System.Text.Json.Nodes;
using Tessera.Engine;
using Tessera.Engine.Files;
using Tessera.Engine.Tasks;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// The desktop's reminders. The schedule (title, text, due time) is kept in a file in the data
/// folder, replaced at each set-up and emptied by a cancel; nothing runs in the background
/// when the game is closed. While the game runs, a reminder that falls due is shown through
/// the desktop's notifications if the player is away from the game, and let go if not.
/// The schedule holds at most <see cref="MAX_REMINDERS"/> (the game sets up a handful); more,
/// in the file or asked for, are dropped with one line. A file that is not a regular file is
/// left alone and the schedule starts empty; one larger than <see cref="MAX_FILE_BYTES"/> or that
/// cannot be read as a schedule is moved aside, never overwritten, with one line.
/// </summary>
public sealed class FileNotificationScheduler : INotificationService, IDisposable
{
    const string TIME_FORMAT = "yyyy-MM-dd'T'HH:mm:ss";
    const string CORRUPT_SUFFIX = ".corrupt-";

    /// <summary>Far more reminders than the game sets up at once.</summary>
    public const int MAX_REMINDERS = 64;

    /// <summary>Far more than <see cref="MAX_REMINDERS"/> reminders take; a larger file is not one the game wrote.</summary>
    public const int MAX_FILE_BYTES = 1024 * 1024;

    static readonly System.Text.Encoding s_StrictUtf8 = new System.Text.UTF8Encoding(false, true);

    readonly string m_Path;
    readonly DesktopNotifier m_Notifier;
    readonly List<(string title, string text, DateTime due)> m_Schedule = new();
    // A folder that stays read-only fails every write of a run: the first is logged, the rest counted.
    int m_FailedWrites;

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
        if (!HasRoom()) return;
        m_Schedule.Add((request.title, request.text, request.fireTime));
        Write();
    }

    bool m_ToldFull;

    // Once per run the log says reminders were dropped.
    bool HasRoom()
    {
        if (m_Schedule.Count < MAX_REMINDERS) return true;
        if (!m_ToldFull) Logger.e($"Notifications | the schedule holds {MAX_REMINDERS} reminders at most; the ones past it are dropped");
        m_ToldFull = true;
        return false;
    }

    public void DeliverDue(DateTime now, bool show)
    {
        int due = m_Schedule.FindIndex(r => r.due <= now);
        if (due < 0) return;
        int letGo = 0;
        foreach (var reminder in m_Schedule)
        {
            if (reminder.due > now) continue;
            if (show) m_Notifier.Show(reminder.title, reminder.text).Forget();
            else letGo++;
        }
        // One line however many fell due together.
        if (letGo == 1) Logger.d("Reminder let go, the player is at the game:", m_Schedule[due].title);
        else if (letGo > 1) Logger.d(letGo, "reminders let go, the player is at the game; the first:", m_Schedule[due].title);
        m_Schedule.RemoveAll(r => r.due <= now);
        Write();
    }

    void Load()
    {
        string text;
        try { text = ReadText(); }
        catch (FileNotFoundException) { return; }
        catch (DirectoryNotFoundException) { return; }
        catch (InvalidDataException ex)
        {
            KeepAside(ex.Message);
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("The reminders file cannot be read, the schedule starts empty:", ex.Message);
            return;
        }
        try
        {
            if (JsonNode.Parse(text) is not JsonArray reminders) throw new InvalidDataException("not a list of reminders");
            foreach (var node in reminders)
                if (node is JsonObject r && DateTime.TryParseExact((string)r["due"], TIME_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var due)
                    && HasRoom())
                    m_Schedule.Add(((string)r["title"] ?? "", (string)r["text"] ?? "", due));
        }
        catch (Exception ex) when (ex is System.Text.Json.JsonException or InvalidOperationException or InvalidDataException)
        {
            m_Schedule.Clear();
            KeepAside(ex.Message);
        }
    }

    // Only a regular file within the cap is read, and only as UTF-8.
    string ReadText()
    {
        using var stream = RegularFile.OpenRead(m_Path);
        if (stream.Length > MAX_FILE_BYTES)
            throw new InvalidDataException($"the file is {stream.Length} bytes, more than the {MAX_FILE_BYTES} a schedule can be");
        using var reader = new StreamReader(stream, s_StrictUtf8);
        try { return reader.ReadToEnd(); }
        catch (System.Text.DecoderFallbackException) { throw new InvalidDataException("the file is not UTF-8 text"); }
    }

    // A file the game cannot use is kept for a look, under a name of its own, and the schedule starts empty.
    void KeepAside(string reason)
    {
        var stem = m_Path + CORRUPT_SUFFIX + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (int n = 2; File.Exists(aside); n++) aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(m_Path, aside);
            Logger.e("The reminders file is unreadable -", reason, "- kept as", aside, "and the schedule starts empty");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Logger.e("The reminders file is unreadable -", reason, "- and could not be kept aside -", ex.Message);
        }
    }

    /// <summary>Opens the temporary file a write goes through; lets tests make the disk full.</summary>
    internal Func<string, Stream> OpenTemporary { get; set; }

    // Whole, through a temporary file: a schedule is never half written, and a failed write leaves no temporary file.
    void Write()
    {
        var reminders = new JsonArray();
        foreach (var (title, text, due) in m_Schedule)
            reminders.Add((JsonNode)new JsonObject { ["title"] = title, ["text"] = text, ["due"] = due.ToString(TIME_FORMAT, CultureInfo.InvariantCulture) });
        try
        {
            AtomicFile.Write(m_Path, System.Text.Encoding.UTF8.GetBytes(Json.SerializeIndented(reminders)), OpenTemporary);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (++m_FailedWrites == 1) Logger.e("The reminders file cannot be written:", ex.Message, "- later failures are counted and their number is logged at exit");
        }
    }

    public void Dispose()
    {
        if (m_FailedWrites > 0) Logger.e("Notifications |", m_FailedWrites, "writes of the reminders file failed in this run");
        m_Notifier.Dispose();
    }
}
