using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop's local-notification scheduler: the plan lives in reminders.json, and
/// "penstroke --deliver-reminders" (run by the reminder timer, or by hand) posts what is due. The game's
/// calls change the plan in memory; it is saved once, at the start of the next frame, so a start-up's
/// ten calls cost one write. Saving merges in what a delivery marked as shown meanwhile: a reminder once
/// posted stays delivered.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications, IDisposable
{
    /// <summary>How long quitting waits for a delivery that holds the plan.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(2);

    private readonly ReminderPlanFile _file;
    private readonly TimeZoneInfo _zone;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly ILog _log;
    private readonly Func<DateTime> _utcNow;
    private ReminderPlan? _plan;
    private bool _loaded;
    private bool _dirty;
    private bool _savePosted;

    public DesktopLocalNotifications(ReminderPlanFile file, TimeZoneInfo zone, MainThreadDispatcher dispatcher, ILog log, Func<DateTime> utcNow)
    {
        _file = file;
        _zone = zone;
        _dispatcher = dispatcher;
        _log = log;
        _utcNow = utcNow;
    }

    /// <summary>
    /// Reads the plan now, before the scene runs: the game's first calls come in its first frame, which
    /// would otherwise wait for the file's read and parse on the window's thread.
    /// </summary>
    public void LoadAhead() => _ = Plan();

    /// <summary>True while memory holds changes the file does not.</summary>
    public bool HasUnsavedChanges => _dirty;

    public void RegisterChannel(NotificationChannel channel) => Change(plan => plan.Channels[channel.Id] = channel);

    public void CancelAllScheduledNotifications() => Change(plan => plan.Reminders.RemoveAll(r => r.State == ReminderState.Pending));

    public NotificationStatus CheckScheduledNotificationStatus(int id)
    {
        if (Plan() is not { } plan) return NotificationStatus.Unavailable;
        return plan.Find(id)?.State switch
        {
            ReminderState.Pending => NotificationStatus.Scheduled,
            ReminderState.Delivered => NotificationStatus.Delivered,
            _ => NotificationStatus.None,
        };
    }

    public int SendNotification(LocalNotification notification, string channelId)
    {
        if (Plan() is not { } plan) return 0;
        var id = plan.TakeNextId();
        Change(p => p.Reminders.Add(Planned(id, notification, channelId)));
        return id;
    }

    public void UpdateScheduledNotification(int id, LocalNotification notification, string channelId) => Change(plan =>
    {
        if (plan.Find(id) is { State: ReminderState.Pending }) plan.Replace(Planned(id, notification, channelId));
    });

    // A shown reminder's desktop id belongs to the notification server's session, which may be long gone,
    // so it is only dropped from the plan, never closed by id on the desktop.
    public void CancelNotification(int id) => Change(plan => plan.Reminders.RemoveAll(r => r.Id == id));

    /// <summary>Writes what memory holds, unless a delivery holds the plan; then it tries again next frame.</summary>
    public void Save() => SaveWithin(TimeSpan.Zero);

    /// <summary>On quit: the last changes are written, waiting briefly for a delivery to let go.</summary>
    public void Dispose()
    {
        if (_dirty) SaveWithin(QuitWait);
        if (_dirty) _log.Error("Reminders: the plan could not be saved before quitting; the reminders of this start are lost");
    }

    /// <summary>The local wall-clock time as a moment: the offset is the one the zone has at that time of that day.</summary>
    public static DateTimeOffset AsMoment(DateTime localTime, TimeZoneInfo zone)
    {
        if (localTime.Kind == DateTimeKind.Utc) return new DateTimeOffset(localTime);
        var wall = DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified);
        // A time skipped when the clocks went forward happens an hour later in practice.
        if (zone.IsInvalidTime(wall)) wall = wall.AddHours(1);
        return new DateTimeOffset(wall, zone.GetUtcOffset(wall));
    }

    private PlannedReminder Planned(int id, LocalNotification notification, string channelId)
    {
        var fireAt = AsMoment(notification.FireTime, _zone);
        // Whole seconds read better in the file, and no reminder is a second late for it.
        fireAt = fireAt.AddTicks(-(fireAt.Ticks % TimeSpan.TicksPerSecond));
        return new PlannedReminder(id, channelId, notification.Title, notification.Text, notification.SmallIcon, notification.LargeIcon, fireAt);
    }

    private ReminderPlan? Plan()
    {
        if (_loaded) return _plan;
        _loaded = true;
        // Writes replace the file whole, so it can be read without the lock.
        _plan = _file.Load(_log, _utcNow());
        return _plan;
    }

    private void Change(Action<ReminderPlan> change)
    {
        if (Plan() is not { } plan) return;
        change(plan);
        _dirty = true;
        if (_savePosted) return;
        _savePosted = true;
        _dispatcher.Post(Save);
    }

    private void SaveWithin(TimeSpan wait)
    {
        _savePosted = false;
        if (!_dirty || _plan is not { } plan) return;
        try
        {
            using var held = _file.TryLock(wait);
            if (held is null)
            {
                if (wait == TimeSpan.Zero) RetryNextFrame();
                return;
            }

            if (held.SetAside is { } lockSetAside) _log.Warning($"Reminders: {lockSetAside}");

            // A plan on disk that cannot be read is left as it is (its delivered marks would be lost).
            if (!MergeDeliveries(plan)) return;
            _file.Save(plan);
            _dirty = false;
            var pending = plan.Reminders.Where(r => r.State == ReminderState.Pending).ToList();
            var next = pending.Count > 0 ? $", the next due {ReminderPlanFormat.FormatTime(pending.Min(r => r.FireAt))}" : "";
            _log.Info($"Reminders: plan saved, {pending.Count} pending{next}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Reminders: could not save {ReminderPlanFile.FileName} ({ex.Message}); the plan is kept in memory and saved again at the next change or on quit");
        }
    }

    private void RetryNextFrame()
    {
        _savePosted = true;
        _dispatcher.Post(Save);
    }

    private bool MergeDeliveries(ReminderPlan plan)
    {
        if (_file.Load(_log, _utcNow()) is not { } onDisk) return false;
        plan.LastId = Math.Max(plan.LastId, onDisk.LastId);
        foreach (var shown in onDisk.Reminders.Where(r => r.State == ReminderState.Delivered))
        {
            if (plan.Find(shown.Id) is { State: ReminderState.Pending }) plan.Replace(shown);
        }

        return true;
    }
}
