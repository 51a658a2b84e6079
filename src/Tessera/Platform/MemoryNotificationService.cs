/*
 * Reminders wait in one list and move to another when they fall due, all in memory, so nothing is
 * posted to the system.
 */
namespace Tessera.Platform;

/// <summary>Keeps the channel, the schedule and the reminders it was asked to show, in order.</summary>
public sealed class MemoryNotificationService : INotificationService
{
    public NotificationChannel channel { get; private set; }
    public readonly List<NotificationRequest> scheduled = new();
    public readonly List<NotificationRequest> shown = new();
    public int displayedCancels { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => this.channel = channel;
    public void CancelAllDisplayed() => displayedCancels++;
    public void CancelAllScheduled() => scheduled.Clear();
    public void Schedule(NotificationRequest request) => scheduled.Add(request);

    public void DeliverDue(DateTime now, bool show)
    {
        foreach (var request in scheduled)
            if (show && request.fireTime <= now) shown.Add(request);
        // Removal comes after the loop, since it drops what the loop copies from. Both use the
        // same inclusive test, so a reminder due exactly at now leaves the schedule, unshown when
        // show is false.
        scheduled.RemoveAll(request => request.fireTime <= now);
    }
}
