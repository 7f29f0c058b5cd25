using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// Brings lapsed players back with reminders. At every start of the scene it registers the one channel,
/// cancels whatever is still pending from earlier runs and plans eight reminders 1 to 60 days ahead, at
/// the start's time of day, so the plan always counts from the latest time the game was opened. Each
/// reminder's title and text share one random index into the player's language's lists.
/// </summary>
public sealed class MobileNotificationManager : Component
{
    public const string DefaultChannelId = "default_channel";
    public const string SmallIconName = "icon_small";
    public const string LargeIconName = "icon_large";
    public const int SlotCount = 8;

    /// <summary>The delay of each reminder slot, in days, in slot order.</summary>
    public static readonly IReadOnlyList<int> SlotDelayDays = [1, 3, 5, 7, 14, 30, 45, 60];

    public NotificationChannel defaultNotificationChannel = null!;

    /// <summary>The scheduler's id of each slot's reminder; 0 for none. In memory only: a new run starts at 0.</summary>
    public List<int> identifiers = [.. new int[SlotCount]];

    // Set by the scene builder.
    public ILocalNotifications notifications = null!;
    public NotificationTexts notificationTexts = null!;
    public ILocalClock clock = null!;
    public IRandom random = null!;

    public static NotificationChannel CreateDefaultChannel() => new(
        Id: DefaultChannelId,
        Name: "Default Channel",
        Description: "For Generic Notifications",
        Importance: NotificationImportance.Default,
        CanBypassDoNotDisturb: false,
        CanShowBadge: false,
        EnableLights: false,
        EnableVibration: false,
        VibrationPattern: null,
        LockScreenVisibility: LockScreenVisibility.Private);

    protected override void Awake()
    {
        if (notifications is null || notificationTexts is null || clock is null || random is null)
            throw new InvalidOperationException($"{nameof(MobileNotificationManager)} needs its scheduler, the scene's {nameof(NotificationTexts)}, a clock and a random source.");
    }

    protected override void Start()
    {
        defaultNotificationChannel = CreateDefaultChannel();
        notifications.RegisterChannel(defaultNotificationChannel);
        notifications.CancelAllScheduledNotifications();
        for (var slot = 0; slot < SlotCount; slot++) SendScheduledNotification(slot, SlotDelayDays[slot]);
    }

    /// <summary>Plans or refreshes the reminder of one slot (0 to 7), <paramref name="delayTime"/> days from now.</summary>
    public void SendScheduledNotification(int identifier, int delayTime)
    {
        // Drawn before the status is known, on every call, so the random sequence does not depend on it.
        var randomIndex = GetRandomNotIndex(notificationTexts.TITLE_SELECTED);
        var id = identifiers[identifier];
        switch (notifications.CheckScheduledNotificationStatus(id))
        {
            case NotificationStatus.Scheduled:
                notifications.UpdateScheduledNotification(id, Reminder(randomIndex, delayTime), DefaultChannelId);
                break;
            case NotificationStatus.Delivered:
                notifications.CancelNotification(id);
                break;
            case NotificationStatus.None:
                identifiers[identifier] = notifications.SendNotification(Reminder(randomIndex, delayTime), DefaultChannelId);
                break;
            case NotificationStatus.Unavailable:
                break;
        }
    }

    public int GetRandomNotIndex(string[] TITLE_SELECTED) => random.Range(0, TITLE_SELECTED.Length);

    public string GetNotificationTitle(string[] TITLE_SELECTED, int randomIndex) => TITLE_SELECTED[randomIndex];

    public string GetNotificationText(string[] TEXT_SELECTED, int randomIndex) => TEXT_SELECTED[randomIndex];

    private LocalNotification Reminder(int randomIndex, int delayDays) => new()
    {
        Title = GetNotificationTitle(notificationTexts.TITLE_SELECTED, randomIndex),
        Text = GetNotificationText(notificationTexts.TEXT_SELECTED, randomIndex),
        SmallIcon = SmallIconName,
        // Days on the wall clock: the same time of day even across a change of summer time.
        FireTime = clock.Now.AddDays(delayDays),
        LargeIcon = LargeIconName,
        Style = NotificationStyle.BigText,
    };
}
