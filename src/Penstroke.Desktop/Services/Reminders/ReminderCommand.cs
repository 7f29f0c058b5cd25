using Penstroke.Engine;

namespace Penstroke.Desktop;

/// <summary>
/// The reminder commands of the command line, run without a window: deliver what is due, install the
/// timer, remove it. Each says what it did on stdout (or why not on stderr), logs to game.log, and exits
/// 0 when it did its job, 1 when it could not.
/// </summary>
public static class ReminderCommand
{
    public const int SucceededExitCode = 0;
    public const int FailedExitCode = 1;

    public static int Run(ReminderAction action, LaunchOptions options)
    {
        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Prepare(options.DataDirectory);
        }
        catch (DataDirectoryException ex)
        {
            Console.Error.WriteLine($"penstroke: {ex.Message}");
            return FailedExitCode;
        }

        // Written in as the game writes in it: a sub-folder that is a link to elsewhere is set aside, not written through.
        using var dataFolder = AtomicFile.Watch(dataDirectory);
        using var log = FileLog.Open(dataDirectory, rotate: false);
        return RunAsync(action, dataDirectory, Environment.GetEnvironmentVariable, HomeDirectory(), TimeProvider.System, Console.Out, Console.Error, log)
            .GetAwaiter().GetResult();
    }

    /// <summary>The home folder as the environment names it, whether or not it exists: a missing one is no reason to blame HOME.</summary>
    public static string HomeDirectory() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    public static async Task<int> RunAsync(ReminderAction action, string dataDirectory, Func<string, string?> environment, string? homeDirectory,
        TimeProvider time, TextWriter output, TextWriter errors, ILog log)
    {
        var busAddress = SessionBus.Address(environment);
        if (action == ReminderAction.Deliver) return await DeliverAsync(dataDirectory, busAddress, time, output, log);

        if (ReminderTimer.UnitFolderFor(environment, homeDirectory) is not { } unitFolder)
        {
            // Without a place there can be no timer, so there is nothing to remove.
            return Report(action == ReminderAction.RemoveTimer
                ? new ReminderTimerOutcome(true, "there was no reminder timer to remove (neither XDG_CONFIG_HOME nor HOME is set)")
                : new ReminderTimerOutcome(false, "the reminder timer has no place: neither XDG_CONFIG_HOME nor HOME is set"), output, errors, log);
        }

        var installer = new ReminderTimerInstaller(new ReminderTimer(unitFolder), busAddress);
        if (action == ReminderAction.RemoveTimer) return Report(await installer.RemoveAsync(CancellationToken.None), output, errors, log);

        // The icons are painted now, so the first reminder the timer posts already has them.
        new ReminderIcons(dataDirectory).EnsureWritten(log);
        return Report(await installer.InstallAsync(ReminderTimer.DeliveryCommand(dataDirectory), CancellationToken.None), output, errors, log);
    }

    private static async Task<int> DeliverAsync(string dataDirectory, string? busAddress, TimeProvider time, TextWriter output, ILog log)
    {
        await using var notifier = new FreedesktopNotifier(busAddress, new ReminderIcons(dataDirectory));
        var result = await new ReminderDelivery(new ReminderPlanFile(dataDirectory), notifier, time, log).RunAsync(CancellationToken.None);
        var posted = result.Posted == 1 ? "posted 1 reminder" : $"posted {result.Posted} reminders";
        if (result.Succeeded)
        {
            output.WriteLine($"penstroke: {posted}");
            return SucceededExitCode;
        }

        // The reason is already on stderr, through the log.
        output.WriteLine($"penstroke: {posted}; {result.StillDue} due left for the next run");
        return FailedExitCode;
    }

    private static int Report(ReminderTimerOutcome outcome, TextWriter output, TextWriter errors, ILog log)
    {
        if (outcome.Succeeded)
        {
            log.Info($"Reminders: {outcome.Message}");
            output.WriteLine($"penstroke: {outcome.Message}");
            return SucceededExitCode;
        }

        // Info, not a warning: the log would echo a warning to stderr, where the reason is written once already.
        log.Info($"Reminders: {outcome.Message}");
        errors.WriteLine($"penstroke: {outcome.Message}");
        return FailedExitCode;
    }
}
