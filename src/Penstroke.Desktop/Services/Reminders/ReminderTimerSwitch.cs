using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The settings file's reminder timer switch, applied as the game starts, off the main thread so a slow
/// bus never holds up the first frame: on installs the timer unless it is already installed as this
/// program would write it, off removes it if present, absent leaves it alone. Either way the game goes
/// on; the log says what happened, and why not when it could not.
/// </summary>
public static class ReminderTimerSwitch
{
    public static Task ApplyInBackground(bool? wanted, string dataDirectory, ILog log, Func<string, string?> environment, string? homeDirectory)
    {
        if (wanted is null) return Task.CompletedTask;
        return Task.Run(async () =>
        {
            try
            {
                await ApplyAsync(wanted.Value, dataDirectory, log, environment, homeDirectory);
            }
            catch (Exception ex)
            {
                // Never let the switch take the game down; it is a convenience beside play.
                log.Error($"Reminders: applying the timer switch failed ({ex.Message})");
            }
        });
    }

    private static async Task ApplyAsync(bool wanted, string dataDirectory, ILog log, Func<string, string?> environment, string? homeDirectory)
    {
        if (ReminderTimer.UnitFolderFor(environment, homeDirectory) is not { } unitFolder)
        {
            log.Warning("Reminders: the settings ask for the reminder timer, but neither XDG_CONFIG_HOME nor HOME gives it a place");
            return;
        }

        var timer = new ReminderTimer(unitFolder);
        var installer = new ReminderTimerInstaller(timer, SessionBus.Address(environment));
        var command = ReminderTimer.DeliveryCommand(dataDirectory);
        if (wanted ? timer.IsInstalledFor(command) : !timer.Exists) return;

        if (wanted) new ReminderIcons(dataDirectory).EnsureWritten(log);
        var outcome = wanted ? await installer.InstallAsync(command, CancellationToken.None) : await installer.RemoveAsync(CancellationToken.None);
        var line = $"Reminders: settings switch \"reminderTimer\" is {(wanted ? "on" : "off")}: {outcome.Message}";
        if (outcome.Succeeded) log.Info(line);
        else log.Warning(line);
    }
}
