using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// One delivery run: posts every pending reminder whose time has come, oldest first, and marks each one
/// delivered as soon as the desktop has it. It holds the plan's lock for the whole run, so the game's
/// save waits a frame or two rather than undo the marks. When posting fails, the rest stay pending for
/// the next run. A run with nothing due never connects to the bus. The usable part of a damaged plan,
/// once the damaged file is set aside, is written back whatever else the run does.
/// </summary>
public sealed class ReminderDelivery(ReminderPlanFile file, IReminderNotifier notifier, TimeProvider time, ILog log, TimeSpan? lockWait = null)
{
    /// <summary>No plan asks for more at once; a file that does is not flooding the desktop.</summary>
    public const int MaxPostsPerRun = 8;

    /// <summary>How long a run waits for a game that is saving its plan; a save takes milliseconds.</summary>
    public static readonly TimeSpan DefaultLockWait = TimeSpan.FromSeconds(10);

    private readonly TimeSpan _lockWait = lockWait ?? DefaultLockWait;

    public async Task<ReminderDeliveryResult> RunAsync(CancellationToken cancellation)
    {
        ReminderPlanLock? held;
        try
        {
            held = file.TryLock(_lockWait);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Failed(0, $"cannot lock {ReminderPlanFile.FileName} ({ex.Message})");
        }

        if (held is null) return Failed(0, $"{ReminderPlanFile.FileName} stayed locked by the game for {_lockWait.TotalSeconds:0.#} s");
        using (held)
        {
            if (held.SetAside is { } lockSetAside) log.Warning($"Reminders: {lockSetAside}");
            var now = time.GetUtcNow();
            if (file.Load(log, now.UtcDateTime, out var keptFromDamage) is not { } plan) return Failed(0, $"{ReminderPlanFile.FileName} cannot be read");

            var due = plan.Reminders.Where(r => r.State == ReminderState.Pending && r.FireAt <= now).OrderBy(r => r.FireAt).ThenBy(r => r.Id).ToList();
            var posted = 0;
            string? failure = null;
            foreach (var reminder in due.Take(MaxPostsPerRun))
            {
                var channel = plan.Channels.GetValueOrDefault(reminder.ChannelId);
                uint? desktopId = null;
                if (NotificationHints.Shows(channel))
                {
                    try
                    {
                        desktopId = await notifier.PostAsync(reminder, channel, cancellation);
                    }
                    catch (SessionBusException ex)
                    {
                        failure = ex.Message;
                        break;
                    }
                }
                else
                {
                    log.Info($"Reminders: reminder {reminder.Id} is on channel \"{reminder.ChannelId}\", which shows nothing; marked delivered unposted");
                }

                plan.Replace(reminder with { State = ReminderState.Delivered, DeliveredAt = now, DesktopId = desktopId });
                posted++;
                log.Info($"Reminders: posted reminder {reminder.Id}, due {ReminderPlanFormat.FormatTime(reminder.FireAt)}");
            }

            // The rest of a damaged plan that was set aside is written back however the posting went, or the next run would find no plan.
            if ((posted > 0 || keptFromDamage) && !TrySave(plan, posted, out var saveProblem)) failure ??= saveProblem;
            var left = plan.Reminders.Count(r => r.State == ReminderState.Pending && r.FireAt <= now);
            return failure is null ? new ReminderDeliveryResult(posted, left, null) : Failed(posted, failure, left);
        }
    }

    private bool TrySave(ReminderPlan plan, int posted, out string? problem)
    {
        problem = null;
        try
        {
            file.Save(plan);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Posted but not marked: the next run would post them again, which is better than never.
            problem = posted > 0
                ? $"posted, but could not mark them in {ReminderPlanFile.FileName} ({ex.Message})"
                : $"could not write the usable part of the plan back to {ReminderPlanFile.FileName} ({ex.Message})";
            return false;
        }
    }

    private ReminderDeliveryResult Failed(int posted, string reason, int left = 0)
    {
        log.Error($"Reminders: delivery stopped: {reason}");
        return new ReminderDeliveryResult(posted, left, reason);
    }
}
