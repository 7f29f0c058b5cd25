using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Desktop;

/// <summary>
/// The desktop form of the game's reminder switch, and what applies the wanted state as the game
/// starts (the player's choice, else the settings file's "reminderTimer"): on installs the timer unless
/// it is already installed as this program would write it, off removes it if present. The work runs off
/// the main thread, one request at a time in the order asked, so a slow bus never holds up a frame and a
/// quick on-off-on ends as the last press said. The log says what happened, and why not when it could not.
/// </summary>
public sealed class ReminderTimerSwitch(string dataDirectory, ILog log, Func<string, string?> environment, string? homeDirectory) : IReminderTimer
{
    private readonly Lock _queueLock = new();
    private Task _last = Task.CompletedTask;

    /// <summary>Applies the start's wanted state in the background; nothing when nothing is wanted.</summary>
    public Task ApplyInBackground(bool? wanted, string source) =>
        wanted is { } on ? Enqueue(on, source) : Task.CompletedTask;

    public async Task<ReminderTimerResult> SetAsync(bool on)
    {
        var outcome = await Enqueue(on, "the player's choice");
        return new ReminderTimerResult(outcome.Succeeded, outcome.Problem);
    }

    private Task<ReminderTimerOutcome> Enqueue(bool wanted, string source)
    {
        lock (_queueLock)
        {
            var next = _last.ContinueWith(_ => ApplyAsync(wanted, source), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).Unwrap();
            _last = next;
            return next;
        }
    }

    private async Task<ReminderTimerOutcome> ApplyAsync(bool wanted, string source)
    {
        ReminderTimerOutcome outcome;
        try
        {
            outcome = await ChangeAsync(wanted);
        }
        catch (Exception ex)
        {
            // Never let the switch take the game down; it is a convenience beside play.
            log.Error($"Reminders: applying the timer switch failed ({ex.Message})");
            return new ReminderTimerOutcome(false, ex.Message, ReminderTimerProblem.Unexpected);
        }

        if (outcome.Message.Length == 0) return outcome;
        var line = $"Reminders: {source} is {(wanted ? "on" : "off")}: {outcome.Message}";
        if (outcome.Succeeded) log.Info(line);
        else log.Warning(line);
        return outcome;
    }

    /// <summary>The outcome; its message is empty when the timer was already as wanted.</summary>
    private async Task<ReminderTimerOutcome> ChangeAsync(bool wanted)
    {
        if (ReminderTimer.UnitFolderFor(environment, homeDirectory) is not { } unitFolder)
        {
            return wanted
                ? new ReminderTimerOutcome(false, "the reminder timer has no place: neither XDG_CONFIG_HOME nor HOME is set", ReminderTimerProblem.NoPlace)
                : new ReminderTimerOutcome(true, "");
        }

        var timer = new ReminderTimer(unitFolder);
        var command = ReminderTimer.DeliveryCommand(dataDirectory);
        if (wanted ? timer.IsInstalledFor(command) : !timer.Exists) return new ReminderTimerOutcome(true, "");

        var installer = new ReminderTimerInstaller(timer, SessionBus.Address(environment));
        if (!wanted) return await installer.RemoveAsync(CancellationToken.None);
        new ReminderIcons(dataDirectory).EnsureWritten(log);
        return await installer.InstallAsync(command, CancellationToken.None);
    }
}
