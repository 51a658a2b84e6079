/*
 * Checks how the game's reminders are read, scheduled, shown and kept on disk. The first tests put
 * reminder JSON into the preferences, let NotificationManager turn it into requests and look at
 * what a MemoryNotificationService received, moving the focus to play the part of a player who
 * leaves and returns. The later ones use FileNotificationScheduler directly on a file in a folder
 * of their own, with good, oversized, broken and special files. There the log counts as part of
 * the result: trouble with the file must be told in one line.
 */
using System.Text.Json.Nodes;
using Tessera.Desktop.Platform;
using Tessera.Engine;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Blocks;
using Tessera.Tests.Desktop;
using Tessera.Tests.Engine;

namespace Tessera.Tests.Services;

/// <summary>
/// xUnit runs the tests of one collection one after another. These touch state of the whole
/// process, such as the platform services and an environment variable.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class NotificationTests
{
    /// <summary>
    /// Every reminder gets the same id, so a schedule that holds two of them shows that the id does
    /// not make one replace the other.
    /// </summary>
    static string Reminders(params (int day, string time, string title)[] reminders) =>
        new JsonObject
        {
            ["notification"] = new JsonArray(reminders.Select(r => (JsonNode)new JsonObject
            {
                ["id"] = 1, ["day"] = r.day, ["time"] = r.time, ["small_icon"] = "icon", ["title"] = r.title, ["text"] = "come back",
            }).ToArray()),
        }.ToJsonString();

    static (GameHost game, MemoryNotificationService platform) Host(string reminders)
    {
        // The host has to be built first, since the platform service is read from the static
        // registry that it fills.
        var game = new GameHost();
        game.Prefs.SetString(Consts.PREFS_NOTIFICATION_CONTENTS, reminders);
        return (game, (MemoryNotificationService)PlatformServices.notifications);
    }

    /// <summary>
    /// The time is read as a time span, of which only the time of day counts: "1.02:30:00" is one
    /// day and 2:30, yet with 0 days ahead it is due today at 2:30. A text that cannot be read
    /// falls back to 11:00 on the reminder's own day.
    /// </summary>
    [Theory]
    [InlineData(1, "19:00:00", 1, 19, 0)]
    [InlineData(0, "1.02:30:00", 0, 2, 30)]
    [InlineData(3, "half past", 3, 11, 0)]
    public void Each_reminder_is_due_its_days_ahead_at_its_time_of_day(int day, string time, int days, int hours, int minutes)
    {
        var (game, platform) = Host(Reminders((day, time, "Board")));
        using var log = new LogCapture();
        NotificationManager.Instance.SetupNotifications();
        var request = Assert.Single(platform.scheduled);
        Assert.Equal(DateTime.Today.AddDays(days).AddHours(hours).AddMinutes(minutes), request.fireTime);
        Assert.Equal(NotificationManager.CHANNEL_ID, request.channelId);
        Assert.Equal(NotificationManager.CHANNEL_ID, platform.channel.id);
        // The desktop shows the channel by its name: the game's own.
        Assert.Equal("Tessera", platform.channel.name);
        // One unreadable time leaves two error lines, and a readable one leaves none.
        Assert.Equal(time == "half past" ? 2 : 0, log.errors.Count(line => line.StartsWith("Remote parse time error")));
    }

    [Fact]
    public void Losing_focus_sets_the_schedule_up_afresh_each_time_and_nothing_to_read_leaves_it_alone()
    {
        var (game, platform) = Host(Reminders((1, "19:00:00", "A"), (2, "19:00:00", "B")));
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        game.Host.SetFocus(false);
        // Focus was lost twice, so a schedule that was added to instead of replaced would hold
        // four reminders.
        Assert.Equal(new[] { "A", "B" }, platform.scheduled.Select(r => r.title));

        // A document with an empty list counts as nothing to read, and the two reminders already
        // scheduled stay.
        game.Prefs.SetString(Consts.PREFS_NOTIFICATION_CONTENTS, "{\"notification\":[]}");
        NotificationManager.Instance.SetupNotifications();
        Assert.Equal(2, platform.scheduled.Count);
    }

    [Fact]
    public void A_reminder_due_while_the_player_is_away_is_shown_and_one_due_during_play_is_let_go()
    {
        // With no reminder text in the preferences, the only reminders are those that the test
        // schedules itself.
        var (game, platform) = Host("");
        // Losing focus sets the schedule up afresh; the reminder comes due after that.
        game.Host.SetFocus(false);
        platform.Schedule(Request("away", DateTime.Now.AddSeconds(-1)));
        game.Host.RunFor(1.1f);
        Assert.Contains(platform.shown, r => r.title == "away");

        game.Host.SetFocus(true);
        platform.Schedule(Request("playing", DateTime.Now.AddSeconds(-1)));
        game.Host.RunFor(1.1f);
        // It is neither shown nor still waiting, so it cannot pop up late when the player next
        // leaves.
        Assert.DoesNotContain(platform.shown, r => r.title == "playing");
        Assert.DoesNotContain(platform.scheduled, r => r.title == "playing");
    }

    static NotificationRequest Request(string title, DateTime due) =>
        new(title, "text", "icon", NotificationManager.LARGE_ICON_ID, due, Color.white, NotificationManager.GROUP_KEY, true, NotificationManager.CHANNEL_ID);

    [Fact]
    public void The_desktop_schedule_is_kept_in_its_file_replaced_and_emptied()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("notifications.json");
        // The first scheduler is closed before the second opens, so the reminder that the second
        // one finds can only have come from the file.
        using (var scheduler = new FileNotificationScheduler(path, new DesktopNotifier()))
        {
            scheduler.Schedule(Request("tomorrow", DateTime.Today.AddDays(1).AddHours(19)));
            // Read while the scheduler is still open: the file is written as soon as a reminder is
            // scheduled, not on closing. The due time is stored as local time without an offset.
            Assert.Contains("\"due\": \"" + DateTime.Today.AddDays(1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + "T19:00:00\"", File.ReadAllText(path));
        }
        using (var reopened = new FileNotificationScheduler(path, new DesktopNotifier()))
        {
            Assert.Equal("tomorrow", Assert.Single(reopened.schedule).title);
            reopened.CancelAllScheduled();
            // Cancelling writes an empty list at once and keeps the file.
            Assert.Equal("[]", File.ReadAllText(path));
        }
    }

    static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Each row holds a function, so the large text is built only when its case runs. With its two
    /// brackets it is two bytes over the cap, and it is valid JSON, so nothing but its size can
    /// refuse it. The byte 0xFF occurs nowhere in UTF-8.
    /// </summary>
    public static TheoryData<string, Func<byte[]>> UnusableFiles => new()
    {
        // Good JSON, but larger than any schedule the game writes: it was read whole.
        { "past the size cap", () => Utf8("[" + new string(' ', FileNotificationScheduler.MAX_FILE_BYTES) + "]") },
        { "not JSON", () => Utf8("[{\"title\": ") },
        { "not a list", () => Utf8("{\"title\": \"A\"}") },
        { "not UTF-8", () => [(byte)'[', 0xFF, (byte)']'] },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_reminders_file_that_cannot_be_used_is_set_aside_with_one_line(string what, Func<byte[]> contents)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("notifications.json");
        var bytes = contents();
        File.WriteAllBytes(path, bytes);
        using var log = new LogCapture();
        using (var scheduler = new FileNotificationScheduler(path, new DesktopNotifier()))
            Assert.Empty(scheduler.schedule);
        var line = Assert.Single(log.errors);
        Assert.Contains("kept as", line);
        // The bad file is renamed with its bytes unchanged, so its contents can still be looked
        // at, and the usual path is free for a new schedule.
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "notifications.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.False(File.Exists(path), what);
    }

    [Fact]
    public void Ten_thousand_overdue_reminders_are_read_only_up_to_the_cap_and_let_go_in_one_line()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("notifications.json");
        // The file has to stay below the byte cap, or it would be set aside whole and the cap on
        // the number of reminders would never be reached.
        File.WriteAllText(path, new JsonArray(Enumerable.Range(0, 10000)
            .Select(i => (JsonNode)new JsonObject { ["title"] = "r" + i, ["text"] = "t", ["due"] = "2020-01-01T19:00:00" }).ToArray()).ToJsonString());
        using var log = new LogCapture();
        using var scheduler = new FileNotificationScheduler(path, new DesktopNotifier());
        // All of them are long overdue, yet reading the file only loads them. They leave the
        // schedule when DeliverDue runs.
        Assert.Equal(FileNotificationScheduler.MAX_REMINDERS, scheduler.schedule.Count);
        Assert.Contains($"{FileNotificationScheduler.MAX_REMINDERS} reminders at most", Assert.Single(log.errors));

        // Asked for more, the schedule stays at its cap and says nothing more.
        scheduler.Schedule(Request("one more", DateTime.Now.AddDays(1)));
        Assert.Equal(FileNotificationScheduler.MAX_REMINDERS, scheduler.schedule.Count);
        Assert.Single(log.errors);

        // With show off, the overdue reminders are dropped together, and a single line tells of
        // them all.
        scheduler.DeliverDue(DateTime.Now, show: false);
        Assert.Empty(scheduler.schedule);
        Assert.Single(log.debugLines, line => line.Contains("let go"));
    }

    [SpecialFileTheory]
    [InlineData(SpecialFiles.FIFO)]
    [InlineData(SpecialFiles.ENDLESS_DEVICE)]
    public void A_reminders_file_that_is_not_a_regular_file_is_not_read(string kind)
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        var path = folder.File("notifications.json");
        // Disposed at the end of the test, after the scheduler, since using declarations are
        // undone in reverse order.
        using var made = SpecialFiles.Make(kind, path);
        using var log = new LogCapture();
        // A FIFO held the start for good: the guard turns a hang into a failure.
        var open = Task.Run(() => new FileNotificationScheduler(path, new DesktopNotifier()));
        Assert.True(open.Wait(TimeSpan.FromSeconds(30)), "the schedule was never read");
        // The wait above has succeeded, so taking the result cannot block.
        using var scheduler = open.Result;
        Assert.Empty(scheduler.schedule);
        Assert.Contains("not a regular file", Assert.Single(log.errors));
    }

    [Fact]
    public void A_due_reminder_without_a_desktop_notifier_goes_to_the_log_and_off_the_schedule()
    {
        using var folder = new PreferenceTestFolder();
        Directory.CreateDirectory(folder.Path);
        using var log = new LogCapture();
        var saved = Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS");
        // A bus address that leads nowhere keeps the notifier from reaching a desktop, even on a
        // machine that has one. The variable belongs to the whole process, so it is put back
        // whatever happens.
        Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", "unix:path=/nonexistent/bus");
        try
        {
            using var scheduler = new FileNotificationScheduler(folder.File("notifications.json"), new DesktopNotifier());
            scheduler.Schedule(Request("due", DateTime.Now.AddMinutes(-1)));
            scheduler.DeliverDue(DateTime.Now, show: true);
            Assert.Empty(scheduler.schedule);
            // The reminder is off the schedule at once, but its log line may come later from
            // another thread. The test therefore looks again for up to five seconds and holds the
            // lock while it reads the list.
            Assert.True(SpinWait.SpinUntil(() => { lock (log) return log.debugLines.Any(l => l.StartsWith("Reminder") && l.Contains("due")); }, 5000));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS", saved);
        }
    }
}
