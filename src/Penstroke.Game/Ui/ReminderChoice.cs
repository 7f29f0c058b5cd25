using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The player's reminder choice: the settings panel's Reminders switch and the question's answer both
/// come here. The choice is stored at once and the timer asked to follow it off the main thread; the
/// outcome comes back through the dispatcher a frame later. When the timer cannot follow, the switch
/// goes back and one short line under it says why. Until the player has chosen, the build's
/// "reminderTimer" setting decides what the switch shows.
/// </summary>
public sealed class ReminderChoice : Component
{
    public GamePreferences preferences = null!;
    public IReminderTimer timer = null!;
    public MainThreadDispatcher dispatcher = null!;
    public SFXMenager sound = null!;

    /// <summary>The settings file's "reminderTimer": what a build asks for until the player chooses.</summary>
    public bool? buildSetting;

    public SettingsPair pair = null!;
    public Text outcomeLine = null!;

    // Ends with the component, so an outcome still queued for a destroyed scene is dropped.
    private readonly CancellationTokenSource _lifetime = new();

    /// <summary>True while a request to the timer has not come back; presses wait for it.</summary>
    public bool IsAsking { get; private set; }

    public bool IsOn => TimerWanted(preferences, buildSetting) ?? false;

    /// <summary>The player's choice once made, else the build's setting, else nothing asked of the timer.</summary>
    public static bool? TimerWanted(GamePreferences preferences, bool? buildSetting) => preferences.RemindersChoice ?? buildSetting;

    protected override void Awake() => pair.Show(IsOn);

    protected override void OnDestroy() => _lifetime.Cancel();

    public void Set(bool on)
    {
        if (IsAsking) return;
        preferences.ChooseReminders(on);
        pair.Show(on);
        outcomeLine.Content = "";
        sound.PlayButtonPopSound();
        IsAsking = true;
        timer.SetAsync(on).ContinueWithOnMainThread(dispatcher, request => Finish(on, request), _lifetime.Token);
    }

    private void Finish(bool on, Task<ReminderTimerResult> request)
    {
        IsAsking = false;
        var result = request.IsCompletedSuccessfully ? request.Result : new ReminderTimerResult(false, ReminderTimerProblem.Unexpected);
        if (result.Succeeded) return;

        // The switch shows what is true: off when the timer could not be installed, on when it could not be removed.
        preferences.ChooseReminders(!on);
        pair.Show(!on);
        // The platform has logged the full reason.
        outcomeLine.Content = OutcomeLine(on, result.Problem);
    }

    /// <summary>One short line for the panel; the log holds the long reason.</summary>
    public static string OutcomeLine(bool on, ReminderTimerProblem problem) => problem switch
    {
        ReminderTimerProblem.NoSessionBus => "No session bus here, so no reminders.",
        ReminderTimerProblem.NoSystemdUserManager => "No systemd user manager here, so no reminders.",
        ReminderTimerProblem.NoPlace => "No home folder for the reminder timer.",
        ReminderTimerProblem.CannotWrite when !on => "The reminder timer could not be removed.",
        ReminderTimerProblem.CannotWrite => "The reminder timer could not be written.",
        _ => on ? "Reminders could not be turned on." : "Reminders could not be turned off.",
    };
}
