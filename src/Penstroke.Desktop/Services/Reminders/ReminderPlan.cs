using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>What reminders.json holds: the registered channels, the reminders, and the last id given out.</summary>
public sealed class ReminderPlan
{
    /// <summary>Shown reminders are kept for the record, the newest this many; older ones are dropped on save.</summary>
    public const int DeliveredKept = 16;

    public int LastId { get; set; }

    public Dictionary<string, NotificationChannel> Channels { get; } = new(StringComparer.Ordinal);

    public List<PlannedReminder> Reminders { get; } = [];

    public PlannedReminder? Find(int id) => Reminders.Find(r => r.Id == id);

    /// <summary>A fresh id, never 0 and never one given before in this data folder.</summary>
    public int TakeNextId() => ++LastId;

    public void Replace(PlannedReminder reminder)
    {
        var index = Reminders.FindIndex(r => r.Id == reminder.Id);
        if (index >= 0) Reminders[index] = reminder;
        else Reminders.Add(reminder);
    }

    public void DropOldDelivered()
    {
        var old = Reminders.Where(r => r.State == ReminderState.Delivered)
            .OrderByDescending(r => r.DeliveredAt ?? r.FireAt).Skip(DeliveredKept).ToHashSet();
        Reminders.RemoveAll(old.Contains);
    }
}
