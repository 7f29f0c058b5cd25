/*
 * Takes reminders from a planned game to a private D-Bus session bus, where fakes play the
 * notification server and systemd's user manager. PlanAGame leaves reminders.json in the data
 * folder; the actions then run in process through Command or as the built program through
 * RunProgram, and the tests compare what the fakes received with what the file and the unit folder
 * hold. The in-game tests get their switch from GameOnTheBus and step frames in UntilAnswered,
 * because the outcome returns through the dispatcher. Temp folders take the place of the data,
 * runtime and config folders.
 */
using System.Diagnostics;
using Penstroke.Desktop;
using Penstroke.Engine;
using Penstroke.Game;

namespace Penstroke.Tests;

/// <summary>
/// The reminders on a real session bus of the test's own: a game plans, the built program delivers to a
/// notification server listening on that bus, and the timer commands talk to a stand-in systemd manager.
/// </summary>
public sealed class ReminderBusTests : IDisposable
{
    // What systemd is told, in order, to install the timer and to remove it.
    private static readonly string[] InstallCalls =
        ["Reload()", "EnableUnitFiles(penstroke-reminders.timer,False,True)", "StartUnit(penstroke-reminders.timer,replace)"];

    /// <summary>
    /// Reload comes last here but first on install. systemd has to read new unit files before it
    /// can enable them, and has to forget them once they are gone.
    /// </summary>
    private static readonly string[] RemoveCalls =
        ["StopUnit(penstroke-reminders.timer,replace)", "DisableUnitFiles(penstroke-reminders.timer,False)", "Reload()"];

    private readonly TempFolder _data = new();
    /// <summary>
    /// Stays without a bus socket, so code that looks for the default bus under XDG_RUNTIME_DIR
    /// finds none.
    /// </summary>
    private readonly TempFolder _runtime = new();
    private readonly TempFolder _config = new();
    private readonly RecordingLog _log = new();

    public void Dispose()
    {
        _data.Dispose();
        _runtime.Dispose();
        _config.Dispose();
    }

    /// <summary>
    /// A new object each time, so every load reads the disk and sees what the delivering process
    /// wrote.
    /// </summary>
    private ReminderPlanFile PlanFile => new(_data.Path);

    /// <summary>The timer's units where the tests' XDG_CONFIG_HOME puts them.</summary>
    private ReminderTimer Timer => new(Path.Combine(_config.Path, "systemd", "user"));

    [SessionBusFact]
    public async Task A_reminder_past_its_time_reaches_the_desktop_through_the_deliver_command_in_the_language_it_was_planned_in()
    {
        using var bus = PrivateSessionBus.Start();
        // Declared after the bus and so disposed before it. The "icon-static" capability is what
        // makes the notifier send icon files.
        using var server = await FakeNotificationServer.StartAsync(bus.Address, "body", "icon-static");
        // A Turkish game started a day and five minutes ago: its first reminder is due, the other seven are not.
        PlanAGame(DateTime.Now.AddDays(-1).AddMinutes(-5), SystemLanguage.Turkish);
        // The first reminder comes one day after the start, so it was due five minutes ago. The
        // next comes after three days and is still almost two days off.
        var first = PlanFile.Load(_log, DateTime.UtcNow)!.Reminders.MinBy(r => r.FireAt)!;

        var run = await RunProgram(bus.EnvironmentFor(_runtime.Path), "--deliver-reminders", "--data-dir", _data.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("posted 1 reminder", run.Output);
        var shown = Assert.Single(server.Received);
        Assert.Equal((first.Title, first.Text), (shown.Summary, shown.Body));
        // Shows that the planned language survived: the program runs with LANG set to C, yet the
        // title is one of the Turkish ones.
        Assert.Contains(first.Title, NotificationTextsRig.Woken(SystemLanguage.Turkish).TITLE_TR);
        // Zero replaces no earlier notification, and -1 leaves the time on screen to the server.
        Assert.Equal(("Penstroke", 0u, -1), (shown.AppName, shown.ReplacesId, shown.ExpireTimeout));
        Assert.Empty(shown.Actions);
        AssertIconFile(shown.AppIcon, 64);
        AssertIconFile(shown.Hints["image-path"].GetString(), 256);
        Assert.Equal(NotificationHints.NormalUrgency, shown.Hints["urgency"].GetByte());
        Assert.Equal("x-penstroke.reminder", shown.Hints["category"].GetString());

        var plan = PlanFile.Load(_log, DateTime.UtcNow)!;
        // The id 1 is what the fake server gave its first notification, kept in the plan as
        // DesktopId.
        Assert.Equal((ReminderState.Delivered, 1u), (plan.Find(first.Id)!.State, plan.Find(first.Id)!.DesktopId!.Value));
        Assert.Equal(7, plan.Reminders.Count(r => r.State == ReminderState.Pending));

        // The delivered state in the file is all that the second process can go by, and it must
        // keep the reminder from being shown twice.
        var again = await RunProgram(bus.EnvironmentFor(_runtime.Path), "--deliver-reminders", "--data-dir", _data.Path);
        Assert.Contains("posted 0 reminders", again.Output);
        Assert.Single(server.Received);
    }

    [SessionBusFact]
    public async Task A_bus_with_no_notification_server_leaves_the_reminders_pending_and_says_why()
    {
        using var bus = PrivateSessionBus.Start();
        // A start two days ago makes the one-day reminder overdue, so there is something to
        // deliver and the failure is a real one.
        PlanAGame(DateTime.Now.AddDays(-2), SystemLanguage.English);

        var (exit, _, errors) = await Command(ReminderAction.Deliver, bus.EnvironmentFor(_runtime.Path));

        Assert.Equal(ReminderCommand.FailedExitCode, exit);
        Assert.True(_log.Contains("no notification server is running on the session bus"), string.Join("\n", _log.Lines) + errors);
        // All eight are still pending, the overdue one included, so a later run can try again.
        Assert.Equal(8, PlanFile.Load(_log, DateTime.UtcNow)!.Reminders.Count(r => r.State == ReminderState.Pending));
    }

    [Fact]
    public async Task No_session_bus_at_all_leaves_the_reminders_pending_and_says_why()
    {
        PlanAGame(DateTime.Now.AddDays(-2), SystemLanguage.English);

        // No bus address is given and the runtime folder is empty, so neither way of finding a bus
        // leads anywhere.
        var (exit, _, _) = await Command(ReminderAction.Deliver, new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = _runtime.Path });

        Assert.Equal(ReminderCommand.FailedExitCode, exit);
        Assert.True(_log.Contains("no user session bus"));
        Assert.Equal(8, PlanFile.Load(_log, DateTime.UtcNow)!.Reminders.Count(r => r.State == ReminderState.Pending));
    }

    [SessionBusFact]
    public async Task A_server_that_reads_markup_gets_the_text_escaped_and_a_low_channel_is_quiet()
    {
        using var bus = PrivateSessionBus.Start();
        using var server = await FakeNotificationServer.StartAsync(bus.Address, "body", "body-markup");
        // Disposed first of the three, while the server and the bus it is connected to are still
        // there.
        await using var notifier = new FreedesktopNotifier(bus.Address, new ReminderIcons(_data.Path));
        var low = MobileNotificationManager.CreateDefaultChannel() with { Importance = NotificationImportance.Low };

        var id = await notifier.PostAsync(new PlannedReminder(1, "default_channel", "A <b> & b", "🍓 <i>&</i>", null, null, DateTimeOffset.Now), low,
            CancellationToken.None);

        var shown = Assert.Single(server.Received);
        Assert.Equal(1u, id);
        // Only the body is escaped, because the server offers "body-markup"; the summary goes out
        // as it is. The icon is empty because this server does not offer "icon-static".
        Assert.Equal(("A <b> & b", "🍓 &lt;i&gt;&amp;&lt;/i&gt;", ""), (shown.Summary, shown.Body, shown.AppIcon));
        Assert.Equal(NotificationHints.LowUrgency, shown.Hints["urgency"].GetByte());
        Assert.True(shown.Hints["suppress-sound"].GetBool());
        Assert.False(shown.Hints.ContainsKey("image-path"));
    }

    [SessionBusFact]
    public async Task Installing_the_timer_writes_the_units_and_tells_systemd_and_removing_it_undoes_both()
    {
        using var bus = PrivateSessionBus.Start();
        using var systemd = await FakeSystemdManager.StartAsync(bus.Address);
        var environment = Environment(bus);
        var timer = Timer;

        var (installed, output, _) = await Command(ReminderAction.InstallTimer, environment);

        Assert.Equal(ReminderCommand.SucceededExitCode, installed);
        Assert.Contains("the reminder timer is installed", output);
        // The timer must carry the delivery command for this data folder, not merely exist.
        Assert.True(timer.IsInstalledFor(ReminderTimer.DeliveryCommand(_data.Path)));
        Assert.Equal(InstallCalls, systemd.Calls);
        // Installing also writes the icon files, before any reminder has been delivered.
        Assert.True(File.Exists(new ReminderIcons(_data.Path).PathOf("icon_large")));

        var (removed, removedOutput, _) = await Command(ReminderAction.RemoveTimer, environment);

        Assert.Equal(ReminderCommand.SucceededExitCode, removed);
        Assert.Contains("the reminder timer is removed", removedOutput);
        Assert.False(timer.Exists);
        // The fake keeps one growing list, so the three calls of the install are skipped.
        Assert.Equal(RemoveCalls, systemd.Calls.Skip(InstallCalls.Length));

        // Nothing left, not even the folder: removing again says so and succeeds.
        Directory.Delete(timer.UnitFolder, recursive: true);
        var (again, againOutput, againErrors) = await Command(ReminderAction.RemoveTimer, environment);
        Assert.True(again == ReminderCommand.SucceededExitCode, againErrors);
        Assert.Contains("there was no reminder timer to remove", againOutput);
    }

    // Where there is no timer, whatever the reason, removing it has nothing to do and is no failure.
    [Theory]
    [InlineData("a home without .config")]
    [InlineData("a home with .config but no systemd folder")]
    [InlineData("a home that does not exist")]
    [InlineData("no home and no XDG_CONFIG_HOME")]
    public async Task Removing_the_timer_where_there_is_none_says_so_and_exits_0(string place)
    {
        var home = Path.Combine(_config.Path, "home");
        if (place != "a home that does not exist") Directory.CreateDirectory(home);
        if (place == "a home with .config but no systemd folder") Directory.CreateDirectory(Path.Combine(home, ".config"));
        // A null removes the variable from the child process. Leaving the key out would let the
        // machine's own HOME or XDG_CONFIG_HOME through.
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = place == "no home and no XDG_CONFIG_HOME" ? null : home,
            ["XDG_CONFIG_HOME"] = null,
            ["XDG_RUNTIME_DIR"] = _runtime.Path,
        };

        var run = await RunProgram(environment, "--remove-reminder-timer", "--data-dir", _data.Path);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("there was no reminder timer to remove", run.Output);
        // The case without a home searches an empty string and so always passes; only the other
        // three places are held to this.
        Assert.DoesNotContain("HOME is set", place == "no home and no XDG_CONFIG_HOME" ? "" : run.Output);
    }

    [SessionBusFact]
    public async Task Without_systemd_the_timer_is_not_installed_the_reason_is_given_and_the_plan_is_kept()
    {
        using var bus = PrivateSessionBus.Start();
        PlanAGame(DateTime.Now, SystemLanguage.English);
        // Compares raw bytes, so even a rewrite with the same content in another form would show.
        var planBefore = File.ReadAllBytes(PlanFile.FilePath);

        // The bus is running but no fake systemd was started on it, so the failure comes from the
        // missing manager and not from the connection.
        var (exit, _, errors) = await Command(ReminderAction.InstallTimer, Environment(bus));

        Assert.Equal(ReminderCommand.FailedExitCode, exit);
        Assert.Contains("no systemd user manager is on the session bus", errors);
        Assert.False(Timer.Exists);
        Assert.Equal(planBefore, File.ReadAllBytes(PlanFile.FilePath));
    }

    [SessionBusFact]
    public async Task The_settings_switch_installs_once_leaves_an_installed_timer_alone_and_removes_it_when_off()
    {
        using var bus = PrivateSessionBus.Start();
        using var systemd = await FakeSystemdManager.StartAsync(bus.Address);
        var environment = Environment(bus);
        string? Read(string name) => environment.GetValueOrDefault(name);

        var timerSwitch = new ReminderTimerSwitch(_data.Path, _log, Read, _config.Path);
        const string source = "settings switch \"reminderTimer\"";

        await timerSwitch.ApplyInBackground(true, source);
        await timerSwitch.ApplyInBackground(true, source);
        // The first call made the three install calls; the second found the timer in place and
        // made none.
        Assert.Equal(3, systemd.Calls.Count);

        await timerSwitch.ApplyInBackground(false, source);
        await timerSwitch.ApplyInBackground(null, source);

        // Switching off adds the three removal calls. The null after it asks for nothing and adds
        // none.
        Assert.Equal(6, systemd.Calls.Count);
        Assert.False(Timer.Exists);
        Assert.True(_log.Contains("settings switch \"reminderTimer\" is off: the reminder timer is removed"));
    }

    [SessionBusFact]
    public async Task The_question_answered_yes_installs_the_timer_and_the_settings_switch_removes_it_through_systemd()
    {
        using var bus = PrivateSessionBus.Start();
        using var systemd = await FakeSystemdManager.StartAsync(bus.Address);
        var game = GameOnTheBus(bus);
        var timer = Timer;

        // The question opens only after a quiet spell, so this steps just past its length.
        game.Host.StepSeconds(ReminderQuestion.QuietSeconds + 0.1);
        Assert.True(game.ReminderQuestion.IsOpen);
        game.Host.Click(game.ReminderQuestion.panel.Find("Card/RemindMe")!.GetComponent<Image>()!);
        await UntilAnswered(game);

        Assert.True(timer.IsInstalledFor(ReminderTimer.DeliveryCommand(_data.Path)));
        Assert.Equal(InstallCalls, systemd.Calls);
        Assert.True(game.Reminders.pair.On.ActiveSelf);
        Assert.True(_log.Contains("Reminders: the player's choice is on: the reminder timer is installed"));

        game.Host.Click(game.Manager.settingsButton.GetComponent<Image>()!);
        game.Host.StepSeconds(1);
        // The face on show is the one to click: pressing On turns the reminders off.
        game.Host.Click(game.Reminders.pair.On.GetComponent<Image>()!);
        await UntilAnswered(game);

        Assert.False(timer.Exists);
        Assert.Equal(RemoveCalls, systemd.Calls.Skip(InstallCalls.Length));
        Assert.True(game.Reminders.pair.Off.ActiveSelf);
        Assert.Equal("", game.Reminders.outcomeLine.Content);
    }

    [SessionBusFact]
    public async Task Without_systemd_the_switch_goes_back_off_and_its_line_says_why()
    {
        using var bus = PrivateSessionBus.Start();
        var game = GameOnTheBus(bus);
        game.Host.Click(game.Manager.settingsButton.GetComponent<Image>()!);
        game.Host.StepSeconds(1);

        game.Host.Click(game.Reminders.pair.Off.GetComponent<Image>()!);
        // The switch turns at once, before the outcome is known, and goes back only when the
        // failure arrives.
        Assert.True(game.Reminders.pair.On.ActiveSelf);
        await UntilAnswered(game);

        Assert.True(game.Reminders.pair.Off.ActiveSelf);
        Assert.Equal(ReminderChoice.OutcomeLine(true, ReminderTimerProblem.NoSystemdUserManager), game.Reminders.outcomeLine.Content);
        // The stored choice goes back as well, so a failed install is not remembered as on.
        Assert.Equal(0, game.Preferences.GetInt(GamePreferences.RemindersKey));
        Assert.False(Timer.Exists);
    }

    /// <summary>A player at level 5 who has not chosen yet, whose switch is the desktop's own on this bus.</summary>
    private GameHarness GameOnTheBus(PrivateSessionBus bus)
    {
        var environment = Environment(bus);
        var timerSwitch = new ReminderTimerSwitch(_data.Path, _log, name => environment.GetValueOrDefault(name), _config.Path);
        // With remindersAnswered false the game still has its question to ask; the other tests'
        // switch clicks work in that state too.
        var game = GameHarness.Create(GameHarness.SeededStore(5), GameSettings.Default with { MaxLevelCount = 10 }, remindersAnswered: false,
            reminderTimer: timerSwitch);
        game.WaitOutLoading();
        return game;
    }

    /// <summary>Plays frames until the timer's outcome has come back through the dispatcher.</summary>
    private static async Task UntilAnswered(GameHarness game)
    {
        // The deadline is in real time because the timer's work runs outside the game's frames.
        // The short delay lets it proceed, and each step gives the dispatcher a chance to bring
        // the outcome in.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (game.Reminders.IsAsking)
        {
            Assert.True(DateTime.UtcNow < deadline, "the timer's outcome never came back");
            await Task.Delay(10);
            game.Host.Step();
        }
    }

    private Dictionary<string, string?> Environment(PrivateSessionBus bus)
    {
        // EnvironmentFor builds a new dictionary on each call, so adding a key here changes no
        // other caller's environment.
        var environment = bus.EnvironmentFor(_runtime.Path);
        environment["XDG_CONFIG_HOME"] = _config.Path;
        return environment;
    }

    /// <summary>A game start on the desktop scheduler in the data folder, saved as on quit.</summary>
    private void PlanAGame(DateTime localNow, SystemLanguage language)
    {
        var dispatcher = new MainThreadDispatcher();
        // Uses the real clock and zone, since the delivery that follows judges what is due by the
        // real time. Disposal at the end of the method saves anything the frames left, so the file
        // is complete when the caller loads it.
        using var scheduler = new DesktopLocalNotifications(PlanFile, TimeZoneInfo.Local, dispatcher, _log, () => DateTime.UtcNow);
        var game = GameHarness.Create(localNow: localNow, notifications: scheduler, dispatcher: dispatcher, language: new FixedSystemLanguage(language));
        game.Host.StepFrames(2);
    }

    private async Task<(int Exit, string Output, string Errors)> Command(ReminderAction action, Dictionary<string, string?> environment)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // Variables are looked up in the dictionary and a missing one reads as null, so this
        // lookup never shows the test process's own environment.
        var exit = await ReminderCommand.RunAsync(action, _data.Path, name => environment.GetValueOrDefault(name), _config.Path, TimeProvider.System,
            output, errors, _log);
        return (exit, output.ToString(), errors.ToString());
    }

    /// <summary>Runs the built program beside the tests with only the given bus in its environment.</summary>
    private static async Task<(int ExitCode, string Output)> RunProgram(Dictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "penstroke"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits the tests' environment, so the real bus address goes first. The
        // caller's entries are applied last and win over these defaults.
        start.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        start.Environment["LANG"] = "C";
        start.Environment.Remove("LANGUAGE");
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. If one were left unread, a full pipe could
        // block the program and it would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // A program that hangs ends the wait with a TimeoutException after a minute.
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        return (process.ExitCode, await output + await errors);
    }

    private static void AssertIconFile(string uri, int side)
    {
        // The icon arrives as a file URI; LocalPath turns it into a path and undoes
        // percent-escapes.
        var path = new Uri(uri).LocalPath;
        var png = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG has an 8-byte signature, then a 4-byte length and a 4-byte type, so the width
        // starts at byte 16, high byte first. The height is not compared.
        Assert.Equal(side, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
    }
}
