namespace Tessera.Platform;

/// <summary>The platform's local notifications: a channel, the schedule, and the delivery of reminders that are due.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);
    void CancelAllDisplayed();
    void CancelAllScheduled();
    void Schedule(NotificationRequest request);

    /// <summary>
    /// Delivers the reminders due at <paramref name="now"/> and takes them off the schedule:
    /// shown when <paramref name="show"/>, else (the player is at the game) let go unshown.
    /// </summary>
    void DeliverDue(DateTime now, bool show);
}
