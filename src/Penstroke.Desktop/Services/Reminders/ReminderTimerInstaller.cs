using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// Installs and removes the reminder timer: the unit files, then systemd told over the session bus. The
/// timer needs both the user's session bus and a systemd user manager on it; without either it is not
/// installed and the outcome says which is missing. The reminder plan is kept either way.
/// </summary>
public sealed class ReminderTimerInstaller(ReminderTimer timer, string? busAddress)
{
    public async Task<ReminderTimerOutcome> InstallAsync(IReadOnlyList<string> deliveryCommand, CancellationToken cancellation)
    {
        try
        {
            using var connection = await SessionBus.ConnectAsync(busAddress, cancellation);
            var systemd = new SystemdUserManager(connection);
            if (!await systemd.IsRunningAsync(cancellation)) return NoSystemd("installed");

            timer.Write(deliveryCommand);
            await systemd.ReloadAsync(cancellation);
            await systemd.EnableAsync(ReminderTimer.TimerFileName, cancellation);
            await systemd.StartAsync(ReminderTimer.TimerFileName, cancellation);
            return new ReminderTimerOutcome(true, $"the reminder timer is installed ({timer.TimerPath}); due reminders are posted every 15 minutes");
        }
        catch (SessionBusException ex)
        {
            return new ReminderTimerOutcome(false, $"the reminder timer cannot be installed: {ex.Message}", ReminderTimerProblem.NoSessionBus);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new ReminderTimerOutcome(false, $"the reminder timer cannot be installed: cannot write {timer.UnitFolder} ({ex.Message})",
                ReminderTimerProblem.CannotWrite);
        }
    }

    /// <summary>Stops and disables the timer when systemd is there, and deletes the files in any case.</summary>
    public async Task<ReminderTimerOutcome> RemoveAsync(CancellationToken cancellation)
    {
        string? systemdNote = null;
        try
        {
            using var connection = await SessionBus.ConnectAsync(busAddress, cancellation);
            var systemd = new SystemdUserManager(connection);
            if (await systemd.IsRunningAsync(cancellation))
            {
                await IgnoringMissingUnit(systemd.StopAsync(ReminderTimer.TimerFileName, cancellation));
                await IgnoringMissingUnit(systemd.DisableAsync(ReminderTimer.TimerFileName, cancellation));
                var removed = timer.Remove();
                await systemd.ReloadAsync(cancellation);
                return new ReminderTimerOutcome(true, removed ? "the reminder timer is removed" : "there was no reminder timer to remove");
            }

            systemdNote = "no systemd user manager is on the session bus";
        }
        catch (SessionBusException ex)
        {
            systemdNote = ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return CannotRemove(ex);
        }

        try
        {
            var removed = timer.Remove();
            return new ReminderTimerOutcome(true, (removed ? "the reminder timer's files are removed" : "there was no reminder timer to remove") + $" ({systemdNote})");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return CannotRemove(ex);
        }
    }

    private static ReminderTimerOutcome NoSystemd(string what) => new(false,
        $"the reminder timer cannot be {what}: no systemd user manager is on the session bus. Reminders are still planned; " +
        "run penstroke --deliver-reminders from any scheduler to post them", ReminderTimerProblem.NoSystemdUserManager);

    private ReminderTimerOutcome CannotRemove(Exception ex) =>
        new(false, $"the reminder timer could not be removed from {timer.UnitFolder} ({ex.Message})", ReminderTimerProblem.CannotWrite);

    // Stopping or disabling a timer systemd never loaded is already done.
    private static async Task IgnoringMissingUnit(Task call)
    {
        try
        {
            await call;
        }
        catch (SessionBusException ex) when (ex.Message.Contains("NoSuchUnit", StringComparison.Ordinal) || ex.Message.Contains("not loaded", StringComparison.Ordinal))
        {
        }
    }
}
