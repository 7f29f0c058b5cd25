namespace Penstroke.Game;

/// <summary>
/// Test fake of the local-notification scheduler: it keeps what it is asked to plan in memory, shows
/// nothing until a test says time has passed (<see cref="DeliverDue"/>), and can play a scheduler that
/// cannot report status. One instance outlives scenes and restarts, as the machine's scheduler does.
/// </summary>
public sealed class RecordingLocalNotifications : ILocalNotifications
{
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, RecordedNotification> _pending = [];
    private readonly SortedDictionary<int, RecordedNotification> _delivered = [];
    private int _lastId;

    /// <summary>Every call in order, as "Name(argument)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>False plays a scheduler that answers every status question with "unavailable".</summary>
    public bool ReportsStatus { get; set; } = true;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>Pending notifications, oldest id first.</summary>
    public IReadOnlyList<RecordedNotification> Pending => [.. _pending.Values];

    /// <summary>Shown notifications still in the shade, oldest id first.</summary>
    public IReadOnlyList<RecordedNotification> Delivered => [.. _delivered.Values];

    public void RegisterChannel(NotificationChannel channel)
    {
        Calls.Add($"{nameof(RegisterChannel)}({channel.Id})");
        _channels[channel.Id] = channel;
    }

    public void CancelAllScheduledNotifications()
    {
        Calls.Add($"{nameof(CancelAllScheduledNotifications)}()");
        _pending.Clear();
    }

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        Calls.Add($"{nameof(CheckScheduledNotificationStatus)}({id})");
        if (!ReportsStatus) return NotificationStatus.Unavailable;
        if (_pending.ContainsKey(id)) return NotificationStatus.Scheduled;
        return _delivered.ContainsKey(id) ? NotificationStatus.Delivered : NotificationStatus.None;
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        var id = ++_lastId;
        Calls.Add($"{nameof(SendNotification)}({channelId})");
        _pending[id] = new RecordedNotification(id, notification, channelId);
        return id;
    }

    public void UpdateScheduledNotification(int id, LocalNotification notification, string channelId)
    {
        Calls.Add($"{nameof(UpdateScheduledNotification)}({id})");
        if (_pending.ContainsKey(id)) _pending[id] = new RecordedNotification(id, notification, channelId);
    }

    public void CancelNotification(int id)
    {
        Calls.Add($"{nameof(CancelNotification)}({id})");
        _pending.Remove(id);
        _delivered.Remove(id);
    }

    /// <summary>Shows every pending notification whose time has come by <paramref name="localNow"/>.</summary>
    public void DeliverDue(DateTime localNow)
    {
        foreach (var due in _pending.Values.Where(n => n.Notification.FireTime <= localNow).ToList())
        {
            _pending.Remove(due.Id);
            _delivered[due.Id] = due;
        }
    }
}
