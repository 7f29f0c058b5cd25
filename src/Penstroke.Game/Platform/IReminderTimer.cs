namespace Penstroke.Game;

/// <summary>
/// What delivers the reminders while the game is closed, as the player's switch sees it: turned on it
/// is installed, turned off removed. The work runs off the main thread; the task may end on any thread.
/// </summary>
public interface IReminderTimer
{
    Task<ReminderTimerResult> SetAsync(bool on);
}
