namespace Penstroke.Game;

/// <summary>
/// The machine's local-notification scheduler: channels, notifications planned for a time, their status,
/// and cancelling them. Ids are the scheduler's own; 0 is never one of them, so a slot that still holds
/// 0 has no notification. Calls never throw: a scheduler that cannot do what it is asked logs it.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Registers the channel, or replaces the one registered under its id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification still pending; those already shown stay where they are.</summary>
    void CancelAllScheduledNotifications();

    NotificationStatus CheckScheduledNotificationStatus(int id);

    /// <summary>Plans the notification on the channel and returns its new id.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    /// <summary>Replaces a pending notification's contents and time, keeping its id.</summary>
    void UpdateScheduledNotification(int id, LocalNotification notification, string channelId);

    /// <summary>Removes the notification, pending or shown.</summary>
    void CancelNotification(int id);
}
